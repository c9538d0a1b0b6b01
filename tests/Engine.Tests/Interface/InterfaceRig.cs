using System.Numerics;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Tests.Interface;

/// <summary>A headless world with a window of a given size, simulated input and helpers to build interface trees.
/// </summary>
internal sealed class InterfaceRig
{
    private readonly ManualClock _clock = new();

    public InterfaceRig(float width = 1920f, float height = 1080f)
    {
        World = new World(new WorldOptions { Clock = _clock, InputBackend = Input, ThrowComponentErrors = true });
        World.Interface.ScreenSize = new Vector2(width, height);
    }

    public World World { get; }
    public SimulatedInput Input { get; } = new();

    public Canvas Canvas(string name = "canvas", int sortOrder = 0)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element with a plain image, centred on its anchor point unless placed otherwise.</summary>
    public RectTransform Box(string name, Component parent, Vector2 size, Vector2 position = default)
    {
        var obj = World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        obj.AddComponent<Image>();
        return rect;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(1.0 / 60.0);
            World.Frame();
        }
    }

    /// <summary>Moves the mouse to a window pixel and runs a frame.</summary>
    public void MouseTo(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Step();
    }

    public void Click(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Input.PressPointer();
        Input.ReleasePointer();
        Step();
    }

    public void Touch(int id, float x, float y, TouchPhase phase)
    {
        Input.SetTouches(new TouchPoint(id, new Vector2(x, y), phase));
        Step();
    }
}
