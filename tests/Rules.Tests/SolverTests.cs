/*
 * Checks the searches over board states: the shortest solution, the widening search, the fewest
 * moves to a given position, and the moves left along a known solution. Boards are small enough to
 * work out by hand, and Replay.Play confirms solutions or builds the positions to search for.
 * Several tests also look at Complete, Cut and ProvesNoWay, which keep a search that ran out of
 * room apart from one that showed there is no way.
 */
using Glowpath.Rules;
using Glowpath.Rules.Search;

namespace Rules.Tests;

public class SolverTests
{
    public static TheoryData<string, string, string[], int> Boards_and_shortest => new()
    {
        { "one slide", "#######\n#@...*#\n#######", [], 1 },
        // The direct way right is a hazard; the way round takes three moves.
        { "round a hazard", "#######\n#@.x.*#\n#.....#\n#######", [], 3 },
        { "glass needs two strikes in a row", "#######\n#@.=.*#\n#######", [], 2 },
        { "a block lights the far lamp", "#########\n#@.o...*#\n#.......#\n#########", [], 1 },
        { "teleport is the only way in", "########\n#@.T#..#\n#...#E*#\n########", ["teleport 3,2 exit 5,1"], 2 },
        // There is no way back through the wall, so the near lamp is lit before the teleport.
        { "a one-way teleport", OneWay, [OneWayLink], 5 },
    };

    /// <summary>
    /// The one-way board takes five moves: D to 1,1; R to 3,1, lighting the lamp at 4,1; U to 3,3;
    /// R through the pad at 4,3 to the exit at 6,1; U to light the lamp at 6,3. The length alone
    /// could be right by chance, so the moves found are also replayed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards_and_shortest))]
    public void Finds_the_shortest_solution(string name, string grid, string[] links, int shortest)
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse(grid, links)));
        var result = new Solver(rules).Solve(cancel: TestContext.Current.CancellationToken);
        Assert.True(result.Shortest is not null, name);
        Assert.Equal(shortest, result.Shortest.Length);
        Assert.True(Replay.Play(rules, result.Shortest.Moves).Clears, name);
    }

    private const string OneWay = "#########\n#@..T#*.#\n#.=..#..#\n#...*#E.#\n#########";
    private const string OneWayLink = "teleport 4,3 exit 6,1";

    /// <summary>
    /// Beyond the teleport the left half can no longer be reached, so what is there either no
    /// longer matters or can no longer be mended.
    /// </summary>
    [Fact]
    public void Forgets_what_is_out_of_reach_and_drops_dead_ends()
    {
        var board = new RuleBoard(Boards.Parse(OneWay, OneWayLink));
        var relevance = new Relevance(board);
        var exit = board.IndexOf(new BoardCell(6, 1));
        var (nearLamp, glass) =
            (board.StateBitOf(board.IndexOf(new BoardCell(4, 1))), board.StateBitOf(board.IndexOf(new BoardCell(2, 2))));
        // The charge stands on the exit with the glass bit set and the near lamp still dark.
        var across = board.Start.WithCharge(exit).With(glass);

        // Null marks a dead end: the dark lamp at 4,1 is out of reach for good.
        Assert.Null(relevance.Forget(across));
        // With that lamp lit the position is still worth searching, and the glass bit is cleared,
        // so positions that differ only in unreachable glass become one.
        Assert.Equal(across.With(nearLamp).Without(glass), relevance.Forget(across.With(nearLamp)));
        // From the start the glass can still be reached, so nothing is forgotten.
        Assert.Equal(board.Start.With(glass), relevance.Forget(board.Start.With(glass)));
    }

    /// <summary>
    /// The way round takes three moves and the limit is two. The search is Complete because it
    /// finished within its limit, yet Cut because the limit left positions unexplored, so it proves
    /// nothing about longer solutions.
    /// </summary>
    [Fact]
    public void Reports_no_solution_within_the_depth_limit()
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse("#######\n#@.x.*#\n#.....#\n#######")));
        var result = new Solver(rules).Solve(maxDepth: 2, cancel: TestContext.Current.CancellationToken);
        Assert.Null(result.Shortest);
        Assert.True(result.Complete);
        Assert.True(result.Cut);
        Assert.False(result.ProvesNoWay);
    }

    // The widening search must give the full search's length whatever its first limit: too short, right, or none.
    [Theory]
    [MemberData(nameof(Boards_and_shortest))]
    public void Widening_limits_find_the_shortest_from_any_first_limit(string name, string grid, string[] links,
        int shortest)
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse(grid, links)));
        foreach (var first in new int?[] { null, 1, shortest })
        {
            var result = new Solver(rules).SolveWidening(rules.Board.Start, RuleMode.Strict, 50, 100_000, first, cancel: TestContext.Current.CancellationToken);
            // Comparing with the nullable length makes a missing solution fail with this message
            // instead of a null reference.
            Assert.True(shortest == result.Shortest?.Length, $"{name} from limit {first}: {result.Shortest}");
        }
    }

    public static TheoryData<string, string, int, bool, bool> Widening_without_a_solution => new()
    {
        // name, board, state budget, proves no way, complete
        { "walled in away from the lamp", "#######\n#@#.*.#\n#######", 100_000, true, true },
        { "the only way to the lamp is a hazard", "#######\n#@.x*.#\n#######", 100_000, true, true },
        { "the budget runs out before the way round", "#######\n#@.x.*#\n#.....#\n#######", 3, false, false },
    };

    /// <summary>
    /// The budget row has a three-move solution, but three states are too few to find it. No
    /// solution then comes back, and the result must not claim that there is none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Widening_without_a_solution))]
    public void Widening_says_no_way_only_when_nothing_was_left_out(string name, string grid, int maxStates,
        bool noWay, bool complete)
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse(grid)));
        var result = new Solver(rules).SolveWidening(rules.Board.Start, RuleMode.Strict, 50, maxStates, cancel: TestContext.Current.CancellationToken);
        Assert.Null(result.Shortest);
        Assert.True(noWay == result.ProvesNoWay, name);
        Assert.True(complete == result.Complete, name);
    }

    [Fact]
    public void A_position_on_the_solution_knows_the_moves_left_and_one_off_it_does_not()
    {
        // Right, down, left lights both lamps; going down first is off that way.
        var rules = new BoardRules(new RuleBoard(Boards.Parse("#######\n#@...*#\n#.....#\n#*....#\n#######")));
        Direction[] solution = [Direction.Right, Direction.Down, Direction.Left];
        // States begins with the position before any move, so states[2] is the one after two
        // moves, with one left.
        var states = Replay.Play(rules, solution).States;
        // Going down first lights the lamp at 1,1 and stops at 1,2, a position the solution never
        // passes through.
        var off = Replay.Play(rules, [Direction.Down]).States[^1];

        Assert.Equal(3, SolutionPath.MovesLeft(rules, solution, states[0]));
        Assert.Equal(1, SolutionPath.MovesLeft(rules, solution, states[2]));
        Assert.Null(SolutionPath.MovesLeft(rules, solution, off));
    }

    public static TheoryData<string, string, string, int?> Positions_and_distance => new()
    {
        // name, board, moves that lead to the position, fewest moves to it (null: none within the moves' count)
        { "a loop in the moves is cut out", "#######\n#@....#\n#....*#\n#######", "R L R", 1 },
        { "the lamp on the way has to be lit first", "#######\n#@...*#\n#....*#\n#######", "D R U", 3 },
        { "the glass has to be broken on the way", "#######\n#@.=.*#\n#.....#\n#######", "R D", 2 },
    };

    /// <summary>
    /// The target is the whole position, not just the charge's cell. In the row with D R U, a
    /// single R also ends at 4,2 but lights the upper lamp instead of the lower, so three moves are
    /// needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions_and_distance))]
    public void Reaches_a_position_in_the_fewest_moves(string name, string grid, string moves, int? fewest)
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse(grid)));
        var path = moves.Split(' ').Select(letter => Directions.All.First(d => d.Letter() == letter[0])).ToArray();
        var target = Replay.Play(rules, path).States[^1];
        // The moves that built the target reach it, so their count is a sufficient depth limit.
        var result = new Solver(rules).Reach(target, path.Length, 100_000);
        Assert.True(result.Complete, name);
        Assert.True(fewest == result.Shortest?.Length, $"{name}: {result.Shortest}");
    }
}
