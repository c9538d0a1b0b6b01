using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Timing;

namespace Glowpath.Benchmarks.Scenes;

/// <summary>Loading a full 22 x 12 level from its file: read, parse, build every piece, and drop the previous one.</summary>
/// <remarks>The target is under 5 ms. One frame of one physics step runs the load, so the previous board's teardown is
/// counted too; the step is what lets the physics drop the old board's colliders, as it does in play.</remarks>
[MemoryDiagnoser]
public class LevelSceneBenchmark
{
    private const int Level = 42;
    private const string SceneName = "Level_42";

    private const string Board = """
        ######################
        #@....o.....x....*...#
        #.##.....=......T....#
        #....*...=..o........#
        #.o......#....M......#
        #....b...#.......E...#
        ####D######....x.....#
        #....*......o...~....#
        #..=.....T.....*.....#
        #...x....E....!...*..#
        #.......D....o.......#
        ######################

        button 5,6 opens 4,5
        button 14,2 opens 8,1
        teleport 16,9 exit 17,6
        teleport 9,3 exit 9,2
        moving 14,7 point1 11,7 point2 18,7 speed 6
        block 6,10 explosion 1
        """;

    private readonly ManualClock _clock = new();
    private World _world = null!;
    private string _path = "";

    [GlobalSetup]
    public void SetUp()
    {
        _path = Path.Combine(Path.GetTempPath(), $"glowpath-bench-{Environment.ProcessId}.txt");
        File.WriteAllText(_path, Board);
        _world = new World(new WorldOptions { Clock = _clock, ThrowComponentErrors = true });
        GlowpathGame.Start(_world, new GameSetup
        {
            ContentLevels = false,
            LevelFiles = new Dictionary<int, string> { [Level] = _path },
            FirstScene = null,
        });
        // The bus and the dispatcher alone, so only the board's own pieces are counted.
        _world.CreateObject("EventManager").AddComponent<EventManager>();
        _world.CreateObject("ControlManager").AddComponent<ControlManager>();
    }

    [GlobalCleanup]
    public void CleanUp() => File.Delete(_path);

    [Benchmark]
    public void LoadLevel()
    {
        _world.Scenes.LoadScene(SceneName);
        _clock.Advance(_world.Time.FixedDeltaTime);
        _world.Frame();
    }
}
