using Engine;

/// <summary>Whether something stands over the game screen, so that only its own controls act: a window, or a cleared
/// level, which belongs to its result window and to the move on when that window is skipped (after a clear the current
/// level is already the next one), or, in a play-test, to the way back to where it came from.</summary>
public static class GameScreenCover
{
    // Playback shows no result: a board the player cleared under it waits for skip or the menu, as the playback's moves
    // are refused.
    public static bool Covered(World world) =>
        world.Interface.Windows.AnyUp || (GameController.CompleteLevel && !HelperManager.Activated);

    /// <summary>The click of one of the screen's command buttons, doing nothing while the screen is covered.</summary>
    public static Action WhenUncovered(World world, Action click) => () =>
    {
        if (!Covered(world))
        {
            click();
        }
    };
}
