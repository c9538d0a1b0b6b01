namespace Engine.Rendering;

/// <summary>Hardens contrast: darks go deeper and lights brighter along a smooth curve, applied to the colours the
/// camera draws.</summary>
public sealed class ContrastEnhanceEffect : ScreenEffect
{
    public float Intensity { get; set; } = 0.5f;

    internal override ScreenEffectSettings AddTo(ScreenEffectSettings settings) =>
        settings with { ContrastIntensity = Intensity };
}
