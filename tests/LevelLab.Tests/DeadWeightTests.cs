using Glowpath.Rules;
using Glowpath.Rules.DeadWeight;
using LevelLab.DeadWeight;
using Rules.Tests;

namespace LevelLab.Tests;

// What taking one piece away does to a drawn board, and how the boards are stripped of what nothing needs.
public class DeadWeightTests
{
    // D stops on the wall under the start's column, R runs along to the ring, U lights the lamp from below. The wall
    // beside the start keeps the charge from sliding straight into the lamp. Both walls stand free of the ring. The
    // hazard on the right is a trap: a wrong move up its column loses the charge; the one in the walled pocket at the
    // top left is met by no move.
    private const string Corridor = """
        #########
        #x#.....#
        ##@.#..*#
        #.......#
        #.......#
        #.#....x#
        #.......#
        #########
        """;

    private static readonly Direction[] DownRightUp = [Direction.Down, Direction.Right, Direction.Up];

    [Fact]
    public void Each_piece_is_judged_by_what_the_board_does_without_it()
    {
        var audit = LevelAudit.Of(0, Boards.Parse(Corridor), DownRightUp, [], LoadTest.DefaultMaxStates);

        var bearings = audit.Pieces.ToDictionary(judged => judged.Piece.Name, judged => judged.Bearing);
        Assert.Equal(new Dictionary<string, Bearing>
        {
            ["hazard 1,6"] = Bearing.Dead,
            ["wall 2,2"] = Bearing.BreaksSolution,
            ["hazard 7,2"] = Bearing.Trap,
            ["wall 4,5"] = Bearing.OpensShortcut,
        }, bearings);
        Assert.Equal(["hazard 1,6"], audit.Dead.Select(piece => piece.Name));
    }

    // Taken away alone, either of two walls side by side leaves the shortcut closed by the other. The one nearer the
    // start comes first and is a trap (without it more wrong moves could be undone); the other then adds nothing and
    // goes, which leaves the first needed. The hazard in the pocket goes; the one on the right is a trap and stays.
    [Fact]
    public void Strip_judges_each_piece_on_the_board_left_by_the_removals_before()
    {
        var board = Boards.Parse("""
            #########
            #x#.....#
            ##@.##.*#
            #.......#
            #.......#
            #.#....x#
            #.......#
            #########
            """);

        var (stripped, removed) = new Stripper(DownRightUp, [], GroupHappenings.Of(1), LoadTest.DefaultMaxStates)
            .Strip(board);

        Assert.Equal(["wall 5,5", "hazard 1,6"], removed.Select(piece => piece.Name));
        Assert.Empty(LevelAudit.Of(0, stripped, DownRightUp, [], LoadTest.DefaultMaxStates).Dead);
    }

    // D runs down to the lamp below, L to the lamp at the left, U rides the teleport to its exit, and R lights the
    // last lamp from there. Without the teleport U runs up to the wall above the exit and stops there just the same,
    // so either of the two can go, but not both.
    [Theory]
    [InlineData(21, "wall 2,7")]
    [InlineData(71, "teleport 2,4")]
    public void Strip_keeps_a_ride_the_group_of_teleports_shows(int level, string removedPiece)
    {
        var board = Boards.Parse("""
            #######
            #.....#
            #.#@.*#
            #.E..*#
            #.....#
            #.T...#
            #.....#
            #*....#
            #...*.#
            #######
            """, "teleport 2,4 exit 2,6");
        Direction[] solution = [Direction.Right, Direction.Down, Direction.Left, Direction.Up, Direction.Right];

        var (_, removed) = new Stripper(solution, [], GroupHappenings.Of(level), LoadTest.DefaultMaxStates)
            .Strip(board);

        Assert.Equal([removedPiece], removed.Select(piece => piece.Name));
    }

    [Fact]
    public void Strip_leaves_the_pieces_the_designer_keeps()
    {
        var (_, removed) = new Stripper(DownRightUp, [new BoardCell(1, 6)], GroupHappenings.Of(1),
            LoadTest.DefaultMaxStates).Strip(Boards.Parse(Corridor));

        Assert.Empty(removed);
    }

    // Every board without one of its pieces is still a board a level file can hold: a door's button goes with its
    // only door, an exit with its only teleport, a block's waits with the block.
    [Fact]
    public void Every_board_without_a_piece_is_a_valid_level_file()
    {
        var board = Boards.Parse("""
            ##########
            #@..b.D.*#
            #.o..T..E#
            #.=..D.T.#
            #..!...D.#
            ##########
            """,
            "button 4,4 opens 6,4 5,2", "button 3,1 opens 7,1", "teleport 5,3 exit 8,3", "teleport 7,2 exit 8,3",
            "block 2,3 explosion 1");

        var pieces = RemovablePieces.Of(board).ToList();

        Assert.Equal(
        [
            "danger button 3,1", "door 7,1", "glass 2,2", "door 5,2", "teleport 7,2", "block 2,3", "teleport 5,3",
            "button 4,4", "door 6,4", "door link 4,4 opens 6,4", "door link 4,4 opens 5,2", "block waits 2,3",
        ], pieces.Select(piece => piece.Name));
        Assert.All(pieces, piece =>
            Assert.Equal(piece.Without, LevelFileParser.Parse(LevelFileWriter.Write(piece.Without), "piece.txt")));
        var door = pieces.Single(piece => piece.Name == "door 7,1").Without;
        Assert.Equal(BoardTile.Floor, door[new BoardCell(3, 1)]);
        var shared = pieces.Single(piece => piece.Name == "teleport 5,3").Without;
        Assert.Equal(BoardTile.Exit, shared[new BoardCell(8, 3)]);
    }

    // On the board the walls are 2,1 and 3,1, the lamp 4,2.
    [Theory]
    [InlineData("; kept for the look: 2,1 3,1 frame the door\n", "2,1 3,1", null)]
    [InlineData("; a note\n;kept to show: 3,1\n; kept for the look 2,1\n", "3,1", null)]
    [InlineData("; kept for the look: 1,1\n", "1,1", "1,1 is kept for the look but is no wall")]
    [InlineData("; kept to show: 4,2 the lamp\n", "4,2", "4,2 is kept to show but holds no piece")]
    [InlineData("; kept to show: 2,1 2,1 2,1\n; kept for the look: 2,1 2,1 2,1 2,1 2,1\n",
        "2,1 2,1 2,1 2,1 2,1 2,1 2,1 2,1", null)]
    [InlineData("; kept to show: 2,1 2,1 2,1 2,1 2,1\n", "2,1 2,1 2,1 2,1 2,1", "5 pieces kept to show, at most 4")]
    public void Pieces_kept_by_the_designer_are_named_in_comments(string header, string cells, string? problem)
    {
        var text = header + "######\n#@..*#\n#.##.#\n######\n";
        var board = LevelFileParser.Parse(text, "kept.txt");

        var kept = KeptPieces.Read(text);

        Assert.Equal(cells, string.Join(' ', kept.Select(piece => piece.Cell)));
        if (problem is null)
        {
            Assert.Null(KeptPieces.Problem(board, kept));
        }
        else
        {
            Assert.StartsWith(problem, KeptPieces.Problem(board, kept));
        }
        Assert.Equal(header, KeptPieces.Header(text));
    }

    // The outline joined to the ring, through walls side by side, is structure and never judged; a wall that touches
    // it only at a corner stands free.
    [Fact]
    public void Walls_joined_to_the_ring_are_structure_and_not_judged()
    {
        var board = Boards.Parse("""
            ########
            ##....*#
            ###..#.#
            #@.#...#
            #......#
            ########
            """);

        var structure = BoardStructure.Of(board).OrderByDescending(cell => cell.Y).ThenBy(cell => cell.X);
        Assert.Equal("1,4 1,3 2,3", string.Join(' ', structure));
        Assert.Equal(["wall 3,2", "wall 5,3"], RemovablePieces.Of(board).Select(piece => piece.Name));
    }
}
