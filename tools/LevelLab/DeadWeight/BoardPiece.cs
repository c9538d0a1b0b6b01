using Glowpath.Rules;

namespace LevelLab.DeadWeight;

// One thing a board could do without, and the board as it would stand without it.
public sealed record BoardPiece(string Kind, BoardCell Cell, string Name, Board Without);
