using LevelPlay;

namespace Soak;

// Tells a stuck board from a busy one by time on the game's own clock: a charge that slides for longer than any
// slide across the largest board, or a charge at rest that keeps refusing moves while nothing is shown over the
// board. Each board is reported once.
public sealed class StuckWatch
{
    private const double SlideLimitSeconds = 10;
    private const double DeafLimitSeconds = 2;
    private const int DeafMovesBeforeReport = 3;

    private double? _slidingSince;
    private double? _deafSince;
    private int _deafMoves;
    private bool _reported;

    public void NewBoard()
    {
        _slidingSince = null;
        _deafSince = null;
        _deafMoves = 0;
        _reported = false;
    }

    // After each frame; the time is scaled, so a paused game is not a stuck one.
    public string? AfterFrame(BoardWatch board, double now)
    {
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
