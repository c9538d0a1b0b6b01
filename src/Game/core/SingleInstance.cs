using Engine.Objects;

/// <summary>The one live instance of a component class, for the class-wide operations that reach it. A destroyed
/// instance no longer counts, and a new game run clears every holder at once, so a run never finds the objects of
/// the world before it.</summary>
internal sealed class SingleInstance<T> : SingleInstance where T : Component
{
    private T? current;

    public T? Value => current is { Exists: true } ? current : null;

    /// <summary>The first live instance keeps its place: a copy from a later scene leaves it as it is. True when the
    /// candidate is (now) the instance.</summary>
    public bool Claim(T candidate)
    {
        if (Value is { } live)
        {
            return live == candidate;
        }
        current = candidate;
        return true;
    }

    /// <summary>The newest instance takes the place: each scene brings its own, and the last one made is the one
    /// that is shown.</summary>
    public void Set(T candidate) => current = candidate;

    public override void Clear() => current = null;
}

/// <summary>Every holder is cleared with each new run of the game, without a list kept by hand.</summary>
internal abstract class SingleInstance
{
    protected SingleInstance() => ClassWide.ResetWithEachRun(Clear);

    public abstract void Clear();
}
