namespace Engine.Rendering;

/// <summary>Shows the camera's picture in shades of grey.</summary>
public sealed class GreyscaleEffect : ScreenEffect
{
    internal override ScreenEffectSettings AddTo(ScreenEffectSettings settings) => settings with { Greyscale = true };
}
