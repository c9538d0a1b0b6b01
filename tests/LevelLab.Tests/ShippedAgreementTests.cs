using Glowpath.Rules;
using LevelPlay;

namespace LevelLab.Tests;

// The rules against the game on the shipped boards themselves: breadth first from every level's start, each move of
// each position reached played both ways, the same board required after it. A move whose end hangs on a moving
// hazard's timing (the charge or a block on a live track) is left out, since the rules do not follow time.
[Collection(GameCollection.Name)]
public class ShippedAgreementTests
{
    // Moves checked per level, in breadth-first order (five moves deep and more on every level, the whole play on small
    // ones): all 80 levels take about a minute.
    private const int MovesPerLevel = 600;

    // Each ends with the charge sliding into a pad whose exit a block holds (on Level_46 from the cell before it, so
    // the move is wasted); the game once left that block at NaN. Each is the shortest way to that moment on its board.
    [Theory]
    [InlineData(46, "DRRDUR")]
    [InlineData(47, "RULDLUURR")]
    [InlineData(65, "DRRDRUUU")]
    public void A_charge_sliding_into_a_pad_whose_exit_a_block_holds_stops_in_front_of_it(int level, string moves)
    {
        var rules = new BoardRules(new RuleBoard(ShippedLevels.Load(level)));
        var directions = moves.Select(letter => Directions.All["LRUD".IndexOf(letter)]).ToArray();
        var before = Replay.Play(rules, directions[..^1]).States[^1];
        var trace = new MoveTrace();
        rules.Step(before, directions[^1], RuleMode.Strict, out _, 0, trace);
        var end = trace.Events.Single(happening => happening.Kind == MoveEventKind.ChargeContact);
        Assert.Equal(BoardTile.Teleport, rules.Board.PieceAt(end.Cell));
        var driver = GameDriver.StartNew();
        Assert.True(driver.OpenLevel(level));
        Assert.Null(EngineAgreementTests.Disagreement(new MovePlayer(driver), rules, directions));
    }

    [Fact]
    public void Rules_and_game_reach_the_same_boards_breadth_first_from_every_level_start()
    {
        var driver = GameDriver.StartNew();
        var player = new MovePlayer(driver);
        var disagreements = new List<string>();
        foreach (var level in ShippedLevels.Numbers)
        {
            var rules = new BoardRules(new RuleBoard(ShippedLevels.Load(level)));
            foreach (var moves in BreadthFirst(rules).Take(MovesPerLevel))
            {
                Assert.True(driver.RestartLevel(level), $"Level_{level} does not start");
                if (EngineAgreementTests.Disagreement(player, rules, moves) is { } difference)
                {
                    disagreements.Add($"Level_{level}, moves {Directions.Letters(moves)}: {difference}");
                }
            }
        }
        Assert.True(disagreements.Count == 0,
            $"{disagreements.Count} disagreements; the first:\n{string.Join("\n", disagreements.Take(3))}");
    }

    // The way to each position, breadth first, followed by each move from it that the rules settle without time.
    // Positions after a move that destroys the charge or clears the level are not gone on from.
    private static IEnumerable<Direction[]> BreadthFirst(BoardRules rules)
    {
        var start = rules.Board.Start;
        var seen = new HashSet<PlayState> { start };
        var frontier = new Queue<(PlayState State, Direction[] Way)>([(start, [])]);
        var trace = new MoveTrace();
        while (frontier.TryDequeue(out var position))
        {
            foreach (var direction in Directions.All)
            {
                var outcome = rules.Step(position.State, direction, RuleMode.Strict, out var next, 0, trace);
                if (!SettledWithoutTime(rules, position.State, direction, outcome, trace))
                {
                    continue;
                }
                Direction[] way = [.. position.Way, direction];
                yield return way;
                if (outcome == StepOutcome.Changed && !next.Cleared(rules.Board) && seen.Add(next))
                {
                    frontier.Enqueue((next, way));
                }
            }
        }
    }

    // Strict and relaxed rules agree, no block crosses a live track and none is left on one.
    private static bool SettledWithoutTime(BoardRules rules, PlayState state, Direction direction, StepOutcome strict,
        MoveTrace trace) =>
        rules.Step(state, direction, RuleMode.Relaxed, out _, 0, out var branchPoints) == strict && branchPoints == 0
        && !trace.Events.Any(happening => happening.Kind == MoveEventKind.MovingHazardDestroyedByBlock);
}
