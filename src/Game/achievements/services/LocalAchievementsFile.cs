using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

/// <summary>The unlocks of the local game service and the date of each, in "achievements.json" in the data folder:
/// {"version":1,"unlocked":{"&lt;service id&gt;":"&lt;ISO 8601 date&gt;"}}.</summary>
/// <remarks>Every unlock is written at once, through a temporary file renamed over the old one (where the file links
/// to, when it is a symbolic link). A date that does not read counts as not unlocked and stays in the file as it was;
/// the save that replaces it first copies the file as it was read to "achievements.json.corrupt-&lt;UTC
/// timestamp&gt;". A file that cannot be read at all, or is larger than <see cref="SafeFile.ReadLimit"/>, is moved
/// aside under that name with a warning, and the service starts empty. Either way the next sign-in sends it every
/// achievement the device has again.</remarks>
public sealed class LocalAchievementsFile
{
    public const string FileName = "achievements.json";
    private const int FormatVersion = 1;
    private const string VersionKey = "version";
    private const string UnlockedSection = "unlocked";

    private readonly Dictionary<string, DateTimeOffset> unlocked = new(StringComparer.Ordinal);
    private readonly UnreadableValues unreadable = new();
    // Sections a later game may add, written back as they were.
    private readonly Dictionary<string, JsonElement> otherSections = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly string? path;
    private readonly IWallClock? clock;

    // Set when an unreadable file could not be moved aside: writing would lose it unseen.
    private bool fileKeptUnread;

    private LocalAchievementsFile(Log log, string? path, IWallClock? clock)
    {
        this.log = log;
        this.path = path;
        this.clock = clock;
    }

    /// <summary>Unlocks kept in memory only (tests).</summary>
    public static LocalAchievementsFile InMemory(Log log) => new(log, null, null);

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
        var file = new LocalAchievementsFile(log, Path.Combine(dataFolder, FileName), clock);
        file.Load();
        return file;
    }

    public DateTimeOffset? UnlockedOn(string serviceId) =>
        unlocked.TryGetValue(serviceId, out var date) ? date : null;

    /// <summary>Keeps the unlock and writes the file; false when it could not be written.</summary>
    public bool Record(string serviceId, DateTimeOffset date)
    {
        unreadable.Replace(serviceId, UnlockedSection);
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
            unreadable.CopyAsideBeforeDropping(path, log, clock!.Now);
            SafeFile.WriteAtomically(path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                Write(writer);
            });
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save {path}: {error.Message}");
            return false;
        }
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber(VersionKey, FormatVersion);
        unreadable.WriteSection(writer, UnlockedSection, () =>
        {
            foreach (var (id, date) in unlocked)
            {
                writer.WriteString(id, date.ToString("O", CultureInfo.InvariantCulture));
            }
        });
        foreach (var (name, section) in otherSections)
        {
            writer.WritePropertyName(name);
            section.WriteTo(writer);
        }
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (path is null)
        {
            return;
        }
        try
        {
            if (SafeFile.Read(path) is not { } file)
            {
                return;
            }
            using var document = JsonDocument.Parse(file.Text());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not an object");
            }
            ReadSections(document.RootElement);
            unreadable.ReadFrom(file);
        }
        catch (Exception error) when (error is JsonException or FormatException or IOException
            or UnauthorizedAccessException)
        {
            unlocked.Clear();
            unreadable.Clear();
            otherSections.Clear();
            MoveAside(path, error);
        }
    }

    private void ReadSections(JsonElement root)
    {
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case VersionKey:
                    break;
                case UnlockedSection when property.Value.ValueKind == JsonValueKind.Object:
                    ReadUnlocks(property.Value);
                    break;
                case UnlockedSection:
                    unreadable.KeepSection(UnlockedSection, property.Value);
                    log.Warning($"{path}: \"{UnlockedSection}\" is {UnreadableValues.Quote(property.Value)}, not a set "
                        + "of unlocks; none counts, and the file keeps it as it is.");
                    break;
                default:
                    otherSections[property.Name] = property.Value.Clone();
                    break;
            }
        }
    }

    private void ReadUnlocks(JsonElement section)
    {
        foreach (var property in section.EnumerateObject())
        {
            var (id, node) = (property.Name, property.Value);
            if (node.ValueKind == JsonValueKind.String && DateTimeOffset.TryParse(node.GetString(),
                CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            {
                unlocked[id] = date;
                unreadable.Overridden(UnlockedSection, id);
            }
            else
            {
                unlocked.Remove(id);
                unreadable.Keep(UnlockedSection, id, node);
                log.Warning($"{path}: \"{id}\" in \"{UnlockedSection}\" is {UnreadableValues.Quote(node)}, not a "
                    + "date; it counts as not unlocked, and the file keeps the value as it is.");
            }
        }
    }

    private void MoveAside(string file, Exception error)
    {
        try
        {
            var aside = SafeFile.MoveAside(file, clock!.Now);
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
