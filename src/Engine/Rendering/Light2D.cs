using System.Numerics;

namespace Engine.Rendering;

/// <summary>A soft round glow that adds light to whatever is drawn before it.</summary>
public sealed class Light2D : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>World units from the centre to where the glow fades out; the object's scale does not change it.</summary>
    public float Radius { get; set; } = 3f;

    /// <summary>Multiplies the colour's alpha; 1 is full strength.</summary>
    public float Intensity { get; set; } = 1f;

    protected internal override void Render(RenderContext context)
    {
        if (Radius <= 0f || Intensity <= 0f)
        {
            return;
        }
        context.SetBlend(BlendMode.Additive);
        var tint = Color.WithAlpha(MathF.Min(1f, Color.A * Intensity));
        var diameter = new Vector2(Radius * 2f);
        context.DrawRect(context.Shape(SpriteShape.Glow), Matrix4x4.CreateTranslation(Transform.Position), diameter, tint);
    }

    internal override bool HasLook => true;

    internal override void AddLook(ref LookHash look)
    {
        look.Add(Transform.Position.X);
        look.Add(Transform.Position.Y);
        look.Add(Color);
        look.Add(Radius);
        look.Add(Intensity);
    }
}
