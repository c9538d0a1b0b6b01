using Engine.Input;

namespace Soak;

// The keys that load a scene from a board or its result window, each sent as the first of a pair whose second is an
// undo (Z or Backspace) 0 to 12 frames later: the undo reloads the level by itself, without the loading panel, and
// must never leave the panel's change half done.
public static class ScenePairs
{
    public const int MostFrames = 12;

    public static readonly KeyCode[] Undos = [KeyCode.Z, KeyCode.Backspace];

    private static readonly First Restart = new("R", [KeyCode.R]);
    private static readonly First Solution = new("Shift", [KeyCode.LeftShift]);
    private static readonly First OtherSolution = new("Shift", [KeyCode.RightShift]);
    // The in-game menu opens on Continue; Main Menu is the fifth button.
    private static readonly First MainMenu = new("Menu, Main Menu",
        [KeyCode.Escape, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return]);
    private static readonly First Skip = new("Skip", [KeyCode.Space]);
    private static readonly First Leave = new("Escape", [KeyCode.Escape]);
    private static readonly First Next = new("Next", [KeyCode.Return]);

    // The keys that load a scene from what is on the screen now.
    public static IReadOnlyList<First> For(bool cleared, bool playTesting, bool playback)
    {
        if (cleared)
        {
            return [Next];
        }
        List<First> firsts = [Restart, Solution, OtherSolution, playTesting ? Leave : MainMenu];
        if (playback)
        {
            firsts.Add(Skip);
        }
        return firsts;
    }

    // The keys go one a frame; the last one's frame is the pair's first.
    public sealed record First(string Name, KeyCode[] Keys);
}
