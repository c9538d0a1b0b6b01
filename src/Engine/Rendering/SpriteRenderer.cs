using System.Numerics;
using Engine.Animation;

namespace Engine.Rendering;

/// <summary>A picture, or a shape made by code when there is none, drawn centred on the object.</summary>
public sealed class SpriteRenderer : Renderer, IHasColor
{
    public Texture? Texture { get; set; }

    /// <summary>Drawn when <see cref="Texture"/> is empty.</summary>
    public SpriteShape Shape { get; set; } = SpriteShape.Square;

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    protected internal override void Render(RenderContext context)
    {
        if (Color.A <= 0f)
        {
            return;
        }
        context.SetBlend(Blend);
        context.DrawRect(Texture ?? context.Shape(Shape), Transform.LocalToWorld, Size, Color);
    }
}
