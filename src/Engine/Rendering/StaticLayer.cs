namespace Engine.Rendering;

/// <summary>One camera's static renderers, drawn into a picture of their own and copied to the screen each frame;
/// drawn again only when the view, the grading or what one of them looks like has changed.</summary>
internal sealed class StaticLayer(Camera camera)
{
    private RenderTarget? _target;
    private ulong _look;
    private (int X, int Y, int Width, int Height) _rect;
    private bool _covers;

    public Camera Camera { get; } = camera;

    /// <summary>Set when the camera drew this frame; a layer whose camera did not is let go.</summary>
    public bool Used { get; set; }

    /// <summary>Brings the picture up to date; not inside a screen effect pass, which is a picture of its own.</summary>
    public void Refresh(RenderContext context, in CameraView view, float contrast, IReadOnlyList<Renderer> statics,
        Action<Renderer> render)
    {
        var backend = context.Backend;
        var width = (int)view.ScreenSize.X;
        var height = (int)view.ScreenSize.Y;
        var look = LookOf(view, contrast, statics);
        if (_target is not null && _target.Width == width && _target.Height == height && look == _look)
        {
            return;
        }
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            Release(backend);
            _target = backend.CreateRenderTarget(width, height);
        }
        context.BeginCamera(view, contrast);
        backend.BeginRenderTarget(_target, context.Graded(Camera.Background));
        context.ResetBounds();
        for (var i = 0; i < statics.Count; i++)
        {
            render(statics[i]);
        }
        context.EndCamera();
        backend.EndRenderTarget();
        _covers = context.Bounds.TryClip(width, height, out _rect);
        _look = look;
    }

    /// <summary>Copies the part of the picture the static renderers cover; the rest is the camera's clear.</summary>
    public void Draw(IRenderBackend backend)
    {
        if (_target is not null && _covers)
        {
            backend.DrawRenderTarget(_target, _rect.X, _rect.Y, _rect.Width, _rect.Height);
        }
    }

    public void Release(IRenderBackend backend)
    {
        if (_target is not null)
        {
            backend.ReleaseRenderTarget(_target);
            _target = null;
        }
    }

    private ulong LookOf(in CameraView view, float contrast, IReadOnlyList<Renderer> statics)
    {
        var look = new LookHash();
        look.Add(view.Center);
        look.Add(view.PixelsPerUnit);
        look.Add(contrast);
        look.Add(Camera.Background);
        look.Add(statics.Count);
        for (var i = 0; i < statics.Count; i++)
        {
            var renderer = statics[i];
            // Which renderers, in which order: one switched off or another put in its place is a change too.
            look.Add(renderer.CreationOrder);
            look.Add(renderer.SortOrder);
            renderer.AddLook(ref look);
        }
        return look.Value;
    }
}
