using Engine.Storage;

namespace Engine.Settings;

/// <summary>An on/off setting, stored as 1 or 0; any stored whole number above 0 reads as on. Off by default.
/// </summary>
public sealed class BoolSetting : Setting<bool>
{
    public BoolSetting(string key) : base(key, _ => false)
    {
    }

    protected override string Kind => "a whole number";

    protected override bool TryRead(KeyValueStore store, out bool value)
    {
        var isInt = store.TryGetInt(Key, out var stored);
        value = stored > 0;
        return isInt;
    }

    protected override void Write(KeyValueStore store, bool value) => store.SetInt(Key, value ? 1 : 0);
}
