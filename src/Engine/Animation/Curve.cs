namespace Engine.Animation;

/// <summary>Keyframes sorted by time, read either by linear interpolation or as steps.</summary>
/// <remarks>Before the first key the curve holds the first value, after the last key the last one. A step key takes
/// effect at its own time.</remarks>
internal sealed class Curve<T>
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _lerp;

    /// <param name="lerp">Blends two values; null makes every key a step.</param>
    public Curve(Keyframe<T>[] keys, Func<T, T, float, T>? lerp)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
        }
        // Stable, so two keys at one time make a jump in the order they were given.
        _keys = keys.OrderBy(static k => k.Time).ToArray();
        _lerp = lerp;
    }

    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time < next.Time)
            {
                var previous = _keys[i - 1];
                if (_lerp is null)
                {
                    return previous.Value;
                }
                return _lerp(previous.Value, next.Value, (time - previous.Time) / (next.Time - previous.Time));
            }
        }
        return _keys[^1].Value;
    }
}
