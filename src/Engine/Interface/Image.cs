using System.Numerics;
using Engine.Rendering;

namespace Engine.Interface;

/// <summary>A picture stretched over its rectangle; without a texture, a plain colour in the shape of
/// <see cref="Shape"/>.</summary>
/// <remarks>Fill cuts the picture from the left edge: the game only fills horizontal bars.</remarks>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Texture? Texture { get; set; }

    /// <summary>Drawn when there is no texture: null fills the whole rectangle, a shape gives round art without a
    /// picture file.</summary>
    public SpriteShape? Shape { get; set; }

    /// <summary>The share of the picture shown, from its left edge; clamped to 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks the picture to its own proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(IRenderBackend backend, in Matrix3x2 toScreen, Rect rect)
    {
        var color = DrawColor;
        if (color.A <= 0f || _fillAmount <= 0f)
        {
            return;
        }
        var area = PreserveAspect ? FitTexture(rect) : rect;
        var filled = area with { Width = area.Width * _fillAmount };
        var texture = Texture ?? (Shape is { } shape ? ShapeTextures.Get(backend, shape) : null);
        backend.DrawQuad(texture, RectTransform.Corners(filled, toScreen), new UvRect(0f, 0f, _fillAmount, 1f), color);
    }

    private Rect FitTexture(Rect rect)
    {
        if (Texture is not { Width: > 0, Height: > 0 } texture || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        var aspect = (float)texture.Width / texture.Height;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        return new Rect(rect.Center - size / 2f, size);
    }
}
