using System.Numerics;
using Engine;
using Engine.Objects;
using Engine.Physics;

namespace LevelPlay;

// The pieces of the level on the screen, found once its scene is up: where things are, and whether anything still
// moves. A teleport is under way from the pad's trigger until the carried body has shrunk and grown back to full size.
public sealed class BoardWatch
{
    private readonly MoveController _charge;
    private readonly List<ImpulsiveObstacle> _blocks;
    private readonly List<Lamp> _lamps;
    private readonly List<DestroyedObstacle> _glass;
    private readonly List<DangerObstacle> _hazards;
    private readonly List<DoorButton> _buttons;
    private readonly Dictionary<GameObject, bool> _carried = [];

    private BoardWatch(List<Component> pieces)
    {
        _charge = pieces.OfType<MoveController>().Single();
        _blocks = OnBoardOrder(pieces.OfType<ImpulsiveObstacle>());
        _lamps = OnBoardOrder(pieces.OfType<Lamp>());
        _glass = OnBoardOrder(pieces.OfType<DestroyedObstacle>());
        // Moving hazards change cell as they travel, so only the fixed ones are told apart by place.
        _hazards = OnBoardOrder(pieces.OfType<DangerObstacle>()
            .Where(h => h.Name.Contains(PieceKinds.Of(BoardTile.Hazard).Name, StringComparison.Ordinal)));
        _buttons = OnBoardOrder(pieces.OfType<DoorButton>());
        foreach (var teleport in pieces.OfType<Teleport>())
        {
            teleport.AddComponent<TeleportWatch>().entered = body => _carried[body] = false;
        }
    }

    // Null when the loaded scenes hold no charge (no level, or a board that could not be read).
    public static BoardWatch? Find(World world)
    {
        var pieces = new List<Component>();
        foreach (var scene in world.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                Collect(root.Transform, pieces);
            }
        }
        return pieces.OfType<MoveController>().Count() == 1 ? new BoardWatch(pieces) : null;
    }

    public bool ChargeAlive => _charge.character is not { iAmAlive: false };

    public BoardCell ChargeCell => CellOf(_charge);

    // Set the moment a move is taken, before any frame runs.
    public bool ChargeSliding => Sliding(_charge);

    // Asked once a frame: it follows each carried body through its shrinking and growing back.
    public bool StillMoving()
    {
        foreach (var (body, shrunk) in _carried.ToList())
        {
            if (!body.Exists || !body.ActiveInHierarchy || (shrunk && FullSize(body)))
            {
                _carried.Remove(body);
            }
            else if (!FullSize(body))
            {
                _carried[body] = true;
            }
        }
        return _carried.Count > 0 || Sliding(_charge) || _blocks.Any(block => Live(block) && Sliding(block));
    }

    public BoardSnapshot Snapshot() => new(
        CellOf(_charge),
        [.. _lamps.Where(lamp => lamp.enableState).Select(CellOf)],
        [.. _blocks.Select(block => Live(block) ? CellOf(block) : (BoardCell?)null)],
        [.. _glass.Where(glass => glass.boxCollider is { Enabled: false }).Select(CellOf)],
        [.. _hazards.Where(hazard => hazard.boxCollider is { Enabled: false }).Select(CellOf)],
        [.. _buttons.Where(button => button.enableState).Select(CellOf)]);

    private static bool Live(ImpulsiveObstacle block) => block.boxCollider is not { Enabled: false };

    private static bool Sliding(Component piece) => piece.GetComponent<Rigidbody2D>() is { Velocity: var v } && v != Vector2.Zero;

    private static bool FullSize(GameObject carried)
    {
        var body = carried.GetComponent<MoveController>()?.body ?? carried.GetComponent<ImpulsiveObstacle>()?.body;
        return body is null || Vector3.Distance(body.Transform.LocalScale, Vector3.One) < 1e-4f;
    }

    private static BoardCell CellOf(Component piece) =>
        new((int)MathF.Round(piece.Transform.Position.X), (int)MathF.Round(piece.Transform.Position.Y));

    private static List<T> OnBoardOrder<T>(IEnumerable<T> pieces) where T : Component =>
        [.. pieces.OrderBy(p => CellOf(p).Y).ThenBy(p => CellOf(p).X)];

    private static void Collect(Transform node, List<Component> found)
    {
        found.AddRange(node.GameObject.Components);
        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }
}
