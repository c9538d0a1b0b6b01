using Engine;
using Glowpath.Rules;

// The level being edited, kept class-wide so it outlives the trip into the game scene for a play-test and back. The
// game scene asks it which board to load and what to do on Escape and on a clear.
public static class EditorSession
{
    public const string EditorScene = "LevelEditorScene";
    public const string BoardScene = "EditorBoard";

    public static EditorBoard Board { get; set; } = EditorBoard.Empty();

    public static EditorHistory History { get; set; } = new();

    /// <summary>The name it was loaded or saved under; empty for a new level.</summary>
    public static string Name { get; set; } = "";

    /// <summary>The file in the levels folder the board was opened from or last saved to, which saving again
    /// replaces without asking; null when it has none there.</summary>
    public static string? SavedFile { get; set; }

    /// <summary>Edited since it was opened or last saved.</summary>
    public static bool Unsaved { get; set; }

    /// <summary>The colour group the editor draws its grid in and play-tests with; a view setting the level file
    /// does not keep.</summary>
    public static int Group { get; set; }

    /// <summary>The game scene plays the edited board rather than a level, and Escape returns to the editor.</summary>
    public static bool PlayTesting { get; private set; }

    /// <summary>Played by the game's solution playback while play-testing, and the board's par: the shortest
    /// solution, given by the editor or found by <see cref="ParSearch"/> while the board is played.</summary>
    public static Direction[] Solution { get; private set; } = [];

    /// <summary>Looks for the shortest solution of a board played without one (from "My levels" or a board file),
    /// off the main thread, so the board's par comes when it is found and the game never waits for it.</summary>
    public static EditorSearch ParSearch { get; private set; } = new();

    /// <summary>Set on the way back to the title from a board of "My levels", so the title opens the list again.</summary>
    public static bool ReopenMyLevels { get; set; }

    /// <summary>Where Escape leads from the play-test: the editor, or the title for a level opened to play.</summary>
    public static string ReturnScene { get; private set; } = EditorScene;

    /// <summary>The board the game scene builds; set when a play-test starts, so later edits cannot reach it.</summary>
    public static Board? PlayedBoard { get; private set; }

    /// <summary>A fresh session on a board, as "Create", "--edit" and "My levels" open it; "My levels" names the
    /// file it came from.</summary>
    /// <summary>Told the name of each board written to "My levels", whichever way the save was asked for.</summary>
    public static Action<string>? Saved;

    public static void Open(EditorBoard board, string name, string? savedFile = null)
    {
        ParSearch.Refuse();
        (Board, Name, History, PlayTesting, PlayedBoard, Solution) = (board, name, new EditorHistory(), false, null, []);
        (SavedFile, Unsaved, ReturnScene) = (savedFile, false, EditorScene);
    }

    public static void OpenEditor() => PreloaderGame.ShowAndLoadScene(EditorScene, false);

    /// <summary>Into the game scene on the board; the solution is what the playback control plays, at once when
    /// asked.</summary>
    public static void PlayTest(Board board, Direction[] solution, bool playback, string returnScene)
    {
        if (!PreloaderGame.LoadComplete)
        {
            return;
        }
        Begin(board, solution, returnScene);
        HelperManager.Activated = playback && solution.Length > 0;
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, HelperManager.Activated);
    }

    /// <summary>The game scene will play the board, as a play-test does, once it is loaded: for a run that starts on
    /// a board of its own.</summary>
    public static void Begin(Board board, Direction[] solution, string returnScene)
    {
        (PlayTesting, PlayedBoard, Solution, ReturnScene) = (true, board, solution, returnScene);
        if (solution.Length == 0)
        {
            ParSearch.Start(board);
        }
        else
        {
            ParSearch.Refuse();
        }
    }

    /// <summary>Called each frame while the board is played: a shortest solution found becomes its par.</summary>
    public static void PollParSearch()
    {
        ParSearch.Poll();
        if (PlayTesting && Solution.Length == 0 && ParSearch is { Phase: SearchPhase.Found, Shortest: { } shortest })
        {
            Solution = shortest.Moves;
        }
    }

    /// <summary>What the board is called on screen: its name, or "New level" before it has one.</summary>
    public static string ShownName => Name.Length > 0 ? Name : Phrase.GetPhrase(EditorPhrases.NEW_LEVEL);

    /// <summary>The words of the way back from the board: to the editor, or to "My levels" on the title.</summary>
    public static int BackPhrase => DailySession.Playing ? DailyPhrases.BACK_TO_TITLE
        : ReturnScene == EditorScene ? ResultPhrases.BACK_TO_EDITOR : ResultPhrases.BACK_TO_MY_LEVELS;

    /// <summary>Escape in the play-test, or Back on its result: back where it came from, the edited board as it
    /// was left.</summary>
    public static void Leave()
    {
        ReopenMyLevels = ReturnScene != EditorScene && !DailySession.Playing;
        PreloaderGame.ShowAndLoadScene(ReturnScene, false);
    }

    /// <summary>The solution in the playback's moves.</summary>
    public static LevelHelper.HelpersData.VMove[] PlaybackMoves() => Solution.Select(move => move switch
    {
        Direction.Left => LevelHelper.HelpersData.VMove.Left,
        Direction.Right => LevelHelper.HelpersData.VMove.Rihgt,
        Direction.Up => LevelHelper.HelpersData.VMove.Up,
        _ => LevelHelper.HelpersData.VMove.Down,
    }).ToArray();

    public static void Register(World world)
    {
        // Any scene but the game scene and its board ends the play-test, however it was left.
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name is not (ScenesList.GAME_SCENE or BoardScene))
            {
                PlayTesting = false;
                ParSearch.Refuse();
            }
        };
        world.Scenes.Register(BoardScene, _ =>
        {
            if (PlayedBoard is { } board)
            {
                LevelSceneBuilder.Build(world, board, BoardPalette.ForGroup(Group));
            }
        });
    }

    static EditorSession() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState()
    {
        // A search of the run before runs on to its next check and is dropped unseen.
        ParSearch = new EditorSearch();
        Open(EditorBoard.Empty(), "");
        Group = 0;
        Saved = null;
        ReopenMyLevels = false;
    }
}
