using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>An animation defined in code: a length, tracks of keyframes and events at given times.</summary>
/// <remarks>Built once and shared; animators bind the tracks to their own objects when they first play it.</remarks>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        // A clip of no length would end (or wrap) forever within one frame.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Sorted by time; events at one time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Position(string path, params Keyframe<Vector3>[] keys) =>
        AddTransformTrack(path, new Curve<Vector3>(keys, Vector3.Lerp), static (t, v) => t.LocalPosition = v);

    public AnimationClip Scale(string path, params Keyframe<Vector3>[] keys) =>
        AddTransformTrack(path, new Curve<Vector3>(keys, Vector3.Lerp), static (t, v) => t.LocalScale = v);

    /// <summary>Turns about z only, in degrees; angles are blended as numbers, so 0 to 360 is a full turn.</summary>
    public AnimationClip RotationZ(string path, params Keyframe<float>[] keys) =>
        AddTransformTrack(path, new Curve<float>(keys, Lerp),
            static (t, z) => t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegreesToRadians));

    /// <summary>Euler degrees, blended per axis.</summary>
    public AnimationClip Rotation(string path, params Keyframe<Vector3>[] keys) =>
        AddTransformTrack(path, new Curve<Vector3>(keys, Vector3.Lerp),
            static (t, euler) => t.LocalRotation = EulerMath.FromEuler(euler));

    public AnimationClip Color(string path, params Keyframe<Color>[] keys) =>
        Add(new AnimationTrack<IHasColor, Color>(path, new Curve<Color>(keys, Rendering.Color.Lerp),
            static o => o.GetComponent<IHasColor>(), static (c, v) => c.Color = v));

    /// <summary>Changes only the alpha of the target's colour, so the tint stays free for other code.</summary>
    public AnimationClip Alpha(string path, params Keyframe<float>[] keys) =>
        Add(new AnimationTrack<IHasColor, float>(path, new Curve<float>(keys, Lerp),
            static o => o.GetComponent<IHasColor>(), static (c, a) => c.Color = c.Color.WithAlpha(a)));

    /// <summary>Switches the object at <paramref name="path"/> on and off; step keys.</summary>
    public AnimationClip Active(string path, params Keyframe<bool>[] keys) =>
        Add(new AnimationTrack<GameObject, bool>(path, new Curve<bool>(keys, null),
            static o => o, static (o, active) => o.SetActive(active)));

    /// <summary>Any float of the first <typeparamref name="T"/> component at <paramref name="path"/>.</summary>
    public AnimationClip Float<T>(string path, Action<T, float> setter, params Keyframe<float>[] keys) where T : class =>
        Add(new AnimationTrack<T, float>(path, new Curve<float>(keys, Lerp), static o => o.GetComponent<T>(), setter));

    public AnimationClip Event(float time, string methodName)
    {
        // An event outside the clip would never be reached.
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event \"{methodName}\" lies outside clip \"{Name}\".");
        }
        var index = _events.FindLastIndex(e => e.Time <= time) + 1;
        _events.Insert(index, new AnimationEvent(time, methodName));
        return this;
    }

    private const float DegreesToRadians = MathF.PI / 180f;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private AnimationClip AddTransformTrack<TValue>(string path, Curve<TValue> curve, Action<Transform, TValue> apply) =>
        Add(new AnimationTrack<Transform, TValue>(path, curve, static o => o.Transform, apply));

    private AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }
}
