using System.Numerics;

namespace Engine.Physics;

/// <summary>Moves dynamic bodies by their velocity, swept against solid colliders so nothing tunnels.</summary>
/// <remarks>
/// Each axis is swept on its own, x first. A blocked body stops touching the obstacle and loses its velocity along
/// that axis. Bodies move one after another in creation order, each against the others where they stand by then;
/// no body pushes another.
/// </remarks>
internal static class BodyMotion
{
    // A body that float error left a hair inside a face still counts as in front of it, so it cannot sink in.
    private const float FaceTolerance = PhysicsWorld.Skin;

    // Boxes must share more than this across the motion to block it, so flush neighbours slide past each other.
    private const float SideTolerance = 1e-4f;

    public static void MoveAll(List<Rigidbody2D> bodies, Span<ColliderProxy> proxies, ReadOnlySpan<int> moving,
        float deltaTime)
    {
        foreach (var body in bodies)
        {
            if (body.BodyType != RigidbodyType2D.Dynamic || !body.IsActiveAndEnabled || body.Velocity == Vector2.Zero)
            {
                continue;
            }
            var velocity = body.Velocity;
            var step = velocity * deltaTime;
            if (step.X != 0f)
            {
                var moved = Sweep(body, proxies, moving, step.X, horizontal: true);
                velocity.X = moved == step.X ? velocity.X : 0f;
                Translate(body, proxies, moving, new Vector2(moved, 0f));
            }
            if (step.Y != 0f)
            {
                var moved = Sweep(body, proxies, moving, step.Y, horizontal: false);
                velocity.Y = moved == step.Y ? velocity.Y : 0f;
                Translate(body, proxies, moving, new Vector2(0f, moved));
            }
            body.Velocity = velocity;
        }
    }

    /// <summary>How far the mover's box can go along one axis before its leading face meets the obstacle's.</summary>
    /// <returns>A distance of zero or more; infinity when the obstacle is beside, behind or already inside.</returns>
    internal static float FreeDistance(in Aabb mover, in Aabb obstacle, bool horizontal, bool forward)
    {
        var overlap = mover.OverlapWith(obstacle);
        if ((horizontal ? overlap.Y : overlap.X) <= SideTolerance)
        {
            return float.PositiveInfinity;
        }
        var gap = horizontal
            ? (forward ? obstacle.Min.X - mover.Max.X : mover.Min.X - obstacle.Max.X)
            : (forward ? obstacle.Min.Y - mover.Max.Y : mover.Min.Y - obstacle.Max.Y);
        // Deeper inside than the tolerance: let the body move out rather than hold it stuck.
        return gap < -FaceTolerance ? float.PositiveInfinity : MathF.Max(gap, 0f);
    }

    private static float Sweep(Rigidbody2D body, Span<ColliderProxy> proxies, ReadOnlySpan<int> moving,
        float distance, bool horizontal)
    {
        var allowed = MathF.Abs(distance);
        var forward = distance > 0f;
        var step = horizontal ? new Vector2(distance, 0f) : new Vector2(0f, distance);
        foreach (var index in moving)
        {
            ref readonly var mover = ref proxies[index];
            if (mover.Body != body || mover.IsTrigger)
            {
                continue;
            }
            // Only what the box passes over this step can stop it.
            var path = mover.Bounds.Union(mover.Bounds.Translated(step)).Grown(FaceTolerance);
            foreach (ref readonly var obstacle in proxies)
            {
                if (!path.Meets(obstacle.Bounds) || obstacle.IsTrigger || obstacle.Body == body)
                {
                    continue;
                }
                allowed = MathF.Min(allowed, FreeDistance(mover.Bounds, obstacle.Bounds, horizontal, forward));
            }
        }
        return MathF.CopySign(allowed, distance);
    }

    private static void Translate(Rigidbody2D body, Span<ColliderProxy> proxies, ReadOnlySpan<int> moving,
        Vector2 delta)
    {
        if (delta == Vector2.Zero)
        {
            return;
        }
        var transform = body.Transform;
        transform.Position += new Vector3(delta, 0f);
        foreach (var index in moving)
        {
            ref var proxy = ref proxies[index];
            if (proxy.Body == body)
            {
                proxy.Bounds = proxy.Bounds.Translated(delta);
            }
        }
    }
}
