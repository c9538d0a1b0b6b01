using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>Reads the store file value by value: a value that does not read falls back to its default and is logged,
/// and is kept as it was to be written back (<see cref="UnreadableValues"/>); everything else is read or kept as it
/// is. Only a file that is not a JSON object at all, or whose version is not a format number, counts as unreadable
/// as a whole.</summary>
internal sealed class StoreFileReader
{
    public const string VersionKey = "version";
    public const string IntsSection = "ints";
    public const string FloatsSection = "floats";
    public const string StringsSection = "strings";

    private readonly string _path;
    private readonly Log _log;

    private StoreFileReader(string path, Log log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>Reads <paramref name="file"/> into <paramref name="into"/>.</summary>
    /// <returns>The file's version; a newer one than <paramref name="knownVersion"/> is returned without reading a
    /// value, as its values may not mean what this game thinks.</returns>
    /// <exception cref="FormatException">The file as a whole cannot be read.</exception>
    public static int Read(FileAsRead file, string path, Log log, int knownVersion, StoreContents into)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(file.Text());
        }
        catch (JsonException error)
        {
            throw new FormatException(error.Message, error);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not an object");
            }
            var version = ReadVersion(root, knownVersion);
            if (version > knownVersion)
            {
                return version;
            }
            new StoreFileReader(path, log).ReadSections(root, into);
            into.Unreadable.ReadFrom(file);
            return version;
        }
    }

    // Files written before the version was stored are of the first format.
    private static int ReadVersion(JsonElement root, int knownVersion)
    {
        if (!root.TryGetProperty(VersionKey, out var version))
        {
            return knownVersion;
        }
        return version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out var number) && number >= 1
            ? number
            : throw new FormatException($"\"{VersionKey}\" is {UnreadableValues.Quote(version)}, not a format number");
    }

    private void ReadSections(JsonElement root, StoreContents into)
    {
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case VersionKey:
                    break;
                case IntsSection:
                    ReadSection(property, ReadInt, into.Ints, into.Unreadable);
                    break;
                case FloatsSection:
                    ReadSection(property, ReadFloat, into.Floats, into.Unreadable);
                    break;
                case StringsSection:
                    ReadSection(property, ReadString, into.Strings, into.Unreadable);
                    break;
                default:
                    // Not ours to understand, and not ours to drop: it is written back as it was.
                    into.Unknown[property.Name] = property.Value.Clone();
                    break;
            }
        }
    }

    private delegate bool ValueReader<T>(JsonElement node, out T value, out string expected);

    private void ReadSection<T>(JsonProperty section, ValueReader<T> read, Dictionary<string, T> into,
        UnreadableValues unreadable)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            unreadable.KeepSection(section.Name, section.Value);
            _log.Warning($"{_path}: \"{section.Name}\" is {UnreadableValues.Quote(section.Value)}, not a set of "
                + "values; all of its values are left at their defaults, and the file keeps it as it is.");
            return;
        }
        foreach (var property in section.Value.EnumerateObject())
        {
            if (read(property.Value, out var value, out var expected))
            {
                into[property.Name] = value;
                unreadable.Overridden(section.Name, property.Name);
            }
            else
            {
                into.Remove(property.Name);
                unreadable.Keep(section.Name, property.Name, property.Value);
                _log.Warning($"{_path}: \"{property.Name}\" in \"{section.Name}\" is "
                    + $"{UnreadableValues.Quote(property.Value)}, not {expected}; the default is used, and the file "
                    + "keeps the value as it is.");
            }
        }
    }

    // A whole number written with a fraction part (42.0) is still that number.
    private static bool ReadInt(JsonElement node, out int value, out string expected)
    {
        expected = "a whole number";
        value = 0;
        if (node.ValueKind != JsonValueKind.Number)
        {
            return false;
        }
        if (node.TryGetInt32(out value))
        {
            return true;
        }
        if (node.TryGetDouble(out var number) && Math.Floor(number) == number
            && number is >= int.MinValue and <= int.MaxValue)
        {
            value = (int)number;
            return true;
        }
        return false;
    }

    // JSON numbers may be any size; a float that would overflow to infinity could never be saved again.
    private static bool ReadFloat(JsonElement node, out float value, out string expected)
    {
        expected = "a finite number";
        value = 0f;
        if (node.ValueKind != JsonValueKind.Number || !node.TryGetDouble(out var number))
        {
            return false;
        }
        value = (float)number;
        return float.IsFinite(value);
    }

    private static bool ReadString(JsonElement node, out string value, out string expected)
    {
        expected = "a text";
        value = node.ValueKind == JsonValueKind.String ? node.GetString()! : "";
        return node.ValueKind == JsonValueKind.String;
    }
}
