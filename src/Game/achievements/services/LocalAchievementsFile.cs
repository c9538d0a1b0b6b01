using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

/// <summary>The unlocks of the local game service and the date of each, in "achievements.json" in the data folder:
/// {"version":1,"unlocked":{"&lt;service id&gt;":"&lt;ISO 8601 date&gt;"}}.</summary>
/// <remarks>Every unlock is written at once, through a temporary file renamed over the old one. A file that cannot be
/// read is moved aside as "achievements.json.corrupt-&lt;UTC timestamp&gt;" with a warning, and the service starts
/// empty; the next sign-in sends it every achievement the device has again.</remarks>
public sealed class LocalAchievementsFile
{
    public const string FileName = "achievements.json";
    private const int FormatVersion = 1;

    private readonly Dictionary<string, DateTimeOffset> unlocked = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly string? path;

    // Set when an unreadable file could not be moved aside: writing would lose it unseen.
    private bool fileKeptUnread;

    private LocalAchievementsFile(Log log, string? path)
    {
        this.log = log;
        this.path = path;
    }

    /// <summary>Unlocks kept in memory only (tests).</summary>
    public static LocalAchievementsFile InMemory(Log log) => new(log, null);

    public static LocalAchievementsFile Open(string dataFolder, Log log, IWallClock clock)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The store tells the player that nothing is saved; the unlocks still show for this run.
            log.Warning($"The achievements cannot be kept in {dataFolder} ({error.Message}); they last this run only.");
            return InMemory(log);
        }
        var file = new LocalAchievementsFile(log, Path.Combine(dataFolder, FileName));
        file.Load(clock);
        return file;
    }

    public DateTimeOffset? UnlockedOn(string serviceId) =>
        unlocked.TryGetValue(serviceId, out var date) ? date : null;

    /// <summary>Keeps the unlock and writes the file; false when it could not be written.</summary>
    public bool Record(string serviceId, DateTimeOffset date)
    {
        unlocked[serviceId] = date;
        return Save();
    }

    private bool Save()
    {
        if (path is null)
        {
            return true;
        }
        if (fileKeptUnread)
        {
            log.Error($"Not saving over {path}: it could not be read nor moved aside.");
            return false;
        }
        try
        {
            SafeFile.WriteAtomically(path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                writer.WriteNumber("version", FormatVersion);
                writer.WriteStartObject("unlocked");
                foreach (var (id, date) in unlocked)
                {
                    writer.WriteString(id, date.ToString("O", CultureInfo.InvariantCulture));
                }
                writer.WriteEndObject();
                writer.WriteEndObject();
            });
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save {path}: {error.Message}");
            return false;
        }
    }

    private void Load(IWallClock clock)
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new FormatException("the top level is not an object");
            var section = root["unlocked"] as JsonObject ?? throw new FormatException("\"unlocked\" is not an object");
            foreach (var (id, node) in section)
            {
                var text = node?.GetValue<string>() ?? throw new FormatException($"\"{id}\" has no date");
                unlocked[id] = DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            }
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException
            or ArgumentException or IOException or UnauthorizedAccessException)
        {
            unlocked.Clear();
            MoveAside(path, error, clock);
        }
    }

    private void MoveAside(string file, Exception error, IWallClock clock)
    {
        try
        {
            var aside = SafeFile.MoveAside(file, clock.Now);
            log.Warning($"{file} could not be read ({error.Message}); moved to {aside}, the achievements are sent again at sign-in.");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            fileKeptUnread = true;
            log.Warning($"{file} could not be read ({error.Message}) nor moved aside ({moveError.Message}); "
                + "leaving the file as it is and keeping new unlocks in memory only.");
        }
    }
}
