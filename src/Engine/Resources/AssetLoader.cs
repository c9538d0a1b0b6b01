namespace Engine.Resources;

/// <summary>Makes one kind of asset from files with given extensions, either from the file's path (the backend
/// opens it itself) or from bytes read beforehand, which lets a background load read the file off the main thread;
/// and tells what frees an asset's native object, for kinds that have one.</summary>
internal sealed class AssetLoader
{
    private readonly Func<string, object?>? _fromPath;
    private readonly Func<string, byte[], object?>? _fromBytes;
    private readonly Func<object, Action?>? _releaseOf;

    private AssetLoader(Type assetType, string extension, Func<string, object?>? fromPath,
        Func<string, byte[], object?>? fromBytes, Func<object, Action?>? releaseOf)
    {
        AssetType = assetType;
        Extension = extension;
        _fromPath = fromPath;
        _fromBytes = fromBytes;
        _releaseOf = releaseOf;
    }

    public Type AssetType { get; }
    public string Extension { get; }
    public bool WantsBytes => _fromBytes is not null;

    public static AssetLoader FromPath(Type assetType, string extension, Func<string, object?> load,
        Func<object, Action?>? releaseOf) =>
        new(assetType, extension, load, null, releaseOf);

    public static AssetLoader FromBytes(Type assetType, string extension, Func<string, byte[], object?> load,
        Func<object, Action?>? releaseOf) =>
        new(assetType, extension, null, load, releaseOf);

    /// <summary>Runs on the main thread. <paramref name="bytes"/> is the file read beforehand, or null to read now.</summary>
    public object? Create(string filePath, byte[]? bytes)
    {
        if (_fromBytes is not null)
        {
            return _fromBytes(filePath, bytes ?? File.ReadAllBytes(filePath));
        }
        return _fromPath!(filePath);
    }

    /// <summary>What frees the native object behind <paramref name="asset"/>; null when it has none.</summary>
    public Action? ReleaseOf(object asset) => _releaseOf?.Invoke(asset);
}
