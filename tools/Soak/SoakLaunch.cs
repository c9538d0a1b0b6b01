using Glowpath.Rules;

namespace Soak;

// How the game is started, as a player's command line would start it: plainly from the splash, with --level-file on
// a board file standing in for level 1, or with --edit on a board to edit. Every start goes through the player's own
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
        return LevelFile is { } path
            ? setup with { LevelFiles = new Dictionary<int, string> { [1] = path }, FirstScene = ScenesList.GAME_SCENE }
            : setup;
    }

    public override string ToString() => LevelFile is { } path ? $"--level-file {Path.GetFileName(path)}"
        : EditBoard is not null ? $"--edit {EditName}"
        : "from the splash";
}
