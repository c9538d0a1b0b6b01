using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Objects;
using Engine.Timing;

namespace Glowpath.Benchmarks.Objects;

/// <summary>One headless frame of a scene of idle components and routines waiting on timers.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private const int IdleComponents = 1000;
    private const int TimerRoutines = 50;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly ManualClock _clock = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = _clock });
        _world.Scenes.BuildNow("Bench", _ =>
        {
            for (var i = 0; i < IdleComponents; i++)
            {
                var obj = _world.CreateObject($"Idle{i}");
                obj.AddComponent<IdleComponent>();
                if (i < TimerRoutines)
                {
                    // Spread the timers so some routine wakes on most frames.
                    obj.AddComponent<TimerComponent>().Seconds = 0.05f + 0.01f * i;
                }
            }
        });
        // Past the first frames, so Start has run and the lists have settled.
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

    private sealed class IdleComponent : Component
    {
        protected override void Update() { }
    }

    private sealed class TimerComponent : Component
    {
        public float Seconds { get; set; }

        protected override void Start() => StartRoutine(Tick());

        private IEnumerator<object?> Tick()
        {
            // One wait reused: it counts from each yield, and a new one per tick would allocate.
            var wait = new WaitSeconds(Seconds);
            while (true)
            {
                yield return wait;
            }
        }
    }
}
