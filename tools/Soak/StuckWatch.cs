using LevelPlay;

namespace Soak;

// Tells a stuck board from a busy one by time on the game's own clock: a charge that slides for longer than any
// slide across the largest board, a charge that keeps refusing moves while it stays at rest on one cell with nothing
// shown over the board, or a cleared board whose result window outlasts many closes. Each board is reported once.
public sealed class StuckWatch
{
    private const double SlideLimitSeconds = 10;
    private const double DeafLimitSeconds = 2;
    private const int DeafMovesBeforeReport = 3;
    private const double ClearedLimitSeconds = 30;
    private const int ClosesBeforeReport = 5;

    private double? _slidingSince;
    private BoardCell? _restingOn;
    private double? _deafSince;
    private int _deafMoves;
    private double? _clearedSince;
    private int _closesWhileCleared;
    private bool _reported;

    public void NewBoard()
    {
        _slidingSince = null;
        _restingOn = null;
        _deafSince = null;
        _deafMoves = 0;
        _clearedSince = null;
        _closesWhileCleared = 0;
        _reported = false;
    }

    // After each frame; the time is scaled, so a paused game is not a stuck one.
    public string? AfterFrame(BoardWatch board, double now)
    {
        // Refusals count only while the charge stays put: one that a teleport carries, or the solution playback
        // moves, refuses moves for a while and then takes them again.
        var cell = board.ChargeCell;
        if (board.ChargeSliding || cell != _restingOn)
        {
            _restingOn = cell;
            _deafSince = null;
            _deafMoves = 0;
        }
        if (!board.ChargeSliding)
        {
            _slidingSince = null;
            return null;
        }
        _slidingSince ??= now;
        return now - _slidingSince.Value > SlideLimitSeconds
            ? Report($"the charge slides for {SlideLimitSeconds} s and never comes to rest")
            : null;
    }

    // After a move sent to a charge that was at rest, alive and uncovered: did it start sliding?
    public string? AfterMove(bool taken, double now)
    {
        if (taken)
        {
            _deafSince = null;
            _deafMoves = 0;
            return null;
        }
        _deafSince ??= now;
        _deafMoves++;
        return _deafMoves >= DeafMovesBeforeReport && now - _deafSince.Value > DeafLimitSeconds
            ? Report($"the charge at rest refuses {_deafMoves} moves in {DeafLimitSeconds} s with no window up")
            : null;
    }

    // After each command while the board is cleared, on the real-time clock the window's own animations use.
    public string? WhileCleared(bool closeSent, double now)
    {
        _clearedSince ??= now;
        _closesWhileCleared += closeSent ? 1 : 0;
        return _closesWhileCleared >= ClosesBeforeReport && now - _clearedSince.Value > ClearedLimitSeconds
            ? Report($"the level is cleared but {_closesWhileCleared} closes in {ClearedLimitSeconds} s do not move on")
            : null;
    }

    private string? Report(string what)
    {
        if (_reported)
        {
            return null;
        }
        _reported = true;
        return what;
    }
}
