using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>The persistent key-value store of integers, floats and texts, kept in one JSON file.</summary>
/// <remarks>
/// File shape: {"version":1,"ints":{...},"floats":{...},"strings":{...}}. Saving writes a temporary file, flushes it
/// and renames it over the old one, so a crash never leaves half a file. A file that cannot be read is moved aside as
/// "prefs.json.corrupt-&lt;UTC timestamp&gt;" and the store starts empty: nothing crashes, nothing is overwritten unseen.
/// </remarks>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Log _log;

    // Set when an unreadable file could not be moved aside: saving would overwrite the only copy of the player's data.
    private bool _fileKeptUnread;

    /// <summary>A store that lives in memory only (tests, tools).</summary>
    public KeyValueStore(Log log)
    {
        _log = log;
    }

    private KeyValueStore(Log log, string path) : this(log) => FilePath = path;

    /// <summary>Where <see cref="Save"/> writes; empty for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Opens the store file in <paramref name="dataFolder"/>, creating the folder if needed; the wall clock
    /// names a bad file set aside.</summary>
    public static KeyValueStore Open(string dataFolder, Log log, TimeProvider wallClock)
    {
        Directory.CreateDirectory(dataFolder);
        var store = new KeyValueStore(log, Path.Combine(dataFolder, FileName));
        store.Load(wallClock);
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _strings.GetValueOrDefault(key, defaultValue);

    // A key holds one kind of value at a time, as the store is read by kind.
    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        _ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        // JSON has no infinity or NaN, so such a value could never be saved.
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{key}\" must be a finite number.");
        }
        DeleteKey(key);
        _floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        DeleteKey(key);
        _strings[key] = value;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    /// <summary>Writes the store to its file atomically. Failures are logged, never thrown: the game goes on.</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            return true;
        }
        if (_fileKeptUnread)
        {
            _log.Error($"Not saving over {FilePath}: it could not be read nor moved aside.");
            return false;
        }
        var temporary = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Write(writer);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save {FilePath}: {error.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("ints");
        foreach (var (key, value) in _ints)
        {
            writer.WriteNumber(key, value);
        }
        writer.WriteEndObject();
        writer.WriteStartObject("floats");
        foreach (var (key, value) in _floats)
        {
            writer.WriteNumber(key, value);
        }
        writer.WriteEndObject();
        writer.WriteStartObject("strings");
        foreach (var (key, value) in _strings)
        {
            writer.WriteString(key, value);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load(TimeProvider wallClock)
    {
        if (FilePath is null || !File.Exists(FilePath))
        {
            return;
        }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new FormatException("the top level is not an object");
            ReadSection(root, "ints", node => node.GetValue<int>(), _ints);
            ReadSection(root, "floats", ReadFinite, _floats);
            ReadSection(root, "strings", node => node.GetValue<string>(), _strings);
        }
        // ArgumentException: a key given twice in one section.
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException
            or ArgumentException or IOException or UnauthorizedAccessException)
        {
            DeleteAll();
            MoveAside(FilePath, error, wallClock.GetUtcNow());
        }
    }

    private void MoveAside(string path, Exception error, DateTimeOffset now)
    {
        var stamp = now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        // A second bad file within the same second must not replace the first one set aside.
        for (var copy = 2; File.Exists(aside) || Directory.Exists(aside); copy++)
        {
            aside = $"{path}.corrupt-{stamp}-{copy}";
        }
        try
        {
            File.Move(path, aside, overwrite: false);
            _log.Warning($"{path} could not be read ({error.Message}); moved to {aside}, starting from defaults.");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            _fileKeptUnread = true;
            _log.Warning($"{path} could not be read ({error.Message}) nor moved aside ({moveError.Message}); "
                + "starting from defaults and leaving the file as it is.");
        }
    }

    private static float ReadFinite(JsonNode node)
    {
        var value = node.GetValue<float>();
        return float.IsFinite(value) ? value : throw new FormatException($"{node.ToJsonString()} is out of range");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the next save replaces it.
        }
    }

    private static void ReadSection<T>(JsonObject root, string name, Func<JsonNode, T> read, Dictionary<string, T> into)
    {
        var found = root[name];
        if (found is null)
        {
            return;
        }
        // A section of another shape is not ours to drop silently on the next save.
        var section = found as JsonObject ?? throw new FormatException($"\"{name}\" is not an object");
        foreach (var (key, node) in section)
        {
            into[key] = read(node ?? throw new FormatException($"\"{key}\" in {name} is null"));
        }
    }
}
