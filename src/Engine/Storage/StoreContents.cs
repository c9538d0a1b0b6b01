using System.Text.Json;

namespace Engine.Storage;

/// <summary>What the store holds: one map per kind of value, and what of the file this game does not know or could
/// not read, kept so that saving writes it back.</summary>
internal sealed class StoreContents
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, JsonElement> Unknown { get; } = new(StringComparer.Ordinal);

    public UnreadableValues Unreadable { get; } = new();

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        Unknown.Clear();
        Unreadable.Clear();
    }
}
