using Engine.Objects;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws the world: for every enabled camera, lowest depth first, every active renderer in draw order.</summary>
/// <remarks>
/// The host draws a frame as: <c>backend.BeginFrame(clear)</c>, <see cref="Draw"/>, then the interface on top, then
/// <c>backend.EndFrame()</c>; usually from <see cref="World.Present"/>. With no enabled camera the world is not drawn
/// and the frame keeps the clear colour. The walk reuses its lists, so a frame allocates nothing. A camera that
/// clears its background keeps its <see cref="Renderer.Static"/> renderers in a picture (<see cref="StaticLayer"/>),
/// copied over the clear before anything else is drawn.
/// </remarks>
public sealed class WorldRenderer
{
    // Sorting by a Comparison rather than an IComparer: the comparer path wraps it in a new delegate every sort.
    private static readonly Comparison<Renderer> RendererOrder = static (a, b) =>
    {
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : a.CreationOrder.CompareTo(b.CreationOrder);
    };

    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.CreationOrder.CompareTo(b.CreationOrder);
    };

    private readonly World _world;
    private readonly IRenderBackend _backend;
    private readonly RenderContext _context;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Renderer> _statics = new();
    private readonly List<StaticLayer> _layers = new();
    private readonly Action<Renderer> _renderOne;

    public WorldRenderer(World world, IRenderBackend backend)
    {
        _world = world;
        _backend = backend;
        _context = new RenderContext(backend);
        _renderOne = RenderOne;
    }

    public void Draw()
    {
        try
        {
            Collect();
            _cameras.Sort(CameraOrder);
            _renderers.Sort(RendererOrder);
            CollectStatics();
            var (width, height) = _backend.RenderSize;
            foreach (var camera in _cameras)
            {
                DrawCamera(camera, width, height);
            }
            ReleaseUnusedLayers();
        }
        finally
        {
            // Drop the references so destroyed objects are not kept alive until the next frame.
            _cameras.Clear();
            _renderers.Clear();
            _statics.Clear();
        }
    }

    private void DrawCamera(Camera camera, int width, int height)
    {
        var effects = camera.GatherEffects();
        var view = camera.ViewFor(width, height);
        // The layer replaces the camera's clear, so a camera that draws over others keeps its static renderers live.
        var layer = camera.ClearBackground && _statics.Count > 0 ? LayerOf(camera) : null;
        layer?.Refresh(_context, view, effects.ContrastIntensity, _statics, _renderOne);
        // Only greyscale needs the finished picture read back; the film look is drawn over it.
        if (effects.Greyscale)
        {
            _backend.BeginScreenEffects(effects);
        }
        _context.BeginCamera(view, effects.ContrastIntensity);
        if (camera.ClearBackground)
        {
            _backend.ClearScreen(_context.Graded(camera.Background));
        }
        layer?.Draw(_backend);
        foreach (var renderer in _renderers)
        {
            if (layer is null || !IsKept(renderer))
            {
                RenderOne(renderer);
            }
        }
        _context.EndCamera();
        if (FilmLook.Shows(effects))
        {
            FilmLook.Draw(_backend, effects, width, height);
        }
        if (effects.Greyscale)
        {
            _backend.EndScreenEffects();
        }
    }

    private static bool IsKept(Renderer renderer) => renderer.Static && renderer.HasLook;

    private void CollectStatics()
    {
        foreach (var renderer in _renderers)
        {
            if (IsKept(renderer))
            {
                _statics.Add(renderer);
            }
        }
    }

    private StaticLayer LayerOf(Camera camera)
    {
        foreach (var layer in _layers)
        {
            if (layer.Camera == camera)
            {
                layer.Used = true;
                return layer;
            }
        }
        var created = new StaticLayer(camera) { Used = true };
        _layers.Add(created);
        return created;
    }

    // A camera gone, switched off or left with nothing static gives its picture back at once.
    private void ReleaseUnusedLayers()
    {
        for (var i = _layers.Count - 1; i >= 0; i--)
        {
            var layer = _layers[i];
            if (!layer.Used)
            {
                layer.Release(_backend);
                _layers.RemoveAt(i);
            }
            layer.Used = false;
        }
    }

    private void RenderOne(Renderer renderer)
    {
        if (_world.ThrowComponentErrors)
        {
            renderer.Render(_context);
            return;
        }
        try
        {
            renderer.Render(_context);
        }
        catch (Exception error)
        {
            // One broken renderer must not blank the whole picture.
            _world.Log.Error($"{renderer}: {error}");
        }
    }

    private void Collect()
    {
        var scenes = _world.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            CollectScene(scenes[i]);
        }
        CollectScene(_world.Scenes.Persistent);
    }

    private void CollectScene(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectObject(roots[i]);
        }
    }

    private void CollectObject(GameObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Renderer { IsActiveAndEnabled: true } renderer:
                    _renderers.Add(renderer);
                    break;
                case Camera { IsActiveAndEnabled: true } camera:
                    _cameras.Add(camera);
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectObject(children[i].GameObject);
        }
    }
}
