namespace Glowpath.Rules.Generation;

// Knobs of a generator run; the defaults are what most shipped one-room levels were drawn with.
public sealed record GeneratorTuning
{
    // How often a slide stops on a new lamp rather than a new wall (which weighs 2). Lamps tighten the solver's lower
    // bound (a move lights at most one), walls make a calmer board.
    public double LampWeight { get; init; } = 3;

    // The search's size before it gives up proving a board.
    public int MaxStates { get; init; } = 3_000_000;

    // Each block multiplies the search space by the cells it can reach.
    public int MostBlocks { get; init; } = 6;

    // How likely a slide after a press crosses a door the press opened: doors keep those ways shut before the press,
    // but many of them crowd the board.
    public double DoorChance { get; init; } = 0.5;

    // The search for a shorter way to each move's position while drawing; a deeper one catches such a way while free
    // cells are left to close it, at the cost of time.
    public int GuardStates { get; init; } = 40_000;

    // A smaller room leaves the charge fewer cells to be on.
    public int MostRoomCells { get; init; } = 200;

    // A part of a composed level gets a room of its own size...
    public (int Width, int Height)? Inside { get; init; }

    // ...and the first part must end where a slide the crossing move's way still reaches a free cell.
    public Direction? LeaveBy { get; init; }
}
