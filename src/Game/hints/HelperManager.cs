using Engine.Objects;

/// <summary>Plays a level's built-in solution by itself. While <see cref="Activated"/> is set, the board behaves
/// differently: hazards do not destroy the charge, progress is not recorded, moves report when they end.</summary>
public sealed class HelperManager : Component
{
    /// <summary>Playback is on. Survives scene loads: the level is reloaded to start and to end playback.</summary>
    public static bool Activated { get; set; }

    public static void Deactivate() => Activated = false;

    internal static void ResetForTests() => Activated = false;
}
