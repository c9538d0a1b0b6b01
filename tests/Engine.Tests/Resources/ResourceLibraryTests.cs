/*
 * Exercises loading by path, caching, release of unused assets and background loading, using fake
 * picture and sound kinds over a temporary content folder. The constructor registers a loader for
 * each kind; the picture loader also counts its calls, notes its thread and supplies a release
 * action that records the native object. An asset is released in steps: UnloadUnused makes the
 * cache let go, a garbage collection clears what nobody holds, and a later UnloadUnused runs the
 * release. Tests that drop assets depend on that order, and load them through out-of-line helpers
 * so no stray local keeps them alive.
 */
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly World _world;
    private readonly List<int> _creatingThreads = new();
    /// <summary>
    /// Filled by the release actions in the order they run, so a test can check both what was
    /// released and that it happened once.
    /// </summary>
    private readonly List<NativeStandIn> _released = new();
    /// <summary>
    /// Holds pictures in a field instead of a local, so a test can end their life at a definite
    /// point by clearing the list.
    /// </summary>
    private readonly List<Picture> _kept = new();
    /// <summary>
    /// Counts every run of the picture loader, failed ones included, because it goes up before the
    /// empty file check.
    /// </summary>
    private int _picturesMade;

    public ResourceLibraryTests()
    {
        // The sizes matter: a picture prints its byte count, so these 4 bytes become "Picture 4"
        // and the 33 bytes of Greeting.png become "Picture 33".
        _folder.Write("content/Textures/Backgrounds/BlueBackground.png", "blue");
        _folder.Write("content/Textures/Broken.png", "");
        _folder.Write("content/Music/Track1.ogg", "la la");
        _folder.Write("content/Texts/Greeting.txt", "Привет");
        _folder.Write("content/Texts/Greeting.png", "a picture sharing the text's name");
        _folder.Write("outside.txt", "next to the content folder, not in it");
        _world = TestWorld.Create(Path.Combine(_folder.Path, "content"), _log.Log);
        _world.Resources.RegisterLoader<Picture>(new[] { ".png" }, (file, bytes) =>
        {
            _creatingThreads.Add(Environment.CurrentManagedThreadId);
            _picturesMade++;
            return bytes.Length == 0
                ? throw new InvalidDataException("empty picture")
                : new Picture(bytes.Length, new NativeStandIn(Path.GetFileName(file)));
        }, picture =>
        {
            // The native object is taken out first so the returned action captures only that. An
            // action that captured the picture would keep it reachable, and it would never be
            // collected or released.
            var native = picture.Native;
            return () => _released.Add(native);
        });
        // The sound loader is given only the path and has no release action, so sounds cover the
        // simpler way of registering.
        _world.Resources.RegisterLoader<Sound>(new[] { ".ogg", ".wav" }, path => new Sound(Path.GetFileName(path)));
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Textures/Backgrounds/BlueBackground", "picture", "Picture 4")]
    [InlineData("Music/Track1", "sound", "Sound Track1.ogg")]
    [InlineData("Texts/Greeting", "text", "Привет")]
    [InlineData("Texts/Greeting", "picture", "Picture 33")]
    [InlineData("Textures\\Backgrounds\\BlueBackground", "picture", "Picture 4")]
    [InlineData("/Music/Track1", "sound", "Sound Track1.ogg")]
    [InlineData("Music/Track1", "picture", null)]
    [InlineData("Textures/Backgrounds/BlueBackground", "sound", null)]
    [InlineData("Music/Track2", "sound", null)]
    [InlineData("Music/Track1.ogg", "sound", null)]
    [InlineData("", "text", null)]
    [InlineData("../outside", "text", null)]
    [InlineData("Texts/../../outside", "text", null)]
    public void Load_finds_an_asset_of_the_asked_kind_by_path_without_extension(string path, string kind,
        string? expected)
    {
        // The kind asked for picks the file: Texts/Greeting gives the text or the picture
        // depending on the type argument, and Music/Track1 asked for as a picture gives null.
        // Backslashes and a leading slash are accepted, while a path that includes the extension
        // finds nothing.
        object? asset = kind switch
        {
            "picture" => _world.Resources.Load<Picture>(path),
            "sound" => _world.Resources.Load<Sound>(path),
            _ => _world.Resources.Load<TextAsset>(path)?.Text,
        };
        Assert.Equal(expected, asset?.ToString());
    }

    [Fact]
    public void A_path_leaving_the_content_folder_is_refused_with_a_warning()
    {
        Assert.Null(_world.Resources.Load<TextAsset>("../outside"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("outside the content folder"));
    }

    // Scenes ask for the same background or sound over and over, by both ways of loading.
    [Theory]
    [InlineData("picture", "Textures/Backgrounds/GoneBackground")]
    [InlineData("sound", "Audio/Gone")]
    public void A_missing_asset_is_warned_about_once_by_its_path(string kind, string path)
    {
        // Three rounds of one direct and one background load make six failed requests, which must
        // add up to a single warning.
        for (var scene = 0; scene < 3; scene++)
        {
            Assert.Null(kind == "picture" ? _world.Resources.Load<Picture>(path) : _world.Resources.Load<Sound>(path));
            // The two request types differ, so the cast to their shared interface lets one
            // variable hold either.
            var request = kind == "picture"
                ? (IBackgroundOperation)_world.Resources.LoadAsync<Picture>(path)
                : _world.Resources.LoadAsync<Sound>(path);
            _world.StepUntil(() => request.IsDone);
        }
        Assert.Contains($"\"{path}\"", Assert.Single(_log.At(LogLevel.Warning)));
    }

    [Fact]
    public void A_kind_this_run_has_no_loader_for_is_not_reported_missing()
    {
        // The test registers no loader for fonts, so null is the expected answer here and not a
        // missing file worth a warning.
        Assert.Null(_world.Resources.Load<Font>("Fonts/Any"));
        Assert.Empty(_log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_file_its_loader_cannot_read_gives_null_and_an_error_without_being_cached()
    {
        Assert.Null(_world.Resources.Load<Picture>("Textures/Broken"));
        Assert.Null(_world.Resources.Load<Picture>("Textures/Broken"));
        // Two loads ran the loader twice, so a failure is not remembered and a repaired file could
        // be picked up later.
        Assert.Equal(2, _picturesMade);
        Assert.Contains(_log.At(LogLevel.Error), m => m.Contains("empty picture"));
    }

    [Fact]
    public void Loads_are_cached_by_path_and_unloading_keeps_only_assets_still_held()
    {
        var held = _world.Resources.Load<Picture>("Textures/Backgrounds/BlueBackground");
        Assert.Same(held, _world.Resources.Load<Picture>("Textures/Backgrounds/BlueBackground"));
        LoadAndDrop("Texts/Greeting");
        // One picture for the held background, whose second load came from the cache, and one for
        // the dropped greeting.
        Assert.Equal(2, _picturesMade);

        Assert.True(_world.Resources.UnloadUnused().IsDone);
        CollectGarbage();

        // The held picture is still found after the clean-up without running the loader, so the
        // count stays at 2. The dropped one has to be made again, which brings it to 3.
        Assert.Same(held, _world.Resources.Load<Picture>("Textures/Backgrounds/BlueBackground"));
        Assert.Equal(2, _picturesMade);
        Assert.NotNull(_world.Resources.Load<Picture>("Texts/Greeting"));
        Assert.Equal(3, _picturesMade);
    }

    [Fact]
    public void A_dropped_asset_is_released_once_after_it_is_collected_and_loading_it_again_makes_a_fresh_one()
    {
        var native = LoadAndDrop("Textures/Backgrounds/BlueBackground");
        _world.Resources.UnloadUnused();
        // Unloading alone releases nothing; the native object must outlive the picture that uses
        // it, and the picture has not yet been collected.
        Assert.Empty(_released);

        CollectGarbage();
        _world.Resources.UnloadUnused();
        // The extra pass checks that a release already carried out is not repeated.
        _world.Resources.UnloadUnused();

        Assert.Equal([native], _released);
        var again = _world.Resources.Load<Picture>("Textures/Backgrounds/BlueBackground");
        Assert.NotSame(native, again!.Native);
    }

    [Fact]
    public void An_asset_still_held_is_never_released_however_often_it_is_found_again_and_once_let_go_it_is()
    {
        var held = _world.Resources.Load<Picture>("Textures/Backgrounds/BlueBackground");
        var kept = LoadAndKeep("Texts/Greeting");
        for (var round = 0; round < 3; round++)
        {
            _world.Resources.UnloadUnused();
            CollectGarbage();
            // Each round finds the kept picture again after the cache was told to let go. The same
            // native object must come back, with no second copy made and no release queued.
            Assert.Same(kept, LoadAndDrop("Texts/Greeting"));
        }
        Assert.Empty(_released);

        _kept.Clear();
        // The last round's load put the picture back in the cache, so a further pass must let go
        // of it before the collection can clear it.
        _world.Resources.UnloadUnused();
        CollectGarbage();
        _world.Resources.UnloadUnused();

        Assert.Equal([kept], _released);
        // Keeps the background reachable to this point, so its absence from the released list is
        // due to being held.
        GC.KeepAlive(held);
    }

    [Fact]
    public void Loading_again_before_the_old_asset_is_released_keeps_the_old_ones_release()
    {
        var old = LoadAndDrop("Textures/Backgrounds/BlueBackground");
        _world.Resources.UnloadUnused();
        CollectGarbage();

        // The old picture is gone but its release has not run when the same path is loaded again.
        // The new cache entry must not overwrite that pending release, and the next pass must
        // release the old object and leave the fresh one alone.
        var fresh = _world.Resources.Load<Picture>("Textures/Backgrounds/BlueBackground");
        _world.Resources.UnloadUnused();

        Assert.Equal([old], _released);
        Assert.NotSame(old, fresh!.Native);
    }

    [Fact]
    public void A_background_load_finishes_on_a_later_frame_with_the_cached_asset_made_on_the_main_thread()
    {
        var request = _world.Resources.LoadAsync<Picture>("Textures/Backgrounds/BlueBackground");
        Assert.False(request.IsDone);
        Assert.Equal(0f, request.Progress);

        // The file may be read elsewhere, so the number of frames needed isn't fixed; stepping
        // goes on until the request reports itself done.
        _world.StepUntil(() => request.IsDone);

        Assert.Equal(1f, request.Progress);
        Assert.Same(request.Asset, _world.Resources.Load<Picture>("Textures/Backgrounds/BlueBackground"));
        // One entry shows two things: the picture was made on the thread that steps the world, and
        // the direct load above reused it.
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, _creatingThreads);
    }

    [Theory]
    [InlineData("Music/Track1", true)]
    [InlineData("Music/Missing", false)]
    [InlineData("Textures/Backgrounds/BlueBackground", false)]
    public void A_routine_waiting_on_a_background_load_resumes_when_it_is_done(string path, bool found)
    {
        ResourceRequest<Sound>? request = null;
        // A negative frame stands for not resumed yet, since real frame counts start no lower than
        // zero.
        var resumedOnFrame = -1L;
        _world.CreateHost().StartRoutine(Wait());
        var askedOnFrame = _world.Time.FrameCount;

        _world.StepUntil(() => resumedOnFrame >= 0);

        Assert.True(resumedOnFrame > askedOnFrame);
        // A missing file, or a file of another kind, still completes the request and wakes the
        // routine, but with a null asset.
        Assert.Equal(found, request!.Asset is not null);

        IEnumerator<object?> Wait()
        {
            request = _world.Resources.LoadAsync<Sound>(path);
            yield return request;
            resumedOnFrame = _world.Time.FrameCount;
        }
    }

    [Fact]
    public void A_request_for_an_asset_already_cached_still_finishes_on_a_later_frame()
    {
        var loaded = _world.Resources.Load<Sound>("Music/Track1");
        var request = _world.Resources.LoadAsync<Sound>("Music/Track1");
        // Even a cached asset isn't delivered at once, so callers see the same order of events
        // whether or not it was loaded before.
        Assert.False(request.IsDone);
        _world.Step();
        Assert.True(request.IsDone);
        Assert.Same(loaded, request.Asset);
    }

    /// <summary>Loads a picture without keeping it and gives its native object. Out of line, so no local of the
    /// test holds the picture.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private NativeStandIn LoadAndDrop(string path) => _world.Resources.Load<Picture>(path)!.Native;

    /// <summary>
    /// Returns the native object for comparison while the picture itself is held only through the
    /// list.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private NativeStandIn LoadAndKeep(string path)
    {
        _kept.Add(_world.Resources.Load<Picture>(path)!);
        return _kept[^1].Native;
    }

    private static void CollectGarbage()
    {
        // Collects and then waits for finalizers, so the outcome is settled before the next
        // unloading pass looks at it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private sealed record Picture(int Size, NativeStandIn Native)
    {
        public override string ToString() => $"Picture {Size}";
    }

    private sealed record Sound(string File)
    {
        public override string ToString() => $"Sound {File}";
    }
}
