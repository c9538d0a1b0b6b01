namespace Engine.Rendering;

/// <summary>The screen effects of one camera for one frame, gathered from its effect components.</summary>
/// <param name="Time">Seconds that drive the moving noise and scratches.</param>
public readonly record struct ScreenEffectSettings(
    bool Greyscale,
    float GrainIntensity,
    float ScratchIntensity,
    float ContrastIntensity,
    float Time);
