using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Storage;

/// <summary>A data folder of its own, a log to read and a stopped wall clock, for tests of the store's file.</summary>
public abstract class StoreFileTest : IDisposable
{
    // What a file set aside by this clock is named after.
    protected const string AsideStamp = ".corrupt-20260304T050607Z";

    private readonly TempFolder _folder = new();

    protected string Folder => _folder.Path;

    protected string StoreFile => Path.Combine(Folder, KeyValueStore.FileName);

    private protected LogCapture Log { get; } = new();

    protected FixedWallClock Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

    protected KeyValueStore Open() => KeyValueStore.Open(Folder, Log.Log, Clock);

    protected string[] FilesSetAside() => Directory.GetFiles(Folder, "*.corrupt-*", SearchOption.AllDirectories);

    public void Dispose()
    {
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
