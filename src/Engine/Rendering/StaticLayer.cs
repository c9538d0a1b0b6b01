using System.Numerics;

namespace Engine.Rendering;

/// <summary>One camera's static renderers, drawn into a picture of their own and copied to the screen each frame;
/// drawn again only when the view's scale, the grading or what one of them looks like has changed. A camera that only
/// moves (the board's shake) moves the copy instead, by whole pixels, as long as what the picture holds stays on the
/// screen; the live pieces may then sit up to half a pixel off the walls until the camera is back.</summary>
internal sealed class StaticLayer(Camera camera)
{
    private RenderTarget? _target;
    private ulong _look;
    private (int X, int Y, int Width, int Height) _rect;
    private bool _covers;
    private bool _inside;
    private Vector2 _drawnCentre;
    private (int X, int Y) _shift;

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
        if (_target is not null && _target.Width == width && _target.Height == height && look == _look
            && TryShift(view, width, height))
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
        _inside = context.Bounds.Inside(width, height);
        _drawnCentre = view.Center;
        _shift = (0, 0);
        _look = look;
    }

    // The copy's offset for the camera's move since the picture was drawn, rounded to whole pixels; false when the
    // moved copy would leave the screen or bring in what the picture never held.
    private bool TryShift(in CameraView view, int width, int height)
    {
        var moved = (_drawnCentre - view.Center) * view.PixelsPerUnit;
        (int X, int Y) shift = ((int)MathF.Round(moved.X), (int)MathF.Round(-moved.Y));
        if (shift == (0, 0))
        {
            _shift = shift;
            return true;
        }
        var (x, y) = (_rect.X + shift.X, _rect.Y + shift.Y);
        if (!_covers || !_inside || x < 0 || y < 0 || x + _rect.Width > width || y + _rect.Height > height)
        {
            return false;
        }
        _shift = shift;
        return true;
    }

    /// <summary>Copies the part of the picture the static renderers cover; the rest is the camera's clear.</summary>
    public void Draw(IRenderBackend backend)
    {
        if (_target is not null && _covers)
        {
            backend.DrawRenderTarget(_target, _rect.X, _rect.Y, _rect.Width, _rect.Height, _rect.X + _shift.X,
                _rect.Y + _shift.Y);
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
