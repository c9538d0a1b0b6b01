using Engine.Storage;
using LevelPlay;

namespace Soak;

// Starting the game, and starting it again: after a fault on the same store, after quitting on what was saved to the
// folder, once that has been checked.
public sealed partial class SoakRun
{
    // Of the relaunches, the ones with --level-file and with --edit on a board.
    private const double LevelFileLaunchShare = 0.15;
    private const double EditLaunchShare = 0.15;

    private void Start(SoakLaunch launch)
    {
        _launch = launch;
        _trail?.Restarted(launch.ToString());
        _board = null;
        _loads.Restarted();
        var watch = new GameTrace
        {
            Scene = Loaded,
            Event = name => Figures.Clears += name == GameEvents.LEVEL_CLEAR ? 1 : 0,
            // The run's world is the one made last: a window may show while the first frame builds the first scene.
            Window = (window, shown) =>
            {
                Figures.WindowsSeen.Add(window);
                _dailyShown += shown && window == "WindowDaily" ? 1 : 0;
                _trail?.Window(window, shown);
                if (shown && Engine.World.Current?.Scenes.Find(window)?.GetComponent<MyLevelsWindow>() is { } myLevels)
                {
                    Lost(_kept.LostBoards(myLevels.Names), Figures.BoardLost);
                }
            },
            // Every save counts, the soak's own and those random keys make in the editor.
            BoardSaved = _kept.Saved,
        };
        _driver = GameDriver.Start(launch.Setup(_dataFolder) with { Trace = watch }, _store, WallClock);
    }

    private static void Lost(IEnumerable<string> lost, Action<string> count)
    {
        foreach (var what in lost)
        {
            count(what);
        }
    }

    private void Restart()
    {
        Figures.Restarts++;
        Start(SoakLaunch.Plain);
    }

    // The player quit: the game saves on the way out as the executable does, and the next launch reads the folder.
    private void Relaunch()
    {
        CheckKept();
        Figures.Restarts++;
        Start(NextLaunch());
    }

    // The end of a run is a last quit: what was kept must be there for the next start.
    public void Finish() => CheckKept();

    private void CheckKept()
    {
        var before = Progress;
        _store.Save();
        Lost(_kept.Quitting(_store), Figures.AchievementLost);
        _store = KeyValueStore.Open(_dataFolder, _log, WallClock);
        if (Progress < before)
        {
            Figures.Lost($"the saved progress read back as {Progress} after quitting at {before}", before - Progress);
            _highest = Progress;
        }
        Lost(_kept.LostAchievements(_store), Figures.AchievementLost);
        Lost(_kept.LostBoards(LevelFolder.Saved(_dataFolder)), Figures.BoardLost);
        (Figures.BoardsSaved, Figures.AchievementsEarned) = (_kept.Boards.Count, _kept.MostEarned);
    }

    private SoakLaunch NextLaunch()
    {
        var roll = _random.NextDouble();
        if (roll >= LevelFileLaunchShare + EditLaunchShare)
        {
            return SoakLaunch.Plain;
        }
        var path = BoardFile();
        if (roll < LevelFileLaunchShare)
        {
            return new SoakLaunch(path, null, "");
        }
        return LevelScenes.Read(path, out _) is { } board
            ? new SoakLaunch(null, board, Path.GetFileNameWithoutExtension(path))
            : SoakLaunch.Plain;
    }

    // Half the time a board saved from the editor, if there is one; else one of the game's own level files.
    private string BoardFile()
    {
        var saved = _kept.Boards.ToArray();
        return saved.Length > 0 && _random.NextDouble() < 0.5
            ? _kept.PathOf(saved[_random.Next(saved.Length)])
            : LevelScenes.ContentPath(_driver.World, LevelManager.LevelSceneName(_random.Next(1, LevelManager.MAX_LEVEL + 1)));
    }
}
