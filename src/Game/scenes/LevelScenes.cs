using System.Globalization;
using Engine;
using Engine.Scenes;

// Level scenes come from board files: "Level_" + n reads levels/Level_<n>.txt under the content folder, and any
// other file can be given a scene name of its own. A file that is missing or refused is shown on the board instead.
public static class LevelScenes
{
    public const string Prefix = "Level_";
    public const string Folder = "levels";

    public static void Register(World world) => world.Scenes.AddResolver(name =>
        LevelNumber(name) is { } level
            ? scene => BuildFromFile(world, ContentPath(world, name), BoardPalette.ForLevel(level))
            : null);

    // For boards outside the content folder (a level being made); coloured as its number says, if it has one.
    public static void RegisterFile(World world, string sceneName, string path)
    {
        var palette = BoardPalette.ForLevel(LevelNumber(sceneName) ?? 1);
        world.Scenes.Register(sceneName, scene => BuildFromFile(world, path, palette));
    }

    public static string ContentPath(World world, string sceneName) =>
        Path.Combine(world.Resources.ContentRoot, Folder, sceneName + ".txt");

    // Positive whole numbers only: "Level_05" or "Level_-1" is not a level.
    public static int? LevelNumber(string sceneName)
    {
        if (!sceneName.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var digits = sceneName[Prefix.Length..];
        return digits.Length > 0 && digits[0] != '0'
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                ? level
                : null;
    }

    // A refused board is logged as well as shown, so a run without a window still says why.
    public static void BuildFromFile(World world, string path, BoardPalette palette)
    {
        var board = Read(path, out var problem);
        if (board is null)
        {
            world.Log.Error(problem);
            LevelErrorBoard.Build(world, problem, palette);
            return;
        }
        LevelSceneBuilder.Build(world, board, palette);
    }

    // Null with the problem, as "file:line:column: message" or "file: message", when the file cannot be used.
    public static Board? Read(string path, out string problem)
    {
        problem = "";
        try
        {
            return LevelFileReader.Read(path);
        }
        catch (LevelFileException error)
        {
            problem = error.Message;
            return null;
        }
    }
}
