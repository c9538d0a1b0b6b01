using Glowpath.Rules;

namespace LevelLab.Tests;

// What the shipped levels' built-in solutions do with the pieces, group by group.
public class ContentMechanicsTests
{
    private static IEnumerable<MoveEventKind> Happenings(int level, int moves = int.MaxValue) =>
        Replay.Play(new BoardRules(new RuleBoard(ShippedLevels.Load(level))), Directions.Solution(level)).Traces.Take(moves)
            .SelectMany(trace => trace.Events.Select(happening => happening.Kind));

    [Fact]
    public void Every_mechanic_happens_in_some_built_in_solution()
    {
        MoveEventKind[] wanted =
        [
            MoveEventKind.Push, MoveEventKind.GlassBroken, MoveEventKind.ChargeTeleported,
            MoveEventKind.BlockTeleported, MoveEventKind.HazardDestroyedByBlock,
            MoveEventKind.MovingHazardDestroyedByBlock, MoveEventKind.DoorsOpened, MoveEventKind.DangerDoorsOpened,
        ];
        var seen = ShippedLevels.Numbers.SelectMany(level => Happenings(level)).ToHashSet();
        var missing = wanted.Where(kind => !seen.Contains(kind)).ToArray();
        Assert.True(missing.Length == 0, $"no level does: {string.Join(", ", missing)}");
    }

    // The first level of a group shows its new piece at work within the first three moves.
    [Theory]
    [InlineData(21, MoveEventKind.ChargeTeleported, MoveEventKind.BlockTeleported)]
    [InlineData(31, MoveEventKind.GlassBroken)]
    [InlineData(41, MoveEventKind.Push)]
    [InlineData(51, MoveEventKind.DoorsOpened)]
    [InlineData(61, MoveEventKind.DangerDoorsOpened, MoveEventKind.MovingHazardDestroyedByBlock)]
    public void First_level_of_a_group_teaches_its_piece_early(int level, params MoveEventKind[] teaching)
    {
        Assert.Contains(Happenings(level, 3), teaching.Contains);
    }

    // A hazard does nothing the solution can show, so the first Blue level puts one right beside the start.
    [Fact]
    public void First_hazard_level_has_a_hazard_beside_the_start()
    {
        var board = new RuleBoard(ShippedLevels.Load(11));
        var start = board.ChargeStart;
        Assert.Contains(new[] { start - 1, start + 1, start - board.Width, start + board.Width },
            cell => board.PieceAt(cell) == BoardTile.Hazard);
    }

    // A piece first appears with its group: no board holds one before.
    [Theory]
    [InlineData(BoardTile.Hazard, 11)]
    [InlineData(BoardTile.Teleport, 21)]
    [InlineData(BoardTile.Glass, 31)]
    [InlineData(BoardTile.Block, 41)]
    [InlineData(BoardTile.Button, 51)]
    [InlineData(BoardTile.Door, 51)]
    [InlineData(BoardTile.DangerButton, 61)]
    [InlineData(BoardTile.MovingHazard, 61)]
    public void Pieces_arrive_with_their_group(BoardTile piece, int first)
    {
        var early = ShippedLevels.Numbers.Where(level => level < first && ShippedLevels.Load(level).Tiles.Contains(piece));
        Assert.Empty(early);
    }
}
