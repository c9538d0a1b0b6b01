using Engine;
using Engine.Hosting;
using Engine.Rendering;
using PngFiles;

namespace LevelLab.Gallery;

// A headless game that draws one scene at a time into a tile, with the game's own renderer.
public sealed class TileRenderer : IDisposable
{
    private readonly RecordingRenderBackend _backend;
    private readonly HeadlessHost _host;
    private readonly Dictionary<RenderTarget, Canvas> _targets = new();

    // The game's content levels unless the setup brings boards of its own.
    public TileRenderer(int width, int height, GameSetup? setup = null)
    {
        Width = width;
        Height = height;
        _backend = new RecordingRenderBackend(width, height);
        _host = new HeadlessHost(throwComponentErrors: true, drawing: _backend);
        GlowpathGame.Start(World, (setup ?? new GameSetup()) with { FirstScene = null });
        // The bus and the dispatcher alone: the other run-long objects would draw over the tiles.
        World.CreateObject("EventManager").AddComponent<EventManager>();
        World.CreateObject("ControlManager").AddComponent<ControlManager>();
        // The recording backend only reads a picture's size; the canvas needs its pixels.
        World.Resources.RegisterLoader<Texture>([".png"], (path, bytes) =>
        {
            var (width, height, rgba) = PngReader.Decode(bytes);
            return _backend.CreateTexture(width, height, rgba, Path.GetFileNameWithoutExtension(path));
        });
    }

    public int Width { get; }

    public int Height { get; }

    public World World => _host.World;

    /// <summary>Runs the frames one at a time, keeping what each draws into the game's render targets.</summary>
    public void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _host.Run(1);
            Canvas.PaintTargets(_backend.Calls, _targets);
        }
    }

    /// <summary>Loads the scene, lets it settle for the given frames, then paints the last one.</summary>
    public Canvas Draw(string scene, int frames)
    {
        _targets.Clear();
        World.Scenes.LoadScene(scene);
        Run(frames);
        return Paint();
    }

    public Canvas Paint()
    {
        var tile = new Canvas(Width, Height);
        tile.Paint(_backend.Calls, _targets);
        return tile;
    }

    public void Dispose() => _host.Dispose();
}
