/*
 * Builds a canvas of buttons, each with a caption in a child object, and measures a world frame
 * followed by an interface draw. The mouse is the world's input backend and moves on one step per
 * poll, so the pointer keeps changing place between frames. Drawing goes to a backend with empty
 * methods, which leaves only the engine's own work in the result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Input;
using Engine.Interface;
using Engine.Rendering;
using Engine.Timing;

namespace Glowpath.Benchmarks.Interface;

/// <summary>One frame of a menu screen: pointer events with the mouse sweeping over the buttons, then drawing. The
/// target is no allocation per frame.</summary>
[MemoryDiagnoser]
public class InterfaceFrameBenchmark
{
    private readonly ManualClock _clock = new();
    private readonly SweepingMouse _mouse = new();
    private readonly NullRenderBackend _backend = new();
    private World _world = null!;

    [Params(40, 400)]
    public int Buttons { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = _clock, InputBackend = _mouse });
        var canvas = _world.CreateObject("canvas").AddComponent<Canvas>();
        for (var i = 0; i < Buttons; i++)
        {
            var obj = _world.CreateObject($"button {i}", canvas.Transform);
            var rect = obj.AddComponent<RectTransform>();
            // Twenty buttons to a row, each anchored at the centre of its cell: button 21 is in
            // column 1 of row 1, at (0.075, 0.075). 40 buttons fill two rows and 400 fill all
            // twenty.
            rect.AnchorMin = rect.AnchorMax = new Vector2((i % 20 + 0.5f) / 20f, (i / 20 + 0.5f) / 20f);
            rect.SizeDelta = new Vector2(80, 40);
            obj.AddComponent<Image>();
            obj.AddComponent<Button>();
            var caption = _world.CreateObject("caption", obj.Transform);
            caption.AddComponent<RectTransform>().FillParent();
            caption.AddComponent<Label>().Text = "Continue";
        }
        // Lay the labels out once, as the first drawn frame does.
        _world.Frame();
        _world.Interface.Draw(_backend);
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(1.0 / 60.0);
        _world.Frame();
        _world.Interface.Draw(_backend);
    }

    private sealed class SweepingMouse : IInputBackend
    {
        private int _step;

        public void Poll(InputFrame frame)
        {
            // Steps run from 0 to 63, so x goes from 0 to 1890 in jumps of 30 and then starts
            // again at the left.
            _step = (_step + 1) % 64;
            frame.PointerPosition = new Vector2(_step * 30f, 540f);
        }

        public void SetCursorVisible(bool visible) { }
    }
}
