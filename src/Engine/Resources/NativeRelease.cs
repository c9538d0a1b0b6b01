namespace Engine.Resources;

/// <summary>An asset watched without being held, and what frees its native object once it has been collected.</summary>
/// <remarks>Kept apart from the cache by path, so an asset loaded again under the same path while the old one waits
/// to be freed does not lose the old one's release.</remarks>
internal sealed class NativeRelease(WeakReference<object> asset, Action release)
{
    public bool IsFor(object candidate) => asset.TryGetTarget(out var target) && ReferenceEquals(target, candidate);

    /// <summary>Frees the native object if the asset is gone; true when it did.</summary>
    public bool TryRelease()
    {
        if (asset.TryGetTarget(out _))
        {
            return false;
        }
        release();
        return true;
    }
}
