using Engine.Objects;
using Engine.Rendering;

// A one-shot puff of particles each time the object is switched on: explosions and shattered glass.
public sealed class BurstOnEnable : Component
{
    public int count = 40;

    private ParticleSystem? ps;

    protected override void Awake() => ps = GetComponent<ParticleSystem>();

    protected override void OnEnable()
    {
        if (ps is null)
        {
            return;
        }
        ps.Stop();
        ps.Clear();
        ps.Emit(count);
    }
}
