using Engine.Storage;

namespace Engine.Settings;

/// <summary>A whole-number setting.</summary>
public sealed class IntSetting : Setting<int>
{
    public IntSetting(string key, int defaultValue) : this(key, _ => defaultValue)
    {
    }

    /// <summary>A setting whose default is known only in the world that reads it (the monitor's own size, say).
    /// </summary>
    public IntSetting(string key, Func<World, int> defaultValue) : base(key, defaultValue)
    {
    }

    protected override string Kind => "a whole number";

    protected override bool TryRead(KeyValueStore store, out int value) => store.TryGetInt(Key, out value);

    protected override void Write(KeyValueStore store, int value) => store.SetInt(Key, value);
}
