using System.Runtime.CompilerServices;
using System.Text;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Resources;

/// <summary>Assets found by a path without extension (such as "Music/Track1") under the content folder, made by the
/// loaders the backends register for each kind of asset and file extension, and cached by path.</summary>
/// <remarks>
/// A background load reads the file off the main thread when its loader works from bytes; the asset itself is always
/// made on the main thread (GPU textures must be), in the frame phase before routines resume, and never in the frame
/// that asked for it.
/// </remarks>
public sealed class ResourceLibrary
{
    private readonly List<AssetLoader> _loaders = new();
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeakReference<object>> _released = new(StringComparer.Ordinal);
    private readonly List<NativeRelease> _native = new();
    private readonly List<object> _heldForSwap = new();
    private readonly List<IPendingLoad> _pending = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly GameTime _time;

    internal ResourceLibrary(string contentRoot, Log log, GameTime time)
    {
        ContentRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot));
        _log = log;
        _time = time;
        RegisterLoader<TextAsset>(new[] { ".txt" }, static (file, bytes) =>
            new TextAsset(Path.GetFileNameWithoutExtension(file), Encoding.UTF8.GetString(bytes)));
    }

    public string ContentRoot { get; }

    /// <summary>Registers a loader that opens the file itself, given its full path. Returns null for a bad file.</summary>
    /// <param name="releaseOf">For assets backed by a native object: gives what frees that object. The action must
    /// hold the native object only, never the asset, since it runs once the asset has been collected.</param>
    public void RegisterLoader<T>(IEnumerable<string> extensions, Func<string, T?> load,
        Func<T, Action?>? releaseOf = null) where T : class
    {
        var release = Untyped(releaseOf);
        foreach (var extension in extensions)
        {
            Add(AssetLoader.FromPath(typeof(T), CheckExtension(extension), load, release));
        }
    }

    /// <summary>Registers a loader that works from the file's bytes, so background loads read them off the main
    /// thread. It receives the full path too, for names and format hints.</summary>
    /// <param name="releaseOf">As for the loader from a path.</param>
    public void RegisterLoader<T>(IEnumerable<string> extensions, Func<string, byte[], T?> load,
        Func<T, Action?>? releaseOf = null) where T : class
    {
        var release = Untyped(releaseOf);
        foreach (var extension in extensions)
        {
            Add(AssetLoader.FromBytes(typeof(T), CheckExtension(extension), load, release));
        }
    }

    /// <summary>The asset at <paramref name="path"/>, or null when there is none of kind <typeparamref name="T"/>.</summary>
    public T? Load<T>(string path) where T : class
    {
        var file = Resolve(path, typeof(T));
        return file is null ? null : CreateCached(file, null) as T;
    }

    public ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        var file = Resolve(path, typeof(T));
        Task<byte[]>? read = null;
        if (file is not null && file.Loader.WantsBytes && !IsCached(file.CacheKey))
        {
            var fullPath = file.FullPath;
            read = Task.Run(() => File.ReadAllBytes(fullPath));
        }
        var request = new ResourceRequest<T>(this, path, file, read, _time.FrameCount);
        _pending.Add(request);
        return request;
    }

    /// <summary>Drops the cache, then frees the native objects of assets no longer held anywhere. Assets still held
    /// elsewhere are found again by a later load instead of being made twice.</summary>
    /// <remarks>An asset dropped by this call is freed by a later one, once the garbage collector has taken it: only
    /// a collected asset is surely out of use. Runs on the main thread, as the backends' unloads must.</remarks>
    public IBackgroundOperation UnloadUnused()
    {
        foreach (var (key, asset) in _cache)
        {
            _released[key] = new WeakReference<object>(asset);
        }
        _cache.Clear();
        foreach (var (key, weak) in _released)
        {
            if (!weak.TryGetTarget(out _))
            {
                _released.Remove(key);
            }
        }
        _native.RemoveAll(static native => native.TryRelease());
        return FinishedOperation.Instance;
    }

    /// <summary>Called before a whole-scene load destroys the old scenes: every live asset stays findable, held here,
    /// while the new scene is built and runs its first frame, so a picture both scenes use is made once.</summary>
    internal void HoldForSceneSwap()
    {
        _heldForSwap.AddRange(_cache.Values);
        foreach (var weak in _released.Values)
        {
            if (weak.TryGetTarget(out var asset))
            {
                _heldForSwap.Add(asset);
            }
        }
        foreach (var (key, asset) in _cache)
        {
            _released[key] = new WeakReference<object>(asset);
        }
        _cache.Clear();
    }

    /// <summary>Called by the frame loop at the end of every frame: after a scene change, at the end of the new
    /// scene's first frame (when nothing drawn or pointed at last frame still refers to the old scene), frees the
    /// native objects of the held assets the new scene did not take up and that nothing else holds.</summary>
    /// <remarks>Only a collected asset is surely out of use, so this collects memory when there is something to
    /// free; an asset still held elsewhere (by a kept object) lives on.</remarks>
    internal void ReleaseAfterSceneSwap()
    {
        if (_heldForSwap.Count == 0)
        {
            return;
        }
        var unclaimed = AnyUnclaimedNative();
        _heldForSwap.Clear();
        if (!unclaimed)
        {
            return;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _native.RemoveAll(static native => native.TryRelease());
        foreach (var (key, weak) in _released)
        {
            if (!weak.TryGetTarget(out _))
            {
                _released.Remove(key);
            }
        }
    }

    /// <summary>Called by the frame loop: finishes the background loads whose reading is over.</summary>
    internal void CompletePending()
    {
        if (_pending.Count > 0)
        {
            _pending.RemoveAll(request => request.TryComplete(_time.FrameCount));
        }
    }

    internal object? CreateCached(ResolvedFile file, Task<byte[]>? read)
    {
        if (TryGetCached(file.CacheKey, out var cached))
        {
            return cached;
        }
        object? asset;
        try
        {
            asset = file.Loader.Create(file.FullPath, read?.GetAwaiter().GetResult());
        }
        catch (Exception error)
        {
            // A broken content file costs the player one picture or sound, not the game.
            _log.Error($"Could not load {file.FullPath}: {error.Message}");
            return null;
        }
        if (asset is null)
        {
            _log.Warning($"{file.FullPath} could not be read as {file.Loader.AssetType.Name}.");
            return null;
        }
        _cache[file.CacheKey] = asset;
        if (file.Loader.ReleaseOf(asset) is { } release)
        {
            _native.Add(new NativeRelease(new WeakReference<object>(asset), release));
        }
        return asset;
    }

    private ResolvedFile? Resolve(string path, Type wanted)
    {
        var relative = path.Replace('\\', '/').TrimStart('/');
        if (relative.Length == 0)
        {
            return null;
        }
        var fullPath = Path.GetFullPath(Path.Combine(ContentRoot, relative));
        if (!fullPath.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            _log.Warning($"Resource path \"{path}\" points outside the content folder.");
            return null;
        }
        var loadable = false;
        foreach (var loader in _loaders)
        {
            if (!wanted.IsAssignableFrom(loader.AssetType))
            {
                continue;
            }
            loadable = true;
            var key = relative + loader.Extension;
            if (IsCached(key) || File.Exists(fullPath + loader.Extension))
            {
                return new ResolvedFile(key, fullPath + loader.Extension, loader);
            }
        }
        // A kind this run cannot make at all (pictures with no drawing) is not missing content. A missing file is
        // told once: scenes ask for the same background again and again.
        if (loadable && _reportedMissing.Add(relative))
        {
            _log.Warning($"Missing {wanted.Name} \"{relative}\": no such file in {ContentRoot}.");
        }
        return null;
    }

    private bool IsCached(string key) => TryGetCached(key, out _);

    // Out of line, so no local left over from the search keeps an asset alive through the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool AnyUnclaimedNative()
    {
        foreach (var asset in _heldForSwap)
        {
            if (!_cache.ContainsValue(asset) && HasNative(asset))
            {
                return true;
            }
        }
        return false;
    }

    private bool HasNative(object asset)
    {
        foreach (var native in _native)
        {
            if (native.IsFor(asset))
            {
                return true;
            }
        }
        return false;
    }

    private bool TryGetCached(string key, out object asset)
    {
        if (_cache.TryGetValue(key, out asset!))
        {
            return true;
        }
        if (_released.Remove(key, out var weak) && weak.TryGetTarget(out asset!))
        {
            _cache[key] = asset;
            return true;
        }
        return false;
    }

    private void Add(AssetLoader loader)
    {
        // A later registration for the same kind and extension replaces the earlier one.
        _loaders.RemoveAll(existing => existing.AssetType == loader.AssetType && existing.Extension == loader.Extension);
        _loaders.Add(loader);
    }

    private static Func<object, Action?>? Untyped<T>(Func<T, Action?>? releaseOf) where T : class =>
        releaseOf is null ? null : asset => releaseOf((T)asset);

    private static string CheckExtension(string extension)
    {
        if (extension.Length < 2 || extension[0] != '.')
        {
            throw new ArgumentException($"\"{extension}\" is not a file extension such as \".png\".", nameof(extension));
        }
        return extension;
    }

    private sealed class FinishedOperation : IBackgroundOperation
    {
        public static readonly FinishedOperation Instance = new();

        public bool IsDone => true;
        public float Progress => 1f;
    }
}
