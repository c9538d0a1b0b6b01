using Engine.Objects;
using Engine.Rendering;

/// <summary>Gives the picture an old-film look while a solution is being played, so it never passes for play. With
/// reduce motion the grade stays and the flickering specks and jumping scratches go.</summary>
public sealed class HelperCameraFXController : Component
{
    public NoiseAndScratchesEffect? noiseAndScratches;
    public ContrastEnhanceEffect? contrastEnhance;

    protected override void Awake()
    {
        UpdateEffects();
        EventManager.AddEventListener(ReduceMotion.EVENT_CHANGE_REDUCE_MOTION, UpdateEffects);
    }

    protected override void OnDestroy() => EventManager.RemoveEventListener(ReduceMotion.EVENT_CHANGE_REDUCE_MOTION, UpdateEffects);

    public void UpdateEffects()
    {
        if (noiseAndScratches is not null)
        {
            noiseAndScratches.Enabled = HelperManager.Activated && !ReduceMotion.Enabled;
        }
        if (contrastEnhance is not null)
        {
            contrastEnhance.Enabled = HelperManager.Activated;
        }
    }
}
