using System.Globalization;
using System.Text.RegularExpressions;
using Glowpath.Rules;

namespace LevelLab.DeadWeight;

// Pieces a designer keeps although no move needs them, named in a comment line of the level file:
// "; kept for the look: 3,4 5,4 frame the lamp". Words after the last cell say why. Mostly walls that shape a room;
// a hazard that no move meets can only teach by being seen.
public static partial class LookPieces
{
    public const string Marker = "kept for the look:";

    // A few pieces may shape a board; more would bring the clutter back.
    public const int Most = 4;

    public static IReadOnlyList<BoardCell> Read(string text) =>
        [.. text.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith(';'))
            .Select(line => line[1..].TrimStart())
            .Where(line => line.StartsWith(Marker, StringComparison.Ordinal))
            .SelectMany(line => line[Marker.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => CellWord().Match(word)).TakeWhile(match => match.Success)
                .Select(match => new BoardCell(Number(match.Groups[1].Value), Number(match.Groups[2].Value))))];

    // Null when every named cell is a piece inside the ring and there are not too many.
    public static string? Problem(Board board, IReadOnlyList<BoardCell> pieces)
    {
        if (pieces.Count > Most)
        {
            return $"{pieces.Count} pieces kept for the look, at most {Most}";
        }
        var stray = pieces.Cast<BoardCell?>().FirstOrDefault(cell => cell!.Value.X < 1 || cell.Value.Y < 1
            || cell.Value.X > board.Width - 2 || cell.Value.Y > board.Height - 2
            || board[cell.Value] is BoardTile.Floor or BoardTile.Lamp or BoardTile.Charge or BoardTile.Exit);
        return stray is { } cell ? $"{cell} is kept for the look but holds no piece inside the ring" : null;
    }

    // The comment lines before the grid, which a rewritten board keeps.
    public static string Header(string text) =>
        string.Concat(text.Split('\n').TakeWhile(line => line.TrimStart().StartsWith(';')).Select(line => line + "\n"));

    private static int Number(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(\d{1,2}),(\d{1,2})$")]
    private static partial Regex CellWord();
}
