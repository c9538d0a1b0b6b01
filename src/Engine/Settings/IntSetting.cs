using System.Globalization;
using Engine.Storage;

namespace Engine.Settings;

/// <summary>A whole-number setting, optionally within <see cref="Min"/> to <see cref="Max"/> (one of a few choices,
/// say): a set is kept within them, and a stored value outside them is not taken.</summary>
public sealed class IntSetting : Setting<int>
{
    public IntSetting(string key, int defaultValue) : this(key, _ => defaultValue)
    {
    }

    public IntSetting(string key, int defaultValue, int min, int max) : this(key, _ => defaultValue)
    {
        if (!(min <= defaultValue && defaultValue <= max))
        {
            throw new ArgumentOutOfRangeException(nameof(defaultValue), defaultValue, $"\"{key}\" has its default out of range.");
        }
        Min = min;
        Max = max;
    }

    /// <summary>A setting whose default is known only in the world that reads it (the monitor's own size, say).
    /// </summary>
    public IntSetting(string key, Func<World, int> defaultValue) : base(key, defaultValue)
    {
    }

    public int Min { get; } = int.MinValue;

    public int Max { get; } = int.MaxValue;

    protected override string Kind => "a whole number";

    protected override string OutOfRange => string.Create(CultureInfo.InvariantCulture, $"outside {Min} to {Max}");

    protected override bool TryRead(KeyValueStore store, out int value) => store.TryGetInt(Key, out value);

    protected override void Write(KeyValueStore store, int value) => store.SetInt(Key, value);

    protected override bool Takes(int value) => value >= Min && value <= Max;

    protected override int Coerce(int value) => Math.Clamp(value, Min, Max);
}
