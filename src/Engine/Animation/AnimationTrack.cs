using Engine.Objects;

namespace Engine.Animation;

/// <summary>One animated property of one object, found by a path of child names below the animator's object.</summary>
internal abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    /// <summary>Child names separated by '/'; empty for the animator's own object.</summary>
    public string Path { get; }

    /// <summary>What the track drives, for the warning when the target lacks it.</summary>
    internal abstract string TargetDescription { get; }

    /// <summary>The thing the track writes to on <paramref name="obj"/>, or null when it has none.</summary>
    internal abstract object? Bind(GameObject obj);

    internal abstract void Apply(object target, float time);
}

internal sealed class AnimationTrack<TTarget, TValue> : AnimationTrack where TTarget : class
{
    private readonly Curve<TValue> _curve;
    private readonly Func<GameObject, TTarget?> _bind;
    private readonly Action<TTarget, TValue> _apply;

    public AnimationTrack(string path, Curve<TValue> curve, Func<GameObject, TTarget?> bind, Action<TTarget, TValue> apply)
        : base(path)
    {
        _curve = curve;
        _bind = bind;
        _apply = apply;
    }

    internal override string TargetDescription => typeof(TTarget).Name;

    internal override object? Bind(GameObject obj) => _bind(obj);

    internal override void Apply(object target, float time) => _apply((TTarget)target, _curve.Evaluate(time));
}
