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

    /// <summary>An opaque plain rectangle at the back, such as a board's floor: filled like a clear instead of drawn
    /// and blended, which spares the fill of a large quad. Only while it is a square shape with no picture, at full
    /// alpha and not turned; otherwise it is drawn as usual.</summary>
    public bool Backdrop { get; set; }

    protected internal override void Render(RenderContext context)
    {
        if (Color.A <= 0f)
        {
            return;
        }
        if (Backdrop && Texture is null && Shape == SpriteShape.Square && Color.A >= 1f && Blend == BlendMode.Alpha
            && context.TryClearRect(Transform.LocalToWorld, Size, Color))
        {
            return;
        }
        context.SetBlend(Blend);
        context.DrawRect(Texture ?? context.Shape(Shape), Transform.LocalToWorld, Size, Color);
    }

    internal override bool HasLook => true;

    internal override void AddLook(ref LookHash look)
    {
        look.Add(Transform.LocalToWorld);
        look.AddIdentity(Texture);
        look.Add((int)Shape);
        look.Add(Color);
        look.Add(Size);
        look.Add((int)Blend);
        look.Add(Backdrop);
    }
}
