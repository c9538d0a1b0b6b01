using static ControlManager;
using static LevelHelper.HelpersData;

namespace LevelPlay;

// Plays moves as a player would who waits for each move to end: every command goes out through the dispatcher once
// the charge and every block are at rest, no teleport is under way, and the pause the solution playback makes has
// passed (0.5 s before a repeated direction, 0.2 s otherwise).
public sealed class MovePlayer(GameDriver driver)
{
    // Far longer than any slide across the largest board, with a teleport or two on the way.
    private const double MoveLimitSeconds = 10;

    public static double PauseBefore(VMove move, VMove previous) => previous != VMove.None && previous == move ? 0.5 : 0.2;

    public static CommandType CommandFor(VMove move) => move switch
    {
        VMove.Left => CommandType.left,
        VMove.Rihgt => CommandType.right,
        VMove.Up => CommandType.up,
        VMove.Down => CommandType.bottom,
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, "a solution holds no empty move"),
    };

    // The level's scene must be up. afterMove sees the board after each move that ended.
    public PlayReport Play(IReadOnlyList<VMove> moves, Action<int, BoardSnapshot>? afterMove = null)
    {
        var board = BoardWatch.Find(driver.World) ?? throw new InvalidOperationException("No level board is loaded.");
        var heard = new List<string>();
        void Hear(string name) => heard.Add(name);
        EventManager.Dispatched += Hear;
        try
        {
            var before = board.Snapshot();
            var previous = VMove.None;
            for (var index = 0; index < moves.Count; index++)
            {
                var place = $"move {index + 1} ({"?LRUD"[(int)moves[index]]})";
                driver.StepSeconds(PauseBefore(moves[index], previous));
                heard.Clear();
                DispatchCmd(CommandFor(moves[index]), false);
                if (!driver.StepUntil(() => !board.StillMoving() || heard.Contains(GameEvents.GAME_OVER),
                        MoveLimitSeconds))
                {
                    return new PlayReport(index, $"{place} never comes to rest");
                }
                if (heard.Contains(GameEvents.GAME_OVER) || !board.ChargeAlive)
                {
                    return new PlayReport(index, $"{place} destroys the charge");
                }
                var after = board.Snapshot();
                if (after.Equals(before))
                {
                    return new PlayReport(index, $"{place} changes nothing");
                }
                afterMove?.Invoke(index, after);
                var cleared = heard.Contains(GameEvents.LEVEL_CLEAR);
                if (cleared != (index == moves.Count - 1))
                {
                    return new PlayReport(index + 1, cleared
                        ? $"{place} lights the last lamp before the end"
                        : $"the last move leaves {DarkLamps()} lamps dark");
                }
                before = after;
                previous = moves[index];
            }
            return new PlayReport(moves.Count, null);
        }
        finally
        {
            EventManager.Dispatched -= Hear;
        }
    }

    private static int DarkLamps() => GameController.gameController?.numLamps ?? -1;
}

// Moves is how many moves ended as they should; Problem is null when the last one cleared the level.
public sealed record PlayReport(int Moves, string? Problem)
{
    public bool Clears => Problem is null;
}
