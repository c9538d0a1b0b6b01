using LevelLab.Rules;

namespace LevelLab.Generation;

// Knobs of a generator run. A lamp where a slide stops, rather than a wall, tightens the solver's lower bound (each
// move lights at most one lamp), which the proofs of long levels need; more states let a bigger board be proven, and
// fewer blocks make the search space smaller (each block multiplies it by the cells it can reach). Doors drawn on the
// slides after a press keep those ways shut before it; fewer of them make a calmer board. A deeper guard search while
// drawing catches a shorter way to a move's position while free cells are left to close it. A smaller room leaves
// the charge fewer cells to be on. A part of a composed level gets a room of its own size, and the first part must
// end where a slide the next part's way still reaches a free cell.
public sealed record GeneratorTuning(double LampWeight = 3, int MaxStates = 3_000_000, int MostBlocks = 6,
    double DoorChance = 0.5, int GuardStates = 40_000, int MostRoomCells = 200, (int Width, int Height)? Inside = null,
    Direction? LeaveBy = null);
