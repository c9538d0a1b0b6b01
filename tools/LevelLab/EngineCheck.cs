using LevelPlay;
using static LevelHelper.HelpersData;

namespace LevelLab;

// A level's built-in solution on the real game, headless: played move by move as a player would, then by the
// solution playback itself. The game keeps running between levels; a fault inside it fails that level only.
public sealed class EngineCheck(GameSetup? setup = null)
{
    private GameDriver _driver = GameDriver.StartNew(setup);

    public (string? Play, string? Playback) PlayBothWays(int level)
    {
        try
        {
            var play = _driver.OpenLevel(level)
                ? new MovePlayer(_driver).Play(GetVectors(level)).Problem
                : "the level does not open";
            _driver.StepUntilSettled();
            return (play, new PlaybackRun(_driver).Play(level));
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            _driver = GameDriver.StartNew(setup);
            return ($"the game failed: {fault.GetType().Name}: {fault.Message}", "not played");
        }
    }

    // The generator's last word on a whole level's board: the game itself must play it, and says why not.
    public static Func<Board, bool> Accepts(int level, TextWriter log) => board =>
    {
        var problem = Problem(board, level);
        if (problem is not null)
        {
            log.WriteLine($"level {level}: the game disagrees: {problem}");
        }
        return problem is null;
    };

    // A board not written yet, standing in for the level's own file while a fresh game plays it: the generator's
    // model plays moves one after another, and only the game shows what the playback's overlapping moves do.
    public static string? Problem(Board board, int level)
    {
        var path = Path.Combine(Path.GetTempPath(), $"levellab-{Environment.ProcessId}-Level_{level}.txt");
        File.WriteAllText(path, LevelFileWriter.Write(board));
        try
        {
            var check = new EngineCheck(new GameSetup { LevelFiles = new Dictionary<int, string> { [level] = path } });
            var (play, playback) = check.PlayBothWays(level);
            return play is not null ? $"play: {play}" : playback is not null ? $"playback: {playback}" : null;
        }
        finally
        {
            File.Delete(path);
        }
    }
}
