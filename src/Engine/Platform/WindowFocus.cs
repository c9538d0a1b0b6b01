namespace Engine.Platform;

/// <summary>Whether the player is with the game: its window has the keyboard and is not minimised. The host writes it
/// at the start of each frame; a run with no window is always in front, and a test sets it as it likes.</summary>
public sealed class WindowFocus
{
    public bool Focused { get; set; } = true;

    public bool Minimized { get; set; }

    /// <summary>The player is somewhere else: another window has the keyboard, or this one is minimised.</summary>
    public bool InBackground => !Focused || Minimized;
}
