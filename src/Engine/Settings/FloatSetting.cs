using System.Globalization;
using Engine.Storage;

namespace Engine.Settings;

/// <summary>A number setting within <see cref="Min"/> to <see cref="Max"/>: a set is kept within them (not a number
/// counts as <see cref="Min"/>), and a stored value outside them is not taken.</summary>
public sealed class FloatSetting : Setting<float>
{
    public FloatSetting(string key, float defaultValue, float min, float max) : base(key, _ => defaultValue)
    {
        if (!(min <= defaultValue && defaultValue <= max))
        {
            throw new ArgumentOutOfRangeException(nameof(defaultValue), defaultValue, $"\"{key}\" has its default out of range.");
        }
        Default = defaultValue;
        Min = min;
        Max = max;
    }

    public float Default { get; }

    public float Min { get; }

    public float Max { get; }

    protected override string Kind => "a number";

    protected override string OutOfRange => string.Create(CultureInfo.InvariantCulture, $"outside {Min} to {Max}");

    protected override bool TryRead(KeyValueStore store, out float value) => store.TryGetFloat(Key, out value);

    protected override void Write(KeyValueStore store, float value) => store.SetFloat(Key, value);

    protected override bool Takes(float value) => value >= Min && value <= Max;

    protected override float Coerce(float value) => float.IsNaN(value) ? Min : Math.Clamp(value, Min, Max);
}
