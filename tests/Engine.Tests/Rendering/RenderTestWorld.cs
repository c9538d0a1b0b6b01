using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tests.Rendering;

/// <summary>A headless world that draws every frame into a recording backend.</summary>
internal sealed class RenderTestWorld
{
    public RenderTestWorld(int width = 1280, int height = 720, bool throwErrors = true)
    {
        World = new World(new WorldOptions { Clock = Clock, ThrowComponentErrors = throwErrors, RandomSeed = 7 });
        Backend = new RecordingRenderBackend(width, height);
        var renderer = new WorldRenderer(World, Backend);
        World.Present = () =>
        {
            Backend.BeginFrame(Color.Black);
            renderer.Draw();
            Backend.EndFrame();
        };
    }

    public ManualClock Clock { get; } = new();
    public World World { get; }
    public RecordingRenderBackend Backend { get; }

    /// <summary>Quads drawn by renderers; cameras fill their background with a clear, not a quad.</summary>
    public IReadOnlyList<QuadDrawn> RendererQuads => Backend.Quads;

    public Color Background { get; } = new(0.1f, 0.2f, 0.3f);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(1.0 / 60.0);
            World.Frame();
        }
    }

    /// <summary>A camera showing 10 units of height around the origin: 72 pixels per unit at 1280 × 720.</summary>
    public Camera AddCamera(string name = "Camera", int depth = 0)
    {
        var camera = World.CreateObject(name).AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Depth = depth;
        camera.Background = Background;
        return camera;
    }

    public SpriteRenderer AddSprite(string name, Color color, int sortOrder = 0, Vector3 position = default)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = color;
        sprite.SortOrder = sortOrder;
        return sprite;
    }
}
