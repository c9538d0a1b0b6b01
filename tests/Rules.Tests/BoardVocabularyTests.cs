using Glowpath.Rules;

namespace Rules.Tests;

// The rules read the board file's tiles directly, so every tile's kind decides what stays on its cell.
public class BoardVocabularyTests
{
    public static TheoryData<BoardTile> Tiles => new(Enum.GetValues<BoardTile>());

    // A tile with a kind left out, or a part of one left blank, would be unreadable in a file or unknown to the rules.
    [Theory]
    [MemberData(nameof(Tiles))]
    public void Every_tile_has_a_whole_kind_of_its_own(BoardTile tile)
    {
        var kind = TileKinds.Of(tile);

        Assert.Equal(tile, kind.Tile);
        Assert.False(char.IsWhiteSpace(kind.Symbol) || kind.Symbol == LevelFileLegend.Comment || kind.Symbol == '\0');
        Assert.Single(TileKinds.All, other => other.Symbol == kind.Symbol);
        Assert.False(string.IsNullOrWhiteSpace(kind.Words));
        // It stands as itself, as the piece it plays as (a hazard), or as the floor when the play state carries it
        // (a block): whatever stands keeps the same state, lets the same bodies on, and stands for good.
        var standing = TileKinds.Of(kind.Standing);
        Assert.Equal(kind.Standing, standing.Standing);
        Assert.Equal(kind.GivesWay, standing.GivesWay);
        Assert.Equal(kind.Slot, standing.Slot);
        Assert.InRange(kind.Group, 0, 7);
        Assert.Contains(kind.Slot, TileSlot.All);
        if (kind.Slot.StateBits > 0)
        {
            Assert.NotEqual(StateReach.Nowhere, kind.Slot.MattersFrom);
        }
        Assert.True(!kind.Slot.OneWay || kind.Slot.StateBits == 1, "a one-way state is one bit");
    }

    // Every piece that keeps state gets bits of its own between the charge's cell and the blocks' cells, whatever
    // kinds stand beside it, and the one-way ones are all known as such.
    [Fact]
    public void Each_piece_keeps_its_state_in_bits_of_its_own()
    {
        var board = new RuleBoard(Boards.Parse("##########\n#@*=xbD!M#\n#.*=x.o..#\n##########",
            "button 5,2 opens 6,2", "button 7,2 opens 6,2", "moving 8,2 point1 8,2 point2 8,1"));
        var cells = Enumerable.Range(0, board.Width * board.Height).Where(cell => board.StateBitOf(cell) >= 0).ToList();
        var bits = cells.Select(board.StateBitOf).Append(board.MovingHazardBit(0)).ToList();

        Assert.Equal(9, bits.Count);
        Assert.Equal(bits.Count, bits.Distinct().Count());
        Assert.All(bits, bit => Assert.InRange(bit, RuleBoard.CellBits, board.BlockBase - 1));
        Assert.Equal(((UInt128.One << bits.Count) - 1) << RuleBoard.CellBits, board.OneWayBits);
        Assert.Equal(board.StateBitOf(board.IndexOf(new BoardCell(2, 1))), board.LampBase);
    }
}
