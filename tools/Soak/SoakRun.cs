using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Storage;
using Engine.Timing;
using LevelPlay;
using static ControlManager;
using static LevelHelper.HelpersData;

namespace Soak;

// The real game, started on a data folder as a player's start does (the desktop's game service, the same setup
// entry), headless on a simulated clock, fed random commands, keys and pointer taps. Now and then the level at the
// edge of the player's progress is played by its built-in solution, so the run climbs through every group, its result
// windows and cut scenes; the title's keys lead into the editor and "My levels", where boards are edited, saved and
// play-tested. A key that loads a scene is now and then followed by an undo a few frames later, on every kind of
// board. Quitting from the title starts the game again on the saved folder, as a player relaunching it (sometimes with
// --level-file or --edit on a board), and checks that nothing saved was lost; an exception or a stalled scene change
// starts it again on the same store, as if the fault had been caught and play went on.
public sealed partial class SoakRun
{
    // Longer than any slide across the largest board with a teleport or two on the way.
    private const double MoveLimitSeconds = 10;
    // Most boards are played at random; the one at the edge of progress is solved this often when it comes up.
    private const double SolveFrontierShare = 0.6;
    private const double SolveOtherShare = 0.03;
    // On the level selection, a jump to a level.
    private const double JumpShare = 0.3;
    // Shares of the random actions: a move, a pointer tap; the rest are the other commands.
    private const double MoveShare = 0.55;
    private const double TapShare = 0.10;
    private const double GamepadShare = 0.1;
    // Of the random actions on a board at rest, a key that loads a scene with an undo after it.
    private const double PairShare = 0.2;
    // On the title, one of its keys into the editor, "My levels" and the statistics.
    private const double TitleKeysShare = 0.15;
    // Far longer than the editor's search of the largest board.
    private static readonly TimeSpan SearchWait = TimeSpan.FromSeconds(60);
    private static readonly KeyCode[] TitleKeys = [TitleEditorKeys.Create, TitleEditorKeys.MyLevels, KeyCode.H];
    private static readonly KeyCode[] MyLevelsKeys =
        [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Return, TitleEditorKeys.Create, KeyCode.Escape];

    private static readonly CommandType[] Moves = [CommandType.left, CommandType.right, CommandType.up, CommandType.bottom];

    private readonly Random _random;
    private readonly string _dataFolder;
    private readonly Log _log = new();
    // A fixed date, so the same seed writes the same files.
    private static readonly FixedWallClock WallClock = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly StuckWatch _stuck = new();
    private readonly LoadWatch _loads = new();
    private readonly KeptWatch _kept;
    private readonly EditorPlay _editor;
    private readonly NewWindowChecks _checks;
    private readonly SoakTrail? _trail;
    private SoakLaunch _launch = SoakLaunch.Plain;
    private LevelKind _kind;
    private string _action = "";
    private KeyValueStore _store;
    private GameDriver _driver = null!;
    private BoardWatch? _board;
    private bool _boardLoading;
    private int _level;
    private bool _solving;
    private int _step;
    private VMove[] _solution = [];
    private VMove _previous;
    private int _highest;
    private bool _closeSent;
    private int _dailyShown;

    // With a trail, the last commands before each kind of stuck board are printed as it is first found.
    public SoakRun(int seed, string dataFolder, int trail = 0)
    {
        _trail = trail > 0 ? new SoakTrail(trail) : null;
        _random = new Random(seed);
        _dataFolder = dataFolder;
        _store = KeyValueStore.Open(dataFolder, _log, WallClock);
        _kept = new KeptWatch(dataFolder, _log, WallClock);
        _editor = new EditorPlay(_random, TapKey, () => LivePieces.First<LevelEditor>(_driver.World));
        _highest = Progress;
        _checks = new NewWindowChecks(dataFolder, Figures);
        Start(SoakLaunch.Plain);
        _checks.WritePack(ShippedBoard);
    }

    public SoakFigures Figures { get; } = new();

    public void Command()
    {
        Figures.Commands++;
        _closeSent = false;
        try
        {
            if (_solving && Uncovered())
            {
                SolutionMove();
            }
            else if (OnScreen(EditorSession.EditorScene))
            {
                EditorAction();
            }
            else
            {
                RandomAction();
            }
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // Thrown in a frame or by a listener of the command itself; the same store goes on in a new game.
            Figures.Exception(fault);
            Restart();
        }
        NoteTrail();
        if (_board is not null && GameController.CompleteLevel && _driver.Settled
            && _stuck.WhileCleared(_closeSent, _driver.World.Time.RealTime) is { } stuck)
        {
            Stuck(stuck);
        }
        CheckProgress();
    }

    private void Stuck(string what) => PrintTrail(Figures.Stuck($"{BoardName}: {what}"), $"{BoardName}: {what}");

    private string BoardName => _kind switch
    {
        LevelKind.PlayTest => "the play-tested board",
        LevelKind.LevelFile => "the --level-file board",
        _ => $"Level_{_level}",
    };

    private void PrintTrail(bool first, string what)
    {
        if (first && _trail is not null)
        {
            Console.WriteLine($"trail to the first '{what}':");
            foreach (var line in _trail.Lines)
            {
                Console.WriteLine("  " + line);
            }
        }
    }

    private void NoteTrail()
    {
        if (_trail is null)
        {
            return;
        }
        var board = _board is null
            ? "no board"
            : $"{_kind} {_board.Snapshot()}; sliding {_board.ChargeSliding}, alive {_board.ChargeAlive}";
        _trail.Note($"{Figures.Commands} {_action}: {_driver.World.Time.Time:0.00} s, "
            + $"{(_driver.Settled ? "settled" : "loading")}, cleared {GameController.CompleteLevel}, solving {_solving}; "
            + $"{_trail.Windows}; playback {HelperManager.Activated}; {board}");
    }

    private int Progress => _store.GetInt(LevelManager.LEVEL_COMPLETE_STATE);

    private void Loaded(string scene)
    {
        Figures.ScenesSeen.Add(LevelScenes.LevelNumber(scene) is null ? scene : "Level_N");
        // Any scene change may take the board away; a board's scene brings a new one once the screen has settled.
        _board = null;
        _solving = false;
        if (scene != LevelManager.BoardSceneInPlay)
        {
            return;
        }
        _kind = HelperManager.Activated ? LevelKind.Playback
            : EditorSession.PlayTesting && _launch.LevelFile is { } file
                && EditorSession.Name == Path.GetFileNameWithoutExtension(file) ? LevelKind.LevelFile
            : EditorSession.PlayTesting ? LevelKind.PlayTest
            : LevelKind.Level;
        Figures.KindsPlayed.Add(_kind);
        _level = LevelManager.CurrentLevel;
        _boardLoading = true;
        if (_kind == LevelKind.Level)
        {
            Figures.LevelsPlayed.Add(_level);
        }
        // A level of the game's own has its solution in the table, the daily board its own.
        var frontier = _level == Math.Min(Progress + 1, LevelManager.MAX_LEVEL);
        if (DailySession.Playing && DailySession.Board is { } daily)
        {
            Figures.Visit("daily played");
            _solving = _random.NextDouble() < DailySolveShare;
            _solution = [.. daily.Solution.Select(SolutionDirections.MoveOf)];
        }
        else
        {
            _solving = _kind == LevelKind.Level
                && _random.NextDouble() < (frontier ? SolveFrontierShare : SolveOtherShare);
            _solution = _solving ? GetVectors(_level) : [];
        }
        _step = 0;
        _previous = VMove.None;
        _stuck.NewBoard();
    }

    private void RandomAction()
    {
        var roll = _random.NextDouble();
        if (MenuStatistics())
        {
            StepFrames(RandomFrames());
            return;
        }
        if (_driver.World.Interface.Windows.Top?.GetComponent<MyLevelsWindow>() is not null)
        {
            if (MyLevelsAction())
            {
                StepFrames(RandomFrames());
                return;
            }
            var key = MyLevelsKeys[_random.Next(MyLevelsKeys.Length)];
            _action = $"My levels {key}";
            TapKey(key);
        }
        else if (OnScreen(ScenesList.LABEL_GAME) && !_driver.World.Interface.Windows.AnyUp
            && _random.NextDouble() < TitleKeysShare)
        {
            TitleAction();
        }
        else if (CanPair && _random.NextDouble() < PairShare)
        {
            ScenePair();
        }
        else if (OnScreen(ScenesList.SELECT_LEVEL_SCENE) && _random.NextDouble() < JumpShare)
        {
            // Choosing a level in the selection without walking there, half the time the furthest one open; the game
            // refuses a locked one itself.
            var furthest = Math.Min(Progress + 1, LevelManager.MAX_LEVEL);
            var level = _random.NextDouble() < 0.5 ? furthest : _random.Next(1, LevelManager.MAX_LEVEL + 1);
            _action = $"open {level}";
            LevelManager.OpenLevel(level);
        }
        else if (roll < MoveShare)
        {
            Move(Moves[_random.Next(Moves.Length)]);
        }
        else if (roll < MoveShare + TapShare)
        {
            Tap();
        }
        else
        {
            var command = WindowKey();
            _action = command.ToString();
            _closeSent = command == CommandType.close;
            DispatchCmd(command, _random.NextDouble() < GamepadShare);
        }
        StepFrames(RandomFrames());
    }

    // Mostly a key mashed every frame or two, sometimes a pause long enough for windows and loads to finish.
    private int RandomFrames() => _random.NextDouble() switch
    {
        < 0.8 => 1,
        < 0.95 => _random.Next(2, 4),
        < 0.995 => _random.Next(4, 21),
        _ => _random.Next(50, 151),
    };

    private bool OnScreen(string scene) => _driver.Settled && _driver.World.Scenes.Active.Name == scene;

    // A board at rest under no window, or a cleared one with its result window to leave.
    private bool CanPair => Uncovered() || _board is not null && _driver.Settled && GameController.CompleteLevel;

    private void Tap()
    {
        var screen = _driver.World.Interface.ScreenSize;
        var at = new Vector2(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);
        _action = $"tap {at.X:0},{at.Y:0}";
        PressAt(at);
    }

    // Down for a frame there; the release goes out with the next frame.
    private void PressAt(Vector2 at)
    {
        Input.MovePointer(at);
        Input.PressPointer();
        Frame();
        Input.ReleasePointer();
    }

    // The other commands by weight; the ones that reload the level come less often, as each reload costs the run a
    // whole scene build.
    private CommandType WindowKey() => _random.Next(35) switch
    {
        < 12 => CommandType.use,
        < 22 => CommandType.close,
        < 27 => CommandType.skip,
        < 30 => CommandType.help,
        _ => CommandType.replay,
    };

    // True when the charge took the move. A move sent to a charge at rest with nothing over the board must be taken.
    private bool Move(CommandType command)
    {
        var board = _board;
        var shouldTake = board is { ChargeAlive: true, ChargeSliding: false } && Uncovered();
        _action = command.ToString() + (shouldTake ? " (should take)" : "");
        DispatchCmd(command, _random.NextDouble() < GamepadShare);
        var taken = board is { ChargeSliding: true };
        if (shouldTake && _stuck.AfterMove(taken, _driver.World.Time.Time) is { } stuck)
        {
            Stuck(stuck);
        }
        return taken;
    }

    private void SolutionMove()
    {
        var moves = _solution;
        if (_step >= moves.Length)
        {
            _solving = false;
            RandomAction();
            return;
        }
        var move = moves[_step];
        StepFrames((int)Math.Round(MovePlayer.PauseBefore(move, _previous) / _driver.FrameSeconds));
        if (!_solving || !Uncovered() || _board is not { ChargeAlive: true } board)
        {
            return;
        }
        // A refused move would put the rest of the solution out of step.
        if (!Move(MovePlayer.CommandFor(move)))
        {
            _solving = false;
            return;
        }
        _step++;
        _previous = move;
        var until = _driver.World.Time.Time + MoveLimitSeconds;
        do
        {
            Frame();
        }
        while (_board == board && board.StillMoving() && _driver.World.Time.Time < until);
    }

    // A window over the board, or a board that has ended (cleared, even under the playback, or lost): moves are refused.
    private bool Covered() =>
        _driver.World.Interface.Windows.AnyUp || GameController.CompleteLevel || GameController.GameOverLevel;

    private bool Uncovered() => _board is not null && _driver.Settled && !Covered();

    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        // The editor searches off the main thread; waiting for it keeps a run the same whatever the machine's speed.
        if (_driver.World.Scenes.Active.Name == EditorSession.EditorScene
            && LivePieces.First<LevelEditor>(_driver.World) is { } editor)
        {
            SpinWait.SpinUntil(() => editor.Search.Idle, SearchWait);
        }
        _driver.Step();
        Figures.SimulatedSeconds += _driver.FrameSeconds;
        if (_driver.World.QuitRequested)
        {
            Relaunch();
            return;
        }
        WatchLoading();
        if (_boardLoading && _driver.Settled)
        {
            _board = BoardWatch.Find(_driver.World);
            _boardLoading = false;
        }
        if (_board is not null && _stuck.AfterFrame(_board, _driver.World.Time.Time) is { } stuck)
        {
            Stuck(stuck);
        }
    }

    private void WatchLoading()
    {
        if (_loads.Stalled(_driver.Settled, PreloaderGame.LoadComplete, _driver.World.Time.RealTime))
        {
            var what = $"a change to {PreloaderGame.NameScene} is still under way after {LoadWatch.LimitSeconds} s";
            PrintTrail(Figures.Stalled(what), what);
            Restart();
        }
    }

    private void CheckProgress()
    {
        var progress = Progress;
        if (progress < _highest)
        {
            Figures.Lost($"the stored progress fell from {_highest} to {progress}", _highest - progress);
        }
        _highest = progress;
        Figures.Progress = progress;
        _checks.Daily(DailyRecord.Read(_store));
    }
}
