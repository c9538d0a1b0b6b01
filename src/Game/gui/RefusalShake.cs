using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

/// <summary>A small sideways shake of an interface element: the answer to a choice that cannot act now (a locked
/// level, an undo with nothing to take back). With reduce motion the element holds still and dims for a moment
/// instead.</summary>
public sealed class RefusalShake : Component
{
    public const float DURATION = 0.35f;
    private const float AMPLITUDE = 12f;
    private const float WAVES = 3f;

    /// <summary>How dark the calm answer's veil gets, half way through.</summary>
    public const float CALM_DIM = 0.45f;

    private RectTransform? rect;
    private System.Numerics.Vector2 rest;
    private float left;
    private bool calm;
    private Image? veil;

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
        // Taken as the refusal comes, so a change in the settings never stops one half way.
        calm = ReduceMotion.Enabled;
        if (calm)
        {
            rect.AnchoredPosition = rest;
        }
        left = DURATION;
    }

    protected override void Awake() => rect = GetComponent<RectTransform>();

    // Real time: the answer comes even with the game paused.
    protected override void Update()
    {
        if (!Shaking || rect is null)
        {
            return;
        }
        left = MathF.Max(0f, left - World.Time.UnscaledDeltaTime);
        var progress = 1f - left / DURATION;
        if (calm)
        {
            Veil().Color = InterfaceBuild.Night.WithAlpha(CALM_DIM * MathF.Sin(MathF.PI * progress));
            return;
        }
        var phase = progress * WAVES * 2f * MathF.PI;
        rect.AnchoredPosition = rest + new System.Numerics.Vector2(MathF.Sin(phase) * AMPLITUDE * left / DURATION, 0f);
    }

    // Made at the first calm refusal, after the element's own parts, so it lies over all of them.
    private Image Veil()
    {
        if (veil is null)
        {
            veil = InterfaceBuild.FilledImage(World, GameObject, "RefusalVeil", Color.Clear);
            veil.Shape = SpriteShape.RoundedRectangle;
            veil.RaycastTarget = false;
        }
        return veil;
    }

    protected override void OnDisable()
    {
        if (Shaking && rect is not null && !calm)
        {
            rect.AnchoredPosition = rest;
        }
        if (veil is not null)
        {
            veil.Color = Color.Clear;
        }
        left = 0f;
    }
}
