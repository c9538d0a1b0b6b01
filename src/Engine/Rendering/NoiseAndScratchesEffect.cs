namespace Engine.Rendering;

/// <summary>Old film: flickering dust specks over the picture and a few thin vertical scratches that jump about.</summary>
public sealed class NoiseAndScratchesEffect : ScreenEffect
{
    public float GrainIntensity { get; set; } = 0.15f;
    public float ScratchIntensity { get; set; } = 0.5f;

    internal override ScreenEffectSettings AddTo(ScreenEffectSettings settings) =>
        settings with { GrainIntensity = GrainIntensity, ScratchIntensity = ScratchIntensity };
}
