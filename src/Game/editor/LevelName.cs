// A name the player types for a level of their own, checked before it becomes a file in the data folder's levels
// folder: nothing that could reach outside it, nothing invisible, and nothing the "My levels" list could not show
// again under the same name.
public static class LevelName
{
    public const string Folder = "levels";
    public const string Extension = ".txt";
    public const int MostCharacters = 60;

    public enum Problem
    {
        None,
        Empty,
        PathSeparator,
        OnlyDots,
        DotDot,
        ControlCharacter,
        TooLong,
    }

    /// <summary>The name a typed one saves under, with what is wrong with it. A ".txt" the player typed, in any case,
    /// is the file's extension and not part of the name, so "maze.TXT" saves as maze.txt and is listed as "maze".
    /// </summary>
    public static (string Name, Problem Problem) Normalise(string typed)
    {
        var name = typed;
        // Every one, so the name never ends in ".txt" and the file's stem is the name itself.
        while (name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
        {
            name = name[..^Extension.Length];
        }
        return (name, Check(name));
    }

    /// <summary>True for a name exactly as the player would have to type it, so a file's stem that is not one is not
    /// listed: the list never shows a level that saving under its name would not write back.</summary>
    public static bool IsNormal(string name) => Normalise(name) == (name, Problem.None);

    /// <summary>The name a board titled elsewhere (a pack's title) is saved under: a sign a name cannot hold
    /// becomes "-" and a title too long is cut, so a title never leads anywhere a typed name could not. Null when
    /// nothing of it is left, as of a title of dots.</summary>
    public static string? FromTitle(string title)
    {
        var name = new string(title.Select(c => c is '/' or '\\' || char.IsControl(c)
            || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Format ? '-' : c).ToArray());
        while (name.Contains("..", StringComparison.Ordinal))
        {
            name = name.Replace("..", ".", StringComparison.Ordinal);
        }
        name = Normalise(name).Name;
        name = name[..Math.Min(name.Length, MostCharacters)].Trim();
        return IsNormal(name) ? name : null;
    }

    public static Problem Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return Problem.Empty;
        }
        if (name.Any(c => c is '/' or '\\' || c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar))
        {
            return Problem.PathSeparator;
        }
        if (name.All(c => c == '.'))
        {
            return Problem.OnlyDots;
        }
        if (name.Contains("..", StringComparison.Ordinal))
        {
            return Problem.DotDot;
        }
        if (name.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Format))
        {
            return Problem.ControlCharacter;
        }
        return name.Length > MostCharacters ? Problem.TooLong : Problem.None;
    }
}
