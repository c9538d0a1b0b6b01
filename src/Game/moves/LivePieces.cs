using Engine;
using Engine.Objects;
using Engine.Physics;

/// <summary>Finds the pieces of the level on the screen, and tells whether anything on the board still moves.</summary>
public static class LivePieces
{
    public static IEnumerable<T> All<T>(World world) where T : Component
    {
        foreach (var scene in world.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Exists && root.GetComponent<T>() is { } found)
                {
                    yield return found;
                }
            }
        }
    }

    public static T? First<T>(World world) where T : Component => All<T>(world).FirstOrDefault();

    // The charge at rest and not carried, and every live block at rest and not carried. Moving hazards travel for
    // ever and do not count.
    public static bool AtRest(World world)
    {
        var charge = First<MoveController>(world);
        if (charge is null || charge.Carried || Sliding(charge))
        {
            return false;
        }
        foreach (var block in All<ImpulsiveObstacle>(world))
        {
            if (Intact(block) && (block.Carried || Sliding(block)))
            {
                return false;
            }
        }
        return true;
    }

    // The charge or an intact block other than the given body on the cell of position. A body under way (sliding or
    // carried) is leaving the cell, so restingOnly leaves it out.
    public static bool BodyOnCell(World world, System.Numerics.Vector3 position, GameObject besides, bool restingOnly)
    {
        if (First<MoveController>(world) is { } charge && charge.GameObject != besides
            && GridSnap.SameCell(charge.Transform.Position, position)
            && !(restingOnly && (charge.Carried || Sliding(charge))))
        {
            return true;
        }
        return All<ImpulsiveObstacle>(world).Any(block => block.GameObject != besides && Intact(block)
            && GridSnap.SameCell(block.Transform.Position, position)
            && !(restingOnly && (block.Carried || Sliding(block))));
    }

    private static bool Intact(ImpulsiveObstacle block) => block.boxCollider is not { Enabled: false };

    private static bool Sliding(Component piece) =>
        piece.GetComponent<Rigidbody2D>() is { } body && body.Velocity != System.Numerics.Vector2.Zero;
}
