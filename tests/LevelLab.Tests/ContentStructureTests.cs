using Glowpath.Rules;
using Glowpath.Rules.Generation;
using LevelLab.Generation;

namespace LevelLab.Tests;

// The shipped boards' structure: the room's outline the group gives it, and the divider between two rooms.
public class ContentStructureTests
{
    // The boards of two rooms joined by a one-way teleport; nothing else crosses their divider.
    private static readonly int[] TwoRooms = [33, 42, 45, 47, 53, 54, 60, 64, 72, 79];

    public static TheoryData<int> Levels => new(ShippedLevels.Numbers);

    // Every corner of the board is cut as its group cuts them: the cells within the group's notch of the corner.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_board_has_its_groups_corners(int level)
    {
        var board = ShippedLevels.Load(level);
        var notch = GroupStyle.Of(level).Notch;
        var open = from x in Enumerable.Range(1, notch)
                   from y in Enumerable.Range(1, notch + 1 - x)
                   from cell in new[]
                   {
                       new BoardCell(x, y), new BoardCell(board.Width - 1 - x, y),
                       new BoardCell(x, board.Height - 1 - y), new BoardCell(board.Width - 1 - x, board.Height - 1 - y),
                   }
                   where board[cell] != BoardTile.Wall
                   select cell;
        Assert.Empty(open);
    }

    [Fact]
    public void Two_rooms_are_divided_by_a_whole_wall()
    {
        var open = TwoRooms.Where(level =>
        {
            var board = ShippedLevels.Load(level);
            return !Enumerable.Range(1, board.Width - 2).Any(x =>
                Enumerable.Range(0, board.Height).All(y => board[new BoardCell(x, y)] == BoardTile.Wall));
        });
        Assert.Empty(open);
    }
}
