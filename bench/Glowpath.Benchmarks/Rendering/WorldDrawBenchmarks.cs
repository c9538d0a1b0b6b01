using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.Timing;

namespace Glowpath.Benchmarks.Rendering;

/// <summary>One frame's world drawing of a full board; the target is no allocation per frame.</summary>
[MemoryDiagnoser]
public class WorldDrawBenchmarks
{
    private WorldRenderer _renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldOptions { Clock = new ManualClock(), RandomSeed = 1 });
        var backend = new NullRenderBackend();
        _renderer = new WorldRenderer(world, backend);
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Fit(new WorldRect(0f, 0f, 16f, 9f), 0.5f);
        camera.AddComponent<GreyscaleEffect>();
        // A board's worth of cells, walls and neurons, each a sprite, some under a parent.
        for (var i = 0; i < 300; i++)
        {
            var cell = world.CreateObject($"cell {i}");
            cell.Transform.Position = new Vector3(i % 16, i / 16 % 9, 0f);
            var sprite = cell.AddComponent<SpriteRenderer>();
            sprite.Shape = (SpriteShape)(i % 5);
            sprite.SortOrder = i % 3;
            world.CreateObject("glow", cell.Transform).AddComponent<Light2D>();
        }
        var line = world.CreateObject("circle").AddComponent<LineRenderer>();
        line.PositionCount = 40;
        line.Loop = true;
        var particles = world.CreateObject("sparks").AddComponent<ParticleSystem>();
        particles.Emit(200);
    }

    [Benchmark]
    public void DrawWorld() => _renderer.Draw();
}
