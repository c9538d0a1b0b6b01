using System.CommandLine;

namespace LevelLab.Commands;

// The level numbers a checking command is given; none means every level the game can open, so a lost file fails by
// name rather than shrinking the list.
public static class LevelSelection
{
    public static Argument<int[]> Argument() => new("N")
    {
        Description = "Level numbers; every level from 1 to the last when none is given.",
        Arity = ArgumentArity.ZeroOrMore,
    };

    /// <summary>The folder of the Level_N.txt files, by default the levels the build ships.</summary>
    public static Option<DirectoryInfo> FolderOption() => new("--folder")
    {
        Description = "Folder of the Level_N.txt files.",
        DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(AppContext.BaseDirectory, "content", "levels")),
    };

    // Null, once said on stderr, when a number is no level.
    public static int[]? Resolve(int[] asked)
    {
        var unknown = asked.Where(level => level is < 1 or > LevelManager.MAX_LEVEL).ToArray();
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine(
                $"No such level: {string.Join(", ", unknown)} (levels go from 1 to {LevelManager.MAX_LEVEL}).");
            return null;
        }
        return asked.Length > 0 ? [.. asked.Distinct()] : [.. Enumerable.Range(1, LevelManager.MAX_LEVEL)];
    }
}
