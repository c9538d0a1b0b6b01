using Glowpath.Rules;

namespace Soak;

// How the game is started, as a player's command line would start it: plainly from the splash, with --level-file on
// a board file standing in for level 1, or with --edit on a board to edit. Every start goes through the player's own
// entry with the setup the command line makes.
public sealed record SoakLaunch(string? LevelFile, Board? EditBoard, string EditName)
{
    public static readonly SoakLaunch Plain = new(null, null, "");

    public GameSetup Setup => LevelFile is { } path
        ? new GameSetup { LevelFiles = new Dictionary<int, string> { [1] = path } }
        : new GameSetup();

    public override string ToString() => LevelFile is { } path ? $"--level-file {Path.GetFileName(path)}"
        : EditBoard is not null ? $"--edit {EditName}"
        : "from the splash";

    // After the game is installed, since a new world starts with the class-wide state cleared.
    public string FirstScene()
    {
        if (EditBoard is { } board)
        {
            EditorSession.Open(EditorBoard.From(board), LevelName.Check(EditName) == LevelName.Problem.None ? EditName : "");
            return EditorSession.EditorScene;
        }
        if (LevelFile is null)
        {
            return ScenesList.SPLASH_SCREEN;
        }
        LevelManager.CurrentLevel = 1;
        return ScenesList.GAME_SCENE;
    }
}
