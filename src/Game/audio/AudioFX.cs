using Engine.Objects;

/// <summary>The game's effects player: a small pool of sources with the neuron, teleport and click sounds.</summary>
public sealed class AudioFX : Component
{
    private static AudioFX? instance;

    public static void EnableLamp() => instance?.PlayLamp();

    public static void Teleport() => instance?.PlayTeleport();

    public static void Click() => instance?.PlayClick();

    protected override void Awake() => instance = this;

    private void PlayLamp() { }

    private void PlayTeleport() { }

    private void PlayClick() { }

    internal static void ResetForTests() => instance = null;
}
