namespace Engine.Rendering;

/// <summary>Deepens local contrast: each pixel is pushed away from the blurred picture around it.</summary>
public sealed class ContrastEnhanceEffect : ScreenEffect
{
    public float Intensity { get; set; } = 0.5f;

    internal override ScreenEffectSettings AddTo(ScreenEffectSettings settings) =>
        settings with { ContrastIntensity = Intensity };
}
