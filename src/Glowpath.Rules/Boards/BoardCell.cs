using System.Globalization;

// A cell in world terms: X counts columns from the left, Y counts rows from the bottom, both from 0.
public readonly record struct BoardCell(int X, int Y)
{
    // Level files name cells this way, so it must not change with the player's language.
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y}");
}
