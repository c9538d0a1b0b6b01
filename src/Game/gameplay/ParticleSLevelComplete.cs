using Engine.Objects;
using Engine.Rendering;

// Stops a particle stream when the level is cleared; the live particles fade out by themselves.
public sealed class ParticleSLevelComplete : Component
{
    private ParticleSystem? ps;

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        EventManager.AddEventListener(GameEvents.LEVEL_CLEAR, StopEmmit);
    }

    protected override void OnDestroy() => EventManager.RemoveEventListener(GameEvents.LEVEL_CLEAR, StopEmmit);

    private void StopEmmit() => ps?.Stop();
}
