namespace LevelPlay;

// What a board looks like between moves, cells as the level file names them. Blocks keep their order on the board
// (bottom row first, left to right), with null for one that has exploded.
public sealed record BoardSnapshot(
    BoardCell Charge,
    IReadOnlyList<BoardCell> LitLamps,
    IReadOnlyList<BoardCell?> Blocks,
    IReadOnlyList<BoardCell> BrokenGlass,
    IReadOnlyList<BoardCell> DestroyedHazards,
    IReadOnlyList<BoardCell> PressedButtons)
{
    public bool Equals(BoardSnapshot? other) =>
        other is not null && Charge == other.Charge && LitLamps.SequenceEqual(other.LitLamps)
        && Blocks.SequenceEqual(other.Blocks) && BrokenGlass.SequenceEqual(other.BrokenGlass)
        && DestroyedHazards.SequenceEqual(other.DestroyedHazards) && PressedButtons.SequenceEqual(other.PressedButtons);

    public override int GetHashCode() => HashCode.Combine(Charge, LitLamps.Count, Blocks.Count);

    public override string ToString() =>
        $"charge {Charge}; lit [{Cells(LitLamps)}]; blocks [{string.Join(' ', Blocks.Select(b => b?.ToString() ?? "gone"))}]; "
        + $"glass broken [{Cells(BrokenGlass)}]; hazards destroyed [{Cells(DestroyedHazards)}]; "
        + $"buttons pressed [{Cells(PressedButtons)}]";

    private static string Cells(IEnumerable<BoardCell> cells) => string.Join(' ', cells);
}
