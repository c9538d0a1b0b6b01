using Engine.Timing;

namespace Engine.Resources;

/// <summary>A background load of one asset. <see cref="Asset"/> is set, or stays null when the asset is missing or
/// of another kind, on a frame after the one that asked for it.</summary>
public sealed class ResourceRequest<T> : IBackgroundOperation, IPendingLoad where T : class
{
    private readonly ResourceLibrary _library;
    private readonly ResolvedFile? _file;
    private readonly Task<byte[]>? _read;
    private readonly long _askedOnFrame;

    internal ResourceRequest(ResourceLibrary library, string path, ResolvedFile? file, Task<byte[]>? read,
        long askedOnFrame)
    {
        _library = library;
        Path = path;
        _file = file;
        _read = read;
        _askedOnFrame = askedOnFrame;
    }

    public string Path { get; }

    public T? Asset { get; private set; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    bool IPendingLoad.TryComplete(long frame)
    {
        if (frame <= _askedOnFrame || _read is { IsCompleted: false })
        {
            return false;
        }
        if (_file is not null)
        {
            Asset = _library.CreateCached(_file, _read) as T;
        }
        IsDone = true;
        return true;
    }
}
