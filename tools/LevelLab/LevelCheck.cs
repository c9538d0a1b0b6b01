using System.Text.RegularExpressions;
using Glowpath.Rules;

namespace LevelLab;

// Which level a board file stands for, by its name.
public static partial class LevelCheck
{
    public static int? LevelNumberOf(string path)
    {
        var match = LevelName().Match(Path.GetFileName(path));
        return match.Success && int.TryParse(match.Groups[1].Value, out var level) && level is >= 1 and <= 80
            ? level
            : null;
    }

    [GeneratedRegex(@"^Level_(\d+)\.txt$")]
    private static partial Regex LevelName();
}
