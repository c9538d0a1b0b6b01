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

    [Theory]
    [MemberData(nameof(Boards_and_shortest))]
    public void Finds_the_shortest_solution(string name, string grid, string[] links, int shortest)
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse(grid, links)));
        var result = new Solver(rules).Solve();
        Assert.True(result.Shortest is not null, name);
        Assert.Equal(shortest, result.Shortest.Length);
        Assert.True(Replay.Play(rules, result.Shortest.Moves).Clears, name);
    }

    private const string OneWay = "#########\n#@..T#*.#\n#.=..#..#\n#...*#E.#\n#########";
    private const string OneWayLink = "teleport 4,3 exit 6,1";

    [Fact]
    public void Forgets_what_is_out_of_reach_and_drops_dead_ends()
    {
        var board = new RuleBoard(Boards.Parse(OneWay, OneWayLink));
        var relevance = new Relevance(board);
        var exit = board.IndexOf(new BoardCell(6, 1));
        var (nearLamp, glass) = (board.LampBase + board.SlotOf(board.IndexOf(new BoardCell(4, 1))), board.GlassBase);
        var across = board.Start.WithCharge(exit).With(glass);

        Assert.Null(relevance.Forget(across));
        Assert.Equal(across.With(nearLamp).Without(glass), relevance.Forget(across.With(nearLamp)));
        Assert.Equal(board.Start.With(glass), relevance.Forget(board.Start.With(glass)));
    }

    [Fact]
    public void Reports_no_solution_within_the_depth_limit()
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse("#######\n#@.x.*#\n#.....#\n#######")));
        var result = new Solver(rules).Solve(maxDepth: 2);
        Assert.Null(result.Shortest);
        Assert.True(result.Complete);
    }

    public static TheoryData<string, string, string, int?> Positions_and_distance => new()
    {
        // name, board, moves that lead to the position, fewest moves to it (null: none within the moves' count)
        { "a loop in the moves is cut out", "#######\n#@....#\n#....*#\n#######", "R L R", 1 },
        { "the lamp on the way has to be lit first", "#######\n#@...*#\n#....*#\n#######", "D R U", 3 },
        { "the glass has to be broken on the way", "#######\n#@.=.*#\n#.....#\n#######", "R D", 2 },
    };

    [Theory]
    [MemberData(nameof(Positions_and_distance))]
    public void Reaches_a_position_in_the_fewest_moves(string name, string grid, string moves, int? fewest)
    {
        var rules = new BoardRules(new RuleBoard(Boards.Parse(grid)));
        var path = moves.Split(' ').Select(letter => Directions.All.First(d => d.Letter() == letter[0])).ToArray();
        var target = Replay.Play(rules, path).States[^1];
        var result = new Solver(rules).Reach(target, path.Length, 100_000);
        Assert.True(result.Complete, name);
        Assert.True(fewest == result.Shortest?.Length, $"{name}: {result.Shortest}");
    }
}
