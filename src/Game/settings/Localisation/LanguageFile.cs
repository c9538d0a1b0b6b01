using System.Globalization;

// A language as a text file, one "key = value" a line ('#' begins a comment line):
//   code = 7                      the number the "language" setting stores; not one of the built-in languages'
//   name = Deutsch                its button's caption, in its own script
//   system = de                   system languages that mean it (comma-separated), so a first start follows them
//   characters = 0100-017F, 1E9E  what the font must hold beyond Latin and Cyrillic (hexadecimal codepoints)
//   0 = Auswählen                 a phrase by its id; "\n" is a new line and "\\" a backslash
// A phrase left out shows in English. A file that is wrong anywhere is refused whole, with the line at fault.
public static class LanguageFile
{
    public const string Extension = ".txt";

    // Every character is baked into each font's atlas as it loads: a whole script is a few hundred, and a range much
    // larger would make the font too big to load.
    public const int MaxCharacters = 4096;

    /// <summary>The language the file describes, with English in the place of each phrase it leaves out.</summary>
    /// <exception cref="InvalidDataException">The file is not a language file; the message names the line.</exception>
    public static GameLanguage Read(string path, IReadOnlyDictionary<int, string> english, out IReadOnlyList<int> missing)
    {
        var values = new Dictionary<string, string>();
        var phrases = new Dictionary<int, string>();
        var lines = File.ReadAllLines(path);
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var equals = line.IndexOf('=');
            if (equals <= 0)
            {
                throw Fault(number, "a line is \"key = value\"");
            }
            var (key, value) = (line[..equals].Trim(), Unescape(line[(equals + 1)..].Trim(), number));
            if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                if (!english.TryGetValue(id, out var englishText))
                {
                    throw Fault(number, $"the game has no phrase {id}");
                }
                if (!phrases.TryAdd(id, value))
                {
                    throw Fault(number, $"phrase {id} is given twice");
                }
                CheckPlaces(value, englishText, id, number);
            }
            else if (key is not ("code" or "name" or "system" or "characters"))
            {
                throw Fault(number, $"unknown key '{key}'");
            }
            else if (!values.TryAdd(key, value))
            {
                throw Fault(number, $"'{key}' is given twice");
            }
        }
        if (!values.TryGetValue("code", out var codeText) || !int.TryParse(codeText, NumberStyles.None,
                CultureInfo.InvariantCulture, out var code))
        {
            throw new InvalidDataException("it needs a 'code', a whole number");
        }
        if (!values.TryGetValue("name", out var name) || name.Length == 0)
        {
            throw new InvalidDataException("it needs a 'name'");
        }
        missing = [.. english.Keys.Where(id => !phrases.ContainsKey(id)).Order()];
        foreach (var id in missing)
        {
            phrases[id] = english[id];
        }
        var systemNames = values.GetValueOrDefault("system", "").Split(',',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return new GameLanguage((LanguageCode)code, name, systemNames, phrases,
            Ranges(values.GetValueOrDefault("characters", "")))
        {
            Key = Path.GetFileNameWithoutExtension(path),
        };
    }

    private static InvalidDataException Fault(int line, string problem) => new($"line {line}: {problem}");

    private static string Unescape(string value, int line)
    {
        var text = new System.Text.StringBuilder(value.Length);
        for (var at = 0; at < value.Length; at++)
        {
            if (value[at] != '\\')
            {
                text.Append(value[at]);
                continue;
            }
            text.Append((at + 1 < value.Length ? value[++at] : ' ') switch
            {
                'n' => '\n',
                '\\' => '\\',
                _ => throw Fault(line, "a backslash begins \\n (a new line) or \\\\ (a backslash)"),
            });
        }
        return text.ToString();
    }

    // The game fills a phrase's {0}, {1}... with as many values as the English one takes; one more would stop it.
    private static void CheckPlaces(string text, string english, int id, int line)
    {
        var values = new object[PlacesIn(english)];
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            throw Fault(line, $"phrase {id} may only use the places {{0}} to {{{values.Length - 1}}}, as in English, "
                + "and writes a brace as {{ or }}");
        }
    }

    // One more than the highest n of a "{n" in the text.
    private static int PlacesIn(string text)
    {
        var places = 0;
        for (var at = text.IndexOf('{'); at >= 0; at = text.IndexOf('{', at + 1))
        {
            var digits = text[(at + 1)..].TakeWhile(char.IsAsciiDigit).Count();
            if (digits > 0)
            {
                places = Math.Max(places, int.Parse(text.AsSpan(at + 1, digits), CultureInfo.InvariantCulture) + 1);
            }
        }
        return places;
    }

    private static IReadOnlyList<(int First, int Last)> Ranges(string text)
    {
        var ranges = new List<(int, int)>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-', StringSplitOptions.TrimEntries);
            if (ends.Length > 2 || !ends.All(end => int.TryParse(end, NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture, out _)))
            {
                throw new InvalidDataException($"'characters' holds '{part}', not a codepoint or a range such as 0100-017F");
            }
            var (first, last) = (Hex(ends[0]), Hex(ends[^1]));
            if (first < 0 || first > last || last > 0x10FFFF)
            {
                throw new InvalidDataException($"'characters' holds '{part}', which is no range of codepoints");
            }
            ranges.Add((first, last));
        }
        var count = ranges.Sum(range => range.Item2 - range.Item1 + 1);
        if (count > MaxCharacters)
        {
            throw new InvalidDataException($"'characters' asks for {count} characters, more than the {MaxCharacters} a "
                + "font can take on");
        }
        return ranges;
    }

    private static int Hex(string text) => int.Parse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
