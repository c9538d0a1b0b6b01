using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;

// Uses the dynamic light where the machine can afford it, a glow sprite elsewhere.
public sealed class LightController : Component
{
    public const int MinAndroidApiLevel = 28;
    public const long MinMemoryMegabytes = 7999;

    public GameObject? spriteGlow;

    private Light2D? light;

    // The light costs one additive glow here, which any desktop or console draws easily; only phones are checked.
    public static bool LightAllowed(PlatformKind kind, int? androidApiLevel, long? memoryMegabytes) =>
        kind != PlatformKind.Mobile
        || (androidApiLevel >= MinAndroidApiLevel && memoryMegabytes > MinMemoryMegabytes);

    protected override void Awake() => light = GetComponent<Light2D>();

    protected override void OnEnable() => Decide();

    // This game has no bridge to an Android build, so a phone never reports an API level and keeps the glow.
    private void Decide()
    {
        var allowed = LightAllowed(World.Platform.Kind, androidApiLevel: null, memoryMegabytes: null);
        if (light is not null)
        {
            light.Enabled = allowed;
        }
        spriteGlow?.SetActive(!allowed);
        GameObject.SetActive(allowed);
    }
}
