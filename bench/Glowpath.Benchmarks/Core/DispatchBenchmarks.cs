/*
 * Setup creates both managers in one world and registers the same handler ten times with each, and
 * the two benchmarks then dispatch through the managers' static methods. With Traced on, a further
 * handler that receives a name is hooked to each manager, which shows what tracing costs.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Timing;

namespace Glowpath.Benchmarks.Core;

/// <summary>An event on the bus and a command, each heard by ten listeners; the target is no allocation per dispatch.</summary>
[MemoryDiagnoser]
public class DispatchBenchmarks
{
    private const string EventName = "LevelClear";

    private int _calls;

    [Params(false, true)]
    public bool Traced { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldOptions { Clock = new ManualClock() });
        world.CreateObject("bus").AddComponent<EventManager>();
        world.CreateObject("controls").AddComponent<ControlManager>();
        for (var i = 0; i < 10; i++)
        {
            EventManager.AddEventListener(EventName, Listen);
            ControlManager.AddListener(ControlManager.CommandType.up, Listen);
        }
        if (Traced)
        {
            EventManager.Dispatched = Trace;
            ControlManager.Dispatched = Trace;
        }
    }

    [Benchmark]
    public void DispatchEvent() => EventManager.DispatchEvent(EventName);

    [Benchmark]
    public void DispatchCommand() => ControlManager.DispatchCmd(ControlManager.CommandType.up);

    private void Listen() => _calls++;

    /// <summary>
    /// Uses only the length of the name, so the handler itself allocates nothing and the memory
    /// figure stays that of the dispatch.
    /// </summary>
    private void Trace(string name) => _calls += name.Length;
}
