using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.Timing;

namespace Glowpath.Benchmarks.Rendering;

/// <summary>The first burst of an effect on a freshly built board (a collision's spark). The target is no
/// allocation: the particle array comes from a pool that the effects of earlier boards gave back.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class EffectBurstBenchmarks
{
    private World _world = null!;
    private ParticleSystem? _spark;

    [GlobalSetup]
    public void Setup() => _world = new World(new WorldOptions { Clock = new ManualClock(), RandomSeed = 1 });

    // Each measured burst is the first of a new effect; the one before it is destroyed, as a board reload does.
    [IterationSetup]
    public void NewBoard()
    {
        _spark?.GameObject.Destroy();
        _world.Frame();
        _spark = _world.CreateObject("spark").AddComponent<ParticleSystem>();
        _spark.Stop();
    }

    [Benchmark]
    public int FirstBurst()
    {
        _spark!.Emit(60);
        return _spark.ParticleCount;
    }
}
