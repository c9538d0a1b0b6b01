using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Something drawn in a colour that an animation can tint or fade (sprites, images, texts).</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
