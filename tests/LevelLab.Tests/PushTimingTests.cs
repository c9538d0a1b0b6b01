using System.Numerics;
using Engine.Physics;
using Glowpath.Rules;
using LevelPlay;
using static ControlManager;

namespace LevelLab.Tests;

// A move sent on any frame after a push, while the block is still sliding away and at first still touching the
// charge: every body comes to rest on a whole cell, and the board is the one the rules give, for the push and the move
// when the move was taken, for the push alone when it was refused. Blocks move before or after the charge in a step by
// the order they were made, so the pushes go all four ways. (A block's ride on a teleport is left out: a charge sent
// into the pad while the block is carried is held by it, which the rules, playing one move after the other, never
// see; TeleportTimingTests covers that.)
[Collection(GameCollection.Name)]
public class PushTimingTests
{
    // The frame after the push, while the contact is still open, to well after the block has stopped.
    private const int LastFrame = 12;

    private const double RestLimitSeconds = 5;

    // Each piece a block can end its slide on, pushed one way with the charge made before the block and the other way
    // with it made after.
    public static TheoryData<string, string, string, string[]> Pushes => new()
    {
        { "right into a wall", "R", "#######\n#@o...#\n#.....#\n#....*#\n#######", [] },
        { "left into a wall", "L", "#######\n#...o@#\n#.....#\n#*....#\n#######", [] },
        { "up into a wall", "U", "#######\n#*....#\n#.....#\n#..o..#\n#..@..#\n#######", [] },
        { "down into a wall", "D", "#######\n#..@..#\n#..o..#\n#.....#\n#*....#\n#######", [] },
        { "right into a wall, struck from afar", "R", "########\n#@..o..#\n#......#\n#.....*#\n########", [] },
        { "right into a lamp", "R", "#######\n#@o..*#\n#.....#\n#....*#\n#######", [] },
        { "left into a lamp", "L", "#######\n#*..o@#\n#.....#\n#*....#\n#######", [] },
        { "down into a lamp", "D", "#######\n#..@..#\n#..o..#\n#.....#\n#..*.*#\n#######", [] },
        { "right into a hazard", "R", "#######\n#@o..x#\n#.....#\n#*....#\n#######", [] },
        { "left into a hazard", "L", "#######\n#x..o@#\n#.....#\n#*....#\n#######", [] },
        { "up into a hazard", "U", "#######\n#..x..#\n#.....#\n#..o..#\n#..@.*#\n#######", [] },
        { "down into a hazard", "D", "#######\n#..@..#\n#..o..#\n#.....#\n#..x.*#\n#######", [] },
        { "right into glass", "R", "#######\n#@o..=#\n#.....#\n#....*#\n#######", [] },
        { "left into glass", "L", "#######\n#=..o@#\n#.....#\n#*....#\n#######", [] },
        { "right onto a button", "R", "########\n#@o..b.#\n#.....D#\n#.....*#\n########", ["button 5,3 opens 6,2"] },
        { "left onto a button", "L", "########\n#.b..o@#\n#D.....#\n#*.....#\n########", ["button 2,3 opens 1,2"] },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_move_sent_on_any_frame_after_a_push_ends_on_whole_cells_as_the_rules_say(string name, string push,
        string grid, string[] links)
    {
        var board = Rules.Tests.Boards.Parse(grid, links);
        var rules = new BoardRules(new RuleBoard(board));
        var pushed = Directions.All["LRUD".IndexOf(push[0])];
        Assert.NotEqual(StepOutcome.Destroyed, rules.Step(rules.Board.Start, pushed, RuleMode.Strict, out var afterPush));
        var driver = GameDriver.StartNew(new GameSetup { LevelBoards = new Dictionary<int, Board> { [1] = board } });
        var taken = 0;
        MoveController.MoveAccepted += _ => taken++;
        var problems = new List<string>();
        foreach (var second in Directions.All)
        {
            for (var frame = 0; frame <= LastFrame; frame++)
            {
                Assert.True(driver.RestartLevel(1));
                var watch = new MovePlayer(driver).Watch();
                var block = LivePieces.First<ImpulsiveObstacle>(driver.World)!.GetComponent<Rigidbody2D>()!;
                DispatchCmd(Command(pushed), false);
                Assert.True(driver.StepUntil(() => block.Velocity != Vector2.Zero, RestLimitSeconds), $"{name}: no push");
                for (var wait = 0; wait < frame; wait++)
                {
                    driver.Step();
                    // Asked every frame, as the watch follows a carry only frame by frame.
                    watch.StillMoving();
                }
                taken = 0;
                DispatchCmd(Command(second), false);
                var expected = afterPush;
                var destroyed = taken > 0 && rules.Step(afterPush, second, RuleMode.Strict, out expected)
                    == StepOutcome.Destroyed;
                var rested = driver.StepUntil(() => !watch.StillMoving() || !watch.ChargeAlive, RestLimitSeconds);
                var place = $"{second.Letter()} {frame} frames after the push ({(taken > 0 ? "taken" : "refused")})";
                if (Problem(driver, watch, rested, destroyed, ModelSnapshot.Of(rules.Board, expected)) is { } problem)
                {
                    problems.Add($"{place}: {problem}");
                }
            }
        }
        Assert.True(problems.Count == 0, $"{name}: {problems.Count} cases fail:\n{string.Join('\n', problems)}");
    }

    private static string? Problem(GameDriver driver, BoardWatch watch, bool rested, bool destroyed, BoardSnapshot expected)
    {
        if (!rested)
        {
            return "never comes to rest";
        }
        if (destroyed || !watch.ChargeAlive)
        {
            return destroyed == !watch.ChargeAlive ? null : $"destroyed in the {(destroyed ? "rules" : "game")} only";
        }
        var off = LivePieces.All<MoveController>(driver.World).Select(charge => charge.Transform.Position)
            .Concat(LivePieces.All<ImpulsiveObstacle>(driver.World).Where(live => live.boxCollider is not { Enabled: false })
                .Select(block => block.Transform.Position))
            .Where(at => at.X != MathF.Round(at.X) || at.Y != MathF.Round(at.Y))
            .ToList();
        if (off.Count > 0)
        {
            return $"off the grid at {string.Join(", ", off)}";
        }
        var game = watch.Snapshot();
        return game.Equals(expected) ? null : $"\n  rules: {expected}\n  game:  {game}";
    }

    private static CommandType Command(Direction direction) => MovePlayer.CommandFor(EngineAgreementTests.ToMove(direction));
}
