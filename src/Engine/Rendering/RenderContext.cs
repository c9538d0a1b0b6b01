using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a renderer draws with: the backend, the camera's view and helpers that turn world shapes into quads.</summary>
public sealed class RenderContext
{
    private BlendMode _blend;
    private float _contrast;
    private PixelBounds _bounds;

    internal RenderContext(IRenderBackend backend) => Backend = backend;

    public IRenderBackend Backend { get; }
    public CameraView View { get; private set; }

    public Vector2 ToScreen(Vector3 world) => View.WorldToScreen(world);

    public Texture Shape(SpriteShape shape) => ShapeTextures.Get(Backend, shape);

    /// <summary>Switches blending only when it changes, so a run of glows costs one switch.</summary>
    public void SetBlend(BlendMode mode)
    {
        if (mode == _blend)
        {
            return;
        }
        _blend = mode;
        Backend.SetBlendMode(mode);
    }

    /// <summary>Draws a rectangle centred on the local origin. The full 3D transform is applied and then flattened, so
    /// turning about x or y narrows the rectangle instead of being lost.</summary>
    public void DrawRect(Texture? texture, in Matrix4x4 localToWorld, Vector2 size, Color tint)
    {
        var hx = size.X / 2f;
        var hy = size.Y / 2f;
        var corners = new Quad(
            Corner(localToWorld, -hx, hy),
            Corner(localToWorld, hx, hy),
            Corner(localToWorld, hx, -hy),
            Corner(localToWorld, -hx, -hy));
        _bounds.Add(corners);
        Backend.DrawQuad(texture, corners, UvRect.Full, Graded(tint));
    }

    /// <summary>Fills the rectangle centred on the local origin through the backend's clear when it stands square on
    /// the screen; false (nothing done) when it is turned.</summary>
    public bool TryClearRect(in Matrix4x4 localToWorld, Vector2 size, Color color)
    {
        var hx = size.X / 2f;
        var hy = size.Y / 2f;
        var topLeft = Corner(localToWorld, -hx, hy);
        var bottomRight = Corner(localToWorld, hx, -hy);
        var topRight = Corner(localToWorld, hx, hy);
        if (MathF.Abs(topRight.Y - topLeft.Y) > 0.01f || MathF.Abs(topRight.X - bottomRight.X) > 0.01f
            || bottomRight.X <= topLeft.X || bottomRight.Y <= topLeft.Y)
        {
            return false;
        }
        _bounds.Add(topLeft);
        _bounds.Add(bottomRight);
        var left = (int)MathF.Round(topLeft.X);
        var top = (int)MathF.Round(topLeft.Y);
        Backend.ClearRect(left, top, (int)MathF.Round(bottomRight.X) - left, (int)MathF.Round(bottomRight.Y) - top,
            Graded(color));
        return true;
    }

    /// <summary>A colour as the camera's contrast effect shows it; renderers drawing quads of their own pass their
    /// tints through this.</summary>
    public Color Graded(Color color) => FilmLook.Graded(color, _contrast);

    internal void BeginCamera(CameraView view, float contrast)
    {
        View = view;
        _contrast = contrast;
        _blend = BlendMode.Alpha;
    }

    internal void EndCamera() => SetBlend(BlendMode.Alpha);

    /// <summary>Starts the box around what <see cref="DrawRect"/> and <see cref="TryClearRect"/> cover from here on.</summary>
    internal void ResetBounds() => _bounds.Reset();

    internal PixelBounds Bounds => _bounds;

    private Vector2 Corner(in Matrix4x4 localToWorld, float x, float y) =>
        View.WorldToScreen(Vector3.Transform(new Vector3(x, y, 0f), localToWorld));
}
