/*
 * Builds a BoardSnapshot from the fixed board and one play state: a pass over the cells collects
 * lamps, glass, hazards and buttons, and blocks are looked up by number.
 */
using Glowpath.Rules;
using LevelPlay;

namespace LevelLab.Tests;

// A play state of the rules in the form the game's board is read in, to compare the two after each move.
internal static class ModelSnapshot
{
    public static BoardSnapshot Of(RuleBoard board, PlayState state)
    {
        var lamps = new List<BoardCell>();
        var glass = new List<BoardCell>();
        var hazards = new List<BoardCell>();
        var buttons = new List<BoardCell>();
        for (var cell = 0; cell < board.Width * board.Height; cell++)
        {
            // Both button kinds share one list, so the snapshot does not tell them apart.
            var list = board.PieceAt(cell) switch
            {
                BoardTile.Lamp => lamps,
                BoardTile.Glass => glass,
                BoardTile.Hazard => hazards,
                BoardTile.Button or BoardTile.DangerButton => buttons,
                _ => null,
            };
            // The null test comes first, so the state bit is looked up only for listed pieces.
            if (list is not null && state.Has(board.StateBitOf(cell)))
            {
                list.Add(board.CellOf(cell));
            }
        }
        // A gone block stays as null, so each index still matches its block in BlockStarts.
        var blocks = Enumerable.Range(0, board.BlockStarts.Length)
            .Select(block => state.BlockCell(board, block))
            .Select(cell => cell == RuleBoard.Gone ? (BoardCell?)null : board.CellOf(cell))
            .ToList();
        return new BoardSnapshot(board.CellOf(state.Charge), lamps, blocks, glass, hazards, buttons);
    }
}
