using System.Text.Json;

namespace Engine.Storage;

/// <summary>What the store holds: one map per kind of value, and the file's sections this game does not know, kept
/// so that saving writes them back.</summary>
internal sealed class StoreContents
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, JsonElement> Unknown { get; } = new(StringComparer.Ordinal);

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        Unknown.Clear();
    }
}
