using System.Globalization;
using System.Text.RegularExpressions;
using Glowpath.Rules;

namespace LevelLab.DeadWeight;

// Pieces a designer keeps although no move needs them, named in comment lines of the level file: walls that shape
// the room, "; kept for the look: 3,4 5,4 frame the lamp", and pieces kept for what the player sees them be or do,
// "; kept to show: 3,5 the first hazard, beside the start". Words after the last cell say why.
public static partial class KeptPieces
{
    public const string ForTheLook = "kept for the look:";
    public const string ToShow = "kept to show:";

    // A few pieces may be kept to show; more would bring the clutter back. Walls kept for the look take as many cells
    // as the shape they draw needs.
    public const int MostToShow = 4;

    public static IReadOnlyList<KeptPiece> Read(string text) =>
        [.. text.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith(';'))
            .Select(line => line[1..].TrimStart())
            .SelectMany(line => line.StartsWith(ForTheLook, StringComparison.Ordinal)
                ? CellsOf(line[ForTheLook.Length..]).Select(cell => new KeptPiece(cell, ForTheLook: true))
                : line.StartsWith(ToShow, StringComparison.Ordinal)
                    ? CellsOf(line[ToShow.Length..]).Select(cell => new KeptPiece(cell, ForTheLook: false))
                    : [])];

    // Null when the walls kept for the look are walls, the pieces kept to show are pieces, all inside the ring, and
    // there are not too many of the latter.
    public static string? Problem(Board board, IReadOnlyList<KeptPiece> kept)
    {
        var toShow = kept.Count(piece => !piece.ForTheLook);
        if (toShow > MostToShow)
        {
            return $"{toShow} pieces kept to show, at most {MostToShow}";
        }
        foreach (var (cell, forTheLook) in kept)
        {
            var inside = cell.X >= 1 && cell.Y >= 1 && cell.X <= board.Width - 2 && cell.Y <= board.Height - 2;
            if (forTheLook && !(inside && board[cell] == BoardTile.Wall))
            {
                return $"{cell} is kept for the look but is no wall inside the ring";
            }
            if (!forTheLook && !(inside && board[cell] is not (BoardTile.Floor or BoardTile.Lamp or BoardTile.Charge
                or BoardTile.Exit)))
            {
                return $"{cell} is kept to show but holds no piece inside the ring";
            }
        }
        return null;
    }

    // The comment lines before the grid, which a rewritten board keeps.
    public static string Header(string text) =>
        string.Concat(text.Split('\n').TakeWhile(line => line.TrimStart().StartsWith(';')).Select(line => line + "\n"));

    private static IEnumerable<BoardCell> CellsOf(string words) =>
        words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => CellWord().Match(word))
            .TakeWhile(match => match.Success)
            .Select(match => new BoardCell(Number(match.Groups[1].Value), Number(match.Groups[2].Value)));

    private static int Number(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(\d{1,2}),(\d{1,2})$")]
    private static partial Regex CellWord();
}

// A cell named in a kept line, and which of the two lines named it.
public readonly record struct KeptPiece(BoardCell Cell, bool ForTheLook);
