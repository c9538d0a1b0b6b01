namespace LevelLab.DeadWeight;

// What taking a piece away does to a level.
public enum Bearing
{
    // The built-in solution no longer clears the board, or playback no longer gets one event per move.
    BreaksSolution,

    // The rules still clear it, but the game itself does not, by hand or by the playback, whose moves overlap.
    BreaksGame,

    // A solution shorter than the built-in one appears.
    OpensShortcut,

    // Neither: the piece is dead weight.
    Dead,

    // The search ran out of states before it could tell; the piece is kept.
    Unknown,
}
