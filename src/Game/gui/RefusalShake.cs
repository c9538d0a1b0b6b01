using Engine.Interface;
using Engine.Objects;

/// <summary>A small sideways shake of an interface element: the answer to a choice that cannot act now (a locked
/// level, an undo with nothing to take back).</summary>
public sealed class RefusalShake : Component
{
    public const float DURATION = 0.35f;
    private const float AMPLITUDE = 12f;
    private const float WAVES = 3f;

    private RectTransform? rect;
    private System.Numerics.Vector2 rest;
    private float left;

    public bool Shaking => left > 0f;

    public void Shake()
    {
        if (rect is null)
        {
            return;
        }
        if (!Shaking)
        {
            rest = rect.AnchoredPosition;
        }
        left = DURATION;
    }

    protected override void Awake() => rect = GetComponent<RectTransform>();

    // Real time: the shake answers the player even with the game paused.
    protected override void Update()
    {
        if (!Shaking || rect is null)
        {
            return;
        }
        left = MathF.Max(0f, left - World.Time.UnscaledDeltaTime);
        var phase = (1f - left / DURATION) * WAVES * 2f * MathF.PI;
        rect.AnchoredPosition = rest + new System.Numerics.Vector2(MathF.Sin(phase) * AMPLITUDE * left / DURATION, 0f);
    }

    protected override void OnDisable()
    {
        if (Shaking && rect is not null)
        {
            rect.AnchoredPosition = rest;
        }
        left = 0f;
    }
}
