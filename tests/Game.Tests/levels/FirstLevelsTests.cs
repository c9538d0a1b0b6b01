/*
 * Replays the built-in solutions of levels 1 to 5 on the parsed boards, without the game's scenes
 * or physics. Slide works out where each move ends and what it strikes, and the test keeps the
 * lamps still dark in a set. A solution passes if every move shifts the charge and the set becomes
 * empty on the last move, not before.
 */
using LevelHelper;
using static LevelHelper.HelpersData;

namespace Game.Tests.Levels;

// The first boards hold only walls and lamps, so a plain slide shows whether their built-in solutions clear them.
public sealed class FirstLevelsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_built_in_solution_lights_the_last_lamp_with_its_last_move(int level)
    {
        var fileName = $"Level_{level}.txt";
        var board = LevelFileParser.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", fileName)), fileName);
        // Guards the simulation: Slide treats anything but walls and lamps as open floor, so a
        // door or teleport would give a false result.
        Assert.All(board.Tiles, tile => Assert.Contains(tile, new[] { BoardTile.Floor, BoardTile.Wall, BoardTile.Charge, BoardTile.Lamp }));
        var dark = board.CellsOf(BoardTile.Lamp).ToHashSet();
        var charge = board.Charge;
        var moves = HelpersData.GetVectors(level);

        for (var i = 0; i < moves.Length; i++)
        {
            // Checked before each move, so a solution with moves left over after the last lamp
            // fails.
            Assert.True(dark.Count > 0, $"level {level} is cleared before move {i + 1}");
            var (stop, struck) = Slide(board, charge, moves[i]);
            // A move against a neighbouring wall or lamp leaves the charge where it is and fails
            // here, even if it would strike a dark lamp.
            Assert.True(stop != charge, $"move {i + 1} of level {level} does not move the charge");
            charge = stop;
            if (board[struck] == BoardTile.Lamp)
            {
                // The board itself never changes, so a lit lamp still stops the charge; striking
                // it again removes nothing.
                dark.Remove(struck);
            }
        }

        Assert.Empty(dark);
    }

    // The charge stops on the cell before the first wall or lamp; lit lamps stay solid.
    private static (BoardCell Stop, BoardCell Struck) Slide(Board board, BoardCell from, VMove move)
    {
        // Up raises y, because cells count from the bottom.
        var (dx, dy) = move switch
        {
            VMove.Left => (-1, 0),
            VMove.Rihgt => (1, 0),
            VMove.Up => (0, 1),
            VMove.Down => (0, -1),
            _ => throw new ArgumentOutOfRangeException(nameof(move)),
        };
        var cell = from;
        // Ends on any parsed board, since the parser insists on walls all round. In a row "#@.*#",
        // a move right from x 1 stops at x 2 and strikes x 3.
        while (true)
        {
            var next = new BoardCell(cell.X + dx, cell.Y + dy);
            if (board[next] is BoardTile.Wall or BoardTile.Lamp)
            {
                return (cell, next);
            }
            cell = next;
        }
    }
}
