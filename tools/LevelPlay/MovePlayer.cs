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
        var board = Watch();
        var before = board.Snapshot();
        for (var index = 0; index < moves.Count; index++)
        {
            var place = $"move {index + 1} ({"?LRUD"[(int)moves[index]]})";
            var move = Move(board, moves[index], index > 0 ? moves[index - 1] : VMove.None);
            var problem = move switch
            {
                { Rested: false } => "never comes to rest",
                { Destroyed: true } => "destroys the charge",
                _ when move.After.Equals(before) => "changes nothing",
                { Cleared: true } when index < moves.Count - 1 => "lights the last lamp before the end",
                { Cleared: false } when index == moves.Count - 1 => $"leaves {DarkLamps()} lamps dark",
                _ => null,
            };
            if (problem is not null)
            {
                return new PlayReport(index, $"{place} {problem}");
            }
            afterMove?.Invoke(index, move.After);
            before = move.After;
        }
        return new PlayReport(moves.Count, null);
    }

    public BoardWatch Watch() =>
        BoardWatch.Find(driver.World) ?? throw new InvalidOperationException("No level board is loaded.");

    // One move, after the pause: the command, then frames until everything is at rest or the charge is destroyed.
    public MoveResult Move(BoardWatch board, VMove move, VMove previous)
    {
        var heard = new List<string>();
        void Hear(string name) => heard.Add(name);
        driver.StepSeconds(PauseBefore(move, previous));
        EventManager.Dispatched += Hear;
        try
        {
            DispatchCmd(CommandFor(move), false);
            var rested = driver.StepUntil(() => !board.StillMoving() || heard.Contains(GameEvents.GAME_OVER),
                MoveLimitSeconds);
            var destroyed = heard.Contains(GameEvents.GAME_OVER) || !board.ChargeAlive;
            return new MoveResult(board.Snapshot(), rested, destroyed, heard.Contains(GameEvents.LEVEL_CLEAR));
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

// After is the board once the move has ended (or when it was given up); Cleared: it lit the last lamp.
public sealed record MoveResult(BoardSnapshot After, bool Rested, bool Destroyed, bool Cleared);
