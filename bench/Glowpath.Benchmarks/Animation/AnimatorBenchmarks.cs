/*
 * Builds 200 lamps that share one controller and clip, each with a child object and a component
 * for the clip to act on. Setup warms the scene up through the same Frame method that is measured.
 * The clock is advanced by hand, so a call simulates 1/60 s however long it really takes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Animation;
using Engine.Objects;
using Engine.Timing;

namespace Glowpath.Benchmarks.Animation;

/// <summary>One headless frame of a scene of animators, each looping a short clip with tracks and an event.</summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private const int Animators = 200;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly ManualClock _clock = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The names tie the clip to the scene below: "Spark" is the child under each lamp and
        // "Peak" a method of PeakCounter, so rename both sides together.
        var clip = new AnimationClip("Pulse", 0.5f, loop: true)
            .Position("", new(0f, Vector3.Zero), new(0.25f, Vector3.UnitY), new(0.5f, Vector3.Zero))
            .RotationZ("", new(0f, 0f), new(0.5f, 360f))
            .Active("Spark", new(0f, true), new(0.4f, false))
            .Event(0.25f, "Peak");
        var controller = AnimatorController.Single(clip);
        _world = new World(new WorldOptions { Clock = _clock });
        _world.Scenes.BuildNow("Bench", _ =>
        {
            for (var i = 0; i < Animators; i++)
            {
                var obj = _world.CreateObject($"Lamp{i}");
                _world.CreateObject("Spark", obj.Transform);
                obj.AddComponent<PeakCounter>();
                obj.AddComponent<Animator>().Controller = controller;
            }
        });
        // 120 frames of 1/60 s make two seconds, about four passes of the half-second clip.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(FrameSeconds);
        _world.Frame();
    }

    private sealed class PeakCounter : Component
    {
        public int Peaks { get; private set; }

        private void Peak() => Peaks++;
    }
}
