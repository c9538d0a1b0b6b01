namespace Glowpath.Rules.DeadWeight;

// What taking a piece away does to a level.
public enum Bearing
{
    // The built-in solution no longer clears the board, or playback no longer gets one event per move.
    BreaksSolution,

    // The rules still clear it, but the game itself does not, by hand or by the playback, whose moves overlap.
    BreaksGame,

    // A solution shorter than the built-in one appears.
    OpensShortcut,

    // Off the solution's path: without it the built-in solution would no longer show what the group's pieces do.
    ShowsGroup,

    // Off the solution's path: with it more winnable moves fail where the player sees them.
    Trap,

    // None of these: the piece is dead weight.
    Dead,

    // The search ran out of states before it could tell; the piece is kept.
    Unknown,
}
