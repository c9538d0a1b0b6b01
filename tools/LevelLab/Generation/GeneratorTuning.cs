namespace LevelLab.Generation;

// Knobs of a generator run. A lamp where a slide stops, rather than a wall, tightens the solver's lower bound (each
// move lights at most one lamp), which the proofs of long levels need; more states let a bigger board be proven.
public sealed record GeneratorTuning(double LampWeight = 3, int MaxStates = 3_000_000);
