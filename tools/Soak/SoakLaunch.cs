using Glowpath.Rules;

namespace Soak;

// How the game is started, as a player's command line would start it: plainly from the splash, with --level-file on
// a board file played as a board of one's own, or with --edit on a board to edit. Every start goes through the player's own
// entry with the setup the command line makes.
public sealed record SoakLaunch(string? LevelFile, Board? EditBoard, string EditName)
{
    public static readonly SoakLaunch Plain = new(null, null, "");

    // As the executable makes it from the same command line, on the soak's data folder.
    public GameSetup Setup(string dataFolder)
    {
        var setup = new GameSetup { Services = LocalServices.OnFolder(dataFolder) };
        if (EditBoard is { } board)
        {
            return setup with { Edit = EditorStart.Of(board, EditName), FirstScene = EditorSession.EditorScene };
        }
        // A file the game refuses stands in for level 1, whose board then shows why.
        return LevelFile is not { } path ? setup
            : LevelScenes.Read(path, out _) is { } played
                ? setup with { OwnBoard = OwnBoard.Of(played, Path.GetFileNameWithoutExtension(path)), FirstScene = ScenesList.GAME_SCENE }
                : setup with { LevelFiles = new Dictionary<int, string> { [1] = path }, FirstScene = ScenesList.GAME_SCENE };
    }

    public override string ToString() => LevelFile is { } path ? $"--level-file {Path.GetFileName(path)}"
        : EditBoard is not null ? $"--edit {EditName}"
        : "from the splash";
}
