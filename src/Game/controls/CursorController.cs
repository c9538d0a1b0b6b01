using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Utils;
using static ControlManager;

/// <summary>On desktop computers, hides the mouse pointer at any command and shows it again once the mouse moves
/// sideways. Switches its object off on phones, tablets and consoles.</summary>
public sealed class CursorController : Component
{
    private const float SHOW_DISTANCE = 0.5f;

    private static readonly CommandType[] HiddenBy =
    [
        CommandType.bottom, CommandType.up, CommandType.left, CommandType.right, CommandType.close,
        CommandType.use, CommandType.help, CommandType.replay, CommandType.skip,
        CommandType.undo, CommandType.hint, CommandType.redo,
    ];

    private Vector3 oldPos;

    private static readonly SingleInstance<CursorController> instances = new();

    public static CursorController? instance => instances.Value;

    private bool isDesktop => World.Platform.Kind is not (PlatformKind.Mobile or PlatformKind.Console);

    protected override void Awake()
    {
        if (!isDesktop)
        {
            GameObject.SetActive(false);
            return;
        }
        instances.Set(this);
    }

    protected override void Start()
    {
        foreach (var command in HiddenBy)
        {
            AddListener(command, hideCursor);
        }
        // Hidden in the previous scene: measure from where the pointer rests now, not from the corner.
        if (!World.Input.CursorVisible)
        {
            oldPos = pointerPosition();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var command in HiddenBy)
        {
            RemoveListener(command, hideCursor);
        }
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.CursorVisible)
        {
            return;
        }
        var newPos = pointerPosition();
        if (newPos.X == oldPos.X && newPos.Y == oldPos.Y)
        {
            return;
        }
        // Measured in the plane of x and z, so only a sideways move counts.
        var dist = Mathem.GetDistance(oldPos, newPos);
        if (dist > SHOW_DISTANCE)
        {
            input.CursorVisible = true;
        }
    }

    // Keeps the position of the first hide while the cursor stays hidden.
    public void hideCursor()
    {
        var input = World.Input;
        if (!input.CursorVisible)
        {
            return;
        }
        input.CursorVisible = false;
        oldPos = pointerPosition();
    }

    public void showCursor() => World.Input.CursorVisible = true;

    private Vector3 pointerPosition()
    {
        var pointer = World.Input.PointerPosition;
        return new Vector3(pointer.X, pointer.Y, oldPos.Z);
    }
}
