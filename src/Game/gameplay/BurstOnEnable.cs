using Engine.Objects;
using Engine.Rendering;

// A one-shot puff of particles each time the object is switched on: explosions, shattered glass and the clear
// moment. With reduce motion a third as many, at half the speed.
public sealed class BurstOnEnable : Component
{
    public const int CALM_SHARE = 3;
    public const float CALM_SPEED = 0.5f;

    public int count = 40;

    private ParticleSystem? ps;
    private float speed;

    protected override void Awake()
    {
        ps = GetComponent<ParticleSystem>();
        speed = ps?.Speed ?? 0f;
    }

    protected override void OnEnable()
    {
        if (ps is null)
        {
            return;
        }
        var calm = ReduceMotion.Enabled;
        ps.Stop();
        ps.Clear();
        ps.Speed = calm ? speed * CALM_SPEED : speed;
        ps.Emit(calm ? Math.Max(1, count / CALM_SHARE) : count);
    }
}
