using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>The values of a data file that did not read, kept as they were so that saving writes them back: the file
/// keeps what the player had until the game gives such a key a value of its own.</summary>
/// <remarks>Before the first save that drops one, the whole file as it was read is copied to
/// "&lt;file&gt;.corrupt-&lt;UTC timestamp&gt;", and the log names each dropped key and the copy.</remarks>
public sealed class UnreadableValues
{
    // Enough of a bad value to recognise it in the log without copying a whole blob into it.
    private const int QuotedValueLimit = 80;

    private readonly Dictionary<string, Dictionary<string, JsonElement>> _values = new(StringComparer.Ordinal);

    // Sections that were not a set of values at all; written back whole while the game puts nothing in them.
    private readonly Dictionary<string, JsonElement> _sections = new(StringComparer.Ordinal);

    private readonly List<string> _dropped = [];
    private FileAsRead? _fileAsRead;
    private string? _copy;

    public void Keep(string section, string key, JsonElement value)
    {
        if (!_values.TryGetValue(section, out var values))
        {
            values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            _values[section] = values;
        }
        values[key] = value.Clone();
    }

    public void KeepSection(string section, JsonElement value) => _sections[section] = value.Clone();

    /// <summary>For a key the file gives again, readably: the later value is the file's, as in any JSON.</summary>
    public void Overridden(string section, string key)
    {
        if (_values.TryGetValue(section, out var values))
        {
            values.Remove(key);
        }
    }

    /// <summary>Keeps the file's bytes once it is read, while a copy of it may still be needed.</summary>
    public void ReadFrom(FileAsRead file) => _fileAsRead = _values.Values.Any(v => v.Count > 0) || _sections.Count > 0
        ? file
        : null;

    /// <summary>The game gives <paramref name="key"/> a value of its own in <paramref name="section"/>, or takes it
    /// away (null): what the file had for it is dropped at the next save, and so is a kept section the value goes
    /// in.</summary>
    public void Replace(string key, string? section)
    {
        foreach (var (name, values) in _values)
        {
            if (values.Remove(key))
            {
                _dropped.Add($"\"{key}\" in \"{name}\"");
            }
        }
        if (section is not null && _sections.Remove(section))
        {
            _dropped.Add($"\"{section}\"");
        }
    }

    public void ReplaceAll()
    {
        foreach (var (name, values) in _values)
        {
            _dropped.AddRange(values.Keys.Select(key => $"\"{key}\" in \"{name}\""));
            values.Clear();
        }
        _dropped.AddRange(_sections.Keys.Select(section => $"\"{section}\""));
        _sections.Clear();
    }

    public void Clear()
    {
        _values.Clear();
        _sections.Clear();
        _dropped.Clear();
        _fileAsRead = null;
    }

    /// <summary>Writes <paramref name="section"/>: the game's values, then those kept for it; or the section as the
    /// file had it, when it was not a set of values and the game has put none in it.</summary>
    public void WriteSection(Utf8JsonWriter writer, string section, Action writeOwnValues)
    {
        if (_sections.TryGetValue(section, out var whole))
        {
            writer.WritePropertyName(section);
            whole.WriteTo(writer);
            return;
        }
        writer.WriteStartObject(section);
        writeOwnValues();
        if (_values.TryGetValue(section, out var values))
        {
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>Before a save over <paramref name="path"/>: when the save drops a kept value, copies the file as it
    /// was read aside (once a run) and logs what is dropped. Throws the IO error when the copy cannot be made, so
    /// that the save does not go ahead without it.</summary>
    public void CopyAsideBeforeDropping(string path, Log log, DateTimeOffset now)
    {
        if (_dropped.Count == 0)
        {
            return;
        }
        if (_copy is null)
        {
            _copy = SafeFile.CopyAside(path, _fileAsRead!, now);
            _fileAsRead = null;
        }
        foreach (var dropped in _dropped)
        {
            log.Warning($"{path}: {dropped}, which could not be read, is now replaced; the file as it was read is "
                + $"kept at {_copy}.");
        }
        _dropped.Clear();
    }

    /// <summary>A value as the file has it, cut short for the log.</summary>
    public static string Quote(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length <= QuotedValueLimit ? raw : raw[..QuotedValueLimit] + "…";
    }
}
