namespace Engine.Rendering;

/// <summary>Pictures made by code, for art that is only a shape.</summary>
public enum SpriteShape
{
    Square,
    Circle,
    Ring,
    RoundedRectangle,

    /// <summary>Brightest in the middle, fading to nothing at the edge.</summary>
    Glow,
}
