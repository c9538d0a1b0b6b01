using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a renderer draws with: the backend, the camera's view and helpers that turn world shapes into quads.</summary>
public sealed class RenderContext
{
    private BlendMode _blend;
    private float _contrast;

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
        Backend.DrawQuad(texture, corners, UvRect.Full, Graded(tint));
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

    private Vector2 Corner(in Matrix4x4 localToWorld, float x, float y) =>
        View.WorldToScreen(Vector3.Transform(new Vector3(x, y, 0f), localToWorld));
}
