using Engine.Objects;
using Engine.Rendering;

/// <summary>Gives the picture an old-film look while a solution is being played, so it never passes for play.</summary>
public sealed class HelperCameraFXController : Component
{
    public NoiseAndScratchesEffect? noiseAndScratches;
    public ContrastEnhanceEffect? contrastEnhance;

    protected override void Awake()
    {
        if (noiseAndScratches is not null)
        {
            noiseAndScratches.Enabled = HelperManager.Activated;
        }
        if (contrastEnhance is not null)
        {
            contrastEnhance.Enabled = HelperManager.Activated;
        }
    }
}
