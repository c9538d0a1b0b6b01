using System.Text.Json;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Storage;

/// <summary>The persistent key-value store of integers, floats and texts, kept in one JSON file.</summary>
/// <remarks>
/// File shape: {"version":1,"ints":{...},"floats":{...},"strings":{...}}, plus any sections a later game added, which
/// are written back untouched. Saving writes a temporary file, flushes it and renames it over the old one, so a crash
/// never leaves half a file; a file that is a symbolic link is saved where the link points. A value that does not read
/// falls back to its default on its own, and the file keeps it as it was until the game sets that key: the save that
/// replaces it first copies the file as it was read to "prefs.json.corrupt-&lt;UTC timestamp&gt;". Only a file that
/// cannot be read at all, or is larger than <see cref="SafeFile.ReadLimit"/>, is moved aside under that name. Nothing
/// here throws on a bad disk: when saving cannot work, <see cref="SaveProblem"/> says why, once in the log and for the
/// interface to show.
/// </remarks>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";
    private const int FormatVersion = 1;

    private readonly StoreContents _contents = new();
    private readonly Log _log;
    private readonly IWallClock? _wallClock;

    // Set when saving would overwrite data this game cannot keep: a newer game's file, or an unreadable file that
    // could not be moved aside. Other problems (a read-only folder, a full disk) are retried at every save.
    private bool _neverSaveOverFile;

    /// <summary>A store that lives in memory only (tests, tools).</summary>
    public KeyValueStore(Log log)
    {
        _log = log;
    }

    private KeyValueStore(Log log, string path, IWallClock wallClock) : this(log)
    {
        FilePath = path;
        _wallClock = wallClock;
    }

    /// <summary>Where <see cref="Save"/> writes; empty for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Why the store cannot be saved to its file; null while it can (as far as is known).</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Opens the store file in <paramref name="dataFolder"/>, creating the folder if needed; the wall clock
    /// names a file set aside. Never throws
    /// over the disk: a folder that cannot be made or written leaves an in-memory store with a
    /// <see cref="SaveProblem"/>.</summary>
    public static KeyValueStore Open(string dataFolder, Log log, IWallClock wallClock)
    {
        var store = new KeyValueStore(log, Path.Combine(dataFolder, FileName), wallClock);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            store.CannotSave($"the folder cannot be made ({error.Message})");
            return store;
        }
        if (Directory.Exists(store.FilePath))
        {
            store.CannotSave($"a folder named {FileName} is in the way");
            return store;
        }
        store.Load();
        if (store.SaveProblem is null)
        {
            store.CheckWritable();
        }
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => _contents.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _contents.Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _contents.Strings.GetValueOrDefault(key, defaultValue);

    /// <summary>The key's value when it holds an integer; false when it is absent or holds another kind.</summary>
    public bool TryGetInt(string key, out int value) => _contents.Ints.TryGetValue(key, out value);

    public bool TryGetFloat(string key, out float value) => _contents.Floats.TryGetValue(key, out value);

    // A key holds one kind of value at a time, as the store is read by kind.
    public void SetInt(string key, int value)
    {
        Replace(key, StoreFileReader.IntsSection);
        _contents.Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        // JSON has no infinity or NaN, so such a value could never be saved.
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{key}\" must be a finite number.");
        }
        Replace(key, StoreFileReader.FloatsSection);
        _contents.Floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Replace(key, StoreFileReader.StringsSection);
        _contents.Strings[key] = value;
    }

    public bool HasKey(string key) =>
        _contents.Ints.ContainsKey(key) || _contents.Floats.ContainsKey(key) || _contents.Strings.ContainsKey(key);

    public void DeleteKey(string key) => Replace(key, null);

    // Sections of a later game are not keys of this one, so they stay; values that did not read are, so they go.
    public void DeleteAll()
    {
        _contents.Ints.Clear();
        _contents.Floats.Clear();
        _contents.Strings.Clear();
        _contents.Unreadable.ReplaceAll();
    }

    // The key's old value goes, whatever its kind, and what the file had for it that did not read.
    private void Replace(string key, string? section)
    {
        _contents.Ints.Remove(key);
        _contents.Floats.Remove(key);
        _contents.Strings.Remove(key);
        _contents.Unreadable.Replace(key, section);
    }

    /// <summary>Writes the store to its file atomically. Failures are logged once and never thrown: the game goes
    /// on, and the next save tries again.</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            return true;
        }
        if (_neverSaveOverFile)
        {
            return false;
        }
        try
        {
            _contents.Unreadable.CopyAsideBeforeDropping(FilePath, _log, _wallClock!.Now);
            SafeFile.WriteAtomically(FilePath, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                Write(writer);
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CannotSave(error.Message);
            return false;
        }
        if (SaveProblem is not null)
        {
            _log.Info($"Progress is saved to {FilePath} again.");
            SaveProblem = null;
        }
        return true;
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber(StoreFileReader.VersionKey, FormatVersion);
        var unreadable = _contents.Unreadable;
        unreadable.WriteSection(writer, StoreFileReader.IntsSection, () =>
        {
            foreach (var (key, value) in _contents.Ints)
            {
                writer.WriteNumber(key, value);
            }
        });
        unreadable.WriteSection(writer, StoreFileReader.FloatsSection, () =>
        {
            foreach (var (key, value) in _contents.Floats)
            {
                writer.WriteNumber(key, value);
            }
        });
        unreadable.WriteSection(writer, StoreFileReader.StringsSection, () =>
        {
            foreach (var (key, value) in _contents.Strings)
            {
                writer.WriteString(key, value);
            }
        });
        foreach (var (name, section) in _contents.Unknown)
        {
            writer.WritePropertyName(name);
            section.WriteTo(writer);
        }
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (FilePath is null)
        {
            return;
        }
        try
        {
            if (SafeFile.Read(FilePath) is not { } file)
            {
                return;
            }
            var version = StoreFileReader.Read(file, FilePath, _log, FormatVersion, _contents);
            if (version > FormatVersion)
            {
                _log.Warning($"{FilePath} was written by a newer version of the game (format {version}, this one "
                    + $"reads {FormatVersion}); it is left as it is and this run starts from defaults.");
                _neverSaveOverFile = true;
                CannotSave("it was written by a newer version of the game");
            }
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            _contents.Clear();
            MoveAside(FilePath, error, _wallClock!.Now);
        }
    }

    // Found at the start rather than at the first cleared level, so the player is told before playing.
    private void CheckWritable()
    {
        try
        {
            SafeFile.CheckWritable(FilePath!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CannotSave(error.Message);
        }
    }

    private void CannotSave(string reason)
    {
        if (SaveProblem is null)
        {
            _log.Error($"Progress cannot be saved to {FilePath}: {reason}");
        }
        SaveProblem = reason;
    }

    private void MoveAside(string path, Exception error, DateTimeOffset now)
    {
        try
        {
            var aside = SafeFile.MoveAside(path, now);
            _log.Warning($"{path} could not be read ({error.Message}); moved to {aside}, starting from defaults.");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{path} could not be read ({error.Message}) nor moved aside ({moveError.Message}); "
                + "starting from defaults and leaving the file as it is.");
            _neverSaveOverFile = true;
            CannotSave("it could not be read nor moved aside");
        }
    }
}
