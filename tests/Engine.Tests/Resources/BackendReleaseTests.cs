/*
 * Runs real asset loads against a recording backend and checks which native handles are handed
 * back for release, and in what order. The constructor writes a small content folder, builds a
 * world over it and attaches a host that presents through the backend. Tests then drop assets or
 * change scenes and compare the backend's Released list. Helpers that touch assets are kept out of
 * line, because a reference left in a test's stack frame could keep an asset from being collected.
 */
using System.Runtime.CompilerServices;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Resources;

/// <summary>The picture and font loaders a host registers hand their release to the drawing backend.</summary>
public sealed class BackendReleaseTests : IDisposable
{
    /// <summary>
    /// This is the entire content of every picture file here, so the tests rely on a picture
    /// loading without any pixel data.
    /// </summary>
    private static readonly byte[] PngHeader = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48,
        0x44, 0x52, 0, 0, 0x03, 0xC0, 0, 0, 0x02, 0x1C, 8, 6, 0, 0, 0];

    private readonly TempFolder _folder = new();
    private readonly RecordingRenderBackend _drawing = new();
    private readonly World _world;
    private readonly DrawingHost _host;

    public BackendReleaseTests()
    {
        // Write creates the file and returns its full path, which is then overwritten with the
        // bytes.
        File.WriteAllBytes(_folder.Write("content/Textures/Background.png", ""), PngHeader);
        File.WriteAllBytes(_folder.Write("content/Textures/Neuron.png", ""), PngHeader);
        File.WriteAllBytes(_folder.Write("content/Textures/Frame.png", ""), PngHeader);
        _folder.Write("content/Fonts/Sans.ttf", "glyphs");
        _world = TestWorld.Create(Path.Combine(_folder.Path, "content"));
        _host = new DrawingHost(_world, _drawing);
    }

    public void Dispose()
    {
        // The host goes first, while the content folder its world reads from still exists.
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Loaded_pictures_and_fonts_no_longer_held_are_released_through_the_backend_and_nothing_else_is()
    {
        var background = LoadAndDrop<Texture>("Textures/Background", texture => texture.Handle);
        var font = LoadAndDrop<Font>("Fonts/Sans", loaded => loaded.Handle);
        // Held to the end of the test, so its handle must be missing from the released list; the
        // built-in circle below must be missing too.
        var neuron = _world.Resources.Load<Texture>("Textures/Neuron");
        var shape = ShapeTextures.Get(_drawing, SpriteShape.Circle);

        // Release takes two passes. The first makes the cache let go of its assets, the collection
        // then finds which ones nobody holds, and the second pass releases those.
        _world.Resources.UnloadUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _world.Resources.UnloadUnused();

        Assert.Equal([background, font], _drawing.Released);
        // Without these calls the runtime may treat both locals as dead after their last use and
        // collect them early, which would spoil the check.
        GC.KeepAlive(neuron);
        GC.KeepAlive(shape);
    }

    [Fact]
    public void A_scene_change_frees_the_old_scenes_own_pictures_by_the_new_ones_first_frame_and_keeps_a_shared_one()
    {
        _world.Scenes.Register("Title", _ => Show("Textures/Background", "Textures/Frame"));
        _world.Scenes.Register("Board", _ => Show("Textures/Frame", "Textures/Neuron"));
        _world.Scenes.LoadScene("Title");
        _world.Step();
        var frame = Handle("Textures/Frame");
        var background = Handle("Textures/Background");

        _world.Scenes.LoadScene("Board");
        // The test forces no collection itself, so the background's release must come from the
        // scene change within these two steps.
        _world.Step(2);

        Assert.Equal([background], _drawing.Released);
        // An identical handle shows that the shared picture survived the change and was not
        // released and loaded again.
        Assert.Same(frame, Handle("Textures/Frame"));
        var neuron = Handle("Textures/Neuron");

        _world.Scenes.LoadScene("Title");
        _world.Step(2);
        Assert.Equal([background, neuron], _drawing.Released);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Show(params string[] pictures)
    {
        foreach (var picture in pictures)
        {
            _world.CreateObject(picture).AddComponent<SpriteRenderer>().Texture = _world.Resources.Load<Texture>(picture);
        }
    }

    /// <summary>
    /// Gives out only the handle, so asking for it does not leave the test holding the texture.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private object Handle(string picture) => _world.Resources.Load<Texture>(picture)!.Handle!;

    /// <summary>Out of line, so no local of the test holds the asset.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private object LoadAndDrop<T>(string path, Func<T, object?> handle) where T : class =>
        handle(_world.Resources.Load<T>(path)!)!;

    private sealed class DrawingHost : Host
    {
        public DrawingHost(World world, IRenderBackend drawing) : base(world) => PresentThrough(drawing);
    }
}
