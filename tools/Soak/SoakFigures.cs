namespace Soak;

// What a run counted. Each kind of fault is kept once, with the command where it first happened, so a run with the
// same seed can be stopped just before it.
public sealed class SoakFigures
{
    private readonly Dictionary<string, (long First, int Times)> _faults = [];
    private readonly SortedDictionary<string, (int Sent, int Loading)> _pairs = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _visits = new(StringComparer.Ordinal);

    public long Commands { get; set; }
    public double SimulatedSeconds { get; set; }
    public int Exceptions { get; private set; }
    public int StuckBoards { get; private set; }
    public int StalledLoads { get; private set; }
    public int LevelsLost { get; private set; }
    public int AchievementsLost { get; private set; }
    public int BoardsLost { get; private set; }
    public int WrongResults { get; private set; }
    public int Restarts { get; set; }
    public int Clears { get; set; }
    public int Progress { get; set; }
    public int BoardsSaved { get; set; }
    public int AchievementsEarned { get; set; }
    public HashSet<int> LevelsPlayed { get; } = [];
    public HashSet<LevelKind> KindsPlayed { get; } = [];
    public HashSet<string> ScenesSeen { get; } = [];
    public HashSet<string> WindowsSeen { get; } = [];

    public bool Clean => Exceptions == 0 && StuckBoards == 0 && StalledLoads == 0 && LevelsLost == 0
        && AchievementsLost == 0 && BoardsLost == 0 && WrongResults == 0;

    public void Exception(Exception fault)
    {
        Exceptions++;
        // The top stack frame is part of the key, so equal messages thrown from different places
        // stay apart.
        Note($"exception {fault.GetType().Name}: {fault.Message} ({TopFrame(fault)})");
    }

    // True the first time this kind is seen.
    public bool Stuck(string what)
    {
        StuckBoards++;
        return Note($"stuck board: {what}");
    }

    // True the first time this kind is seen.
    public bool Stalled(string what)
    {
        StalledLoads++;
        return Note($"stalled load: {what}");
    }

    public void Lost(string what, int levels)
    {
        // Counts levels, not events: a fall from 12 to 9 adds 3 but is noted once.
        LevelsLost += levels;
        Note($"level lost: {what}");
    }

    public void AchievementLost(string what)
    {
        AchievementsLost++;
        Note($"achievement lost: {what}");
    }

    public void BoardLost(string what)
    {
        BoardsLost++;
        Note($"saved board lost: {what}");
    }

    // A window past the levels did what it must not.
    public void Wrong(string what)
    {
        WrongResults++;
        Note($"wrong result: {what}");
    }

    // One of the visits to the windows past the levels, counted for the report.
    public void Visit(string what) => _visits[what] = _visits.GetValueOrDefault(what) + 1;

    // A key that loads a scene and the undo after it; loading when a scene change was under way by the undo.
    public void Pair(string what, bool loading)
    {
        var (sent, loads) = _pairs.GetValueOrDefault(what);
        _pairs[what] = (sent + 1, loads + (loading ? 1 : 0));
    }

    public IEnumerable<string> Faults() =>
        _faults.OrderBy(fault => fault.Value.First)
            .Select(fault => $"{fault.Key} (first at command {fault.Value.First}, {fault.Value.Times} times)");

    public string Screens() =>
        $"scenes {string.Join(", ", ScenesSeen.Order())}; windows {string.Join(", ", WindowsSeen.Order())}; "
        + $"boards {string.Join(", ", KindsPlayed.Order())}; "
        + $"visits {string.Join(", ", _visits.Select(visit => $"{visit.Key} {visit.Value}"))}";

    public string Pairs() =>
        "undo after a scene change (sent, with the change under way): "
        + string.Join(", ", _pairs.Select(pair => $"{pair.Key} {pair.Value.Sent}/{pair.Value.Loading}"));

    public string Summary(int seed, double wallSeconds) =>
        $"soak: seed {seed}, {Commands} commands, {SimulatedSeconds / 3600:0.0} h simulated in {wallSeconds:0} s, "
        + $"{LevelsPlayed.Count} levels played, {ScenesSeen.Count} scenes, {WindowsSeen.Count} windows, {Clears} clears, progress {Progress}, "
        + $"{AchievementsEarned} achievements, {BoardsSaved} boards saved, {Restarts} restarts; "
        + $"exceptions {Exceptions}, stuck boards {StuckBoards}, stalled loads {StalledLoads}, levels lost {LevelsLost}, "
        + $"achievements lost {AchievementsLost}, saved boards lost {BoardsLost}, wrong results {WrongResults}"
        + (Clean ? "; PASS" : "; FAIL");

    private bool Note(string fault)
    {
        // A fault first seen at command 40 is stored as (40, 1) and returns true; seen again at 90
        // it becomes (40, 2) and returns false.
        var first = !_faults.TryGetValue(fault, out var seen);
        _faults[fault] = first ? (Commands, 1) : (seen.First, seen.Times + 1);
        return first;
    }

    /// <summary>
    /// Gives "?" when the exception carries no stack trace.
    /// </summary>
    private static string TopFrame(Exception fault) =>
        fault.StackTrace?.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.Length > 0) ?? "?";
}
