using Glowpath.Rules;
using LevelPlay;
using static ControlManager;
using static LevelHelper.HelpersData;

namespace LevelLab.Tests;

// The hint's answer against the real game: from random places along each level's solution, the moves the search
// gives clear the level in exactly as many moves as it says.
[Collection(GameCollection.Name)]
public class HintAgreementTests
{
    private const int PositionsPerLevel = 3;

    [Fact]
    public void Hinted_moves_clear_every_level_in_the_hinted_count_from_random_positions()
    {
        var random = new Random(20250301);
        var failures = new List<string>();
        foreach (var level in ShippedLevels.Numbers)
        {
            var solution = GetVectors(level);
            for (var position = 0; position < PositionsPerLevel; position++)
            {
                var prefix = random.Next(solution.Length);
                // A world of its own: the clear before leaves the result window and the next scene on their way.
                var driver = GameDriver.StartNew();
                var player = new MovePlayer(driver);
                Assert.True(driver.OpenLevel(level));
                for (var move = 0; move < prefix; move++)
                {
                    player.Move(player.Watch(), solution[move], move > 0 ? solution[move - 1] : VMove.None);
                }
                driver.StepSeconds(0.2);
                var (rules, state) = LiveBoard.Read(driver.World)!.Value;
                var hinted = HintFinder.Solve(rules, state, Directions.Solution(level),
                    TestContext.Current.CancellationToken).Shortest;
                if (hinted is null)
                {
                    failures.Add($"level {level} after {prefix} moves: no hint");
                    continue;
                }
                var report = player.Play([.. hinted.Moves.Select(EngineAgreementTests.ToMove)]);
                if (!report.Clears || hinted.Length > solution.Length - prefix)
                {
                    failures.Add($"level {level} after {prefix} moves, hint {hinted}: {report.Problem ?? "longer than the rest of the solution"}");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(10)));
    }

    [Fact]
    public void Hint_lights_the_first_move_and_says_when_no_way_is_left()
    {
        var driver = GameDriver.StartNew();
        var player = new MovePlayer(driver);
        Assert.True(driver.OpenLevel(1));
        var finder = LivePieces.First<HintFinder>(driver.World)!;
        DispatchCmd(CommandType.hint, false);
        Assert.True(Answered(driver, finder));
        Assert.Equal((Glowpath.Rules.Direction.Right, 1), finder.Shown);
        Assert.Equal("▶", finder.arrow!.Text);

        // Level 2 opens with D: going up first walls the charge in against nothing to light, if any move can.
        player.Play([VMove.Left]);
        DispatchCmd(CommandType.hint, false);
        Assert.True(Answered(driver, finder));
        Assert.True(finder.Shown is not null || finder.message!.Text.Length > 0);
    }

    // The search runs on another thread, so the wait is in real time; simulated frames would outrun it.
    private static bool Answered(GameDriver driver, HintFinder finder) => SpinWait.SpinUntil(() =>
    {
        driver.Step();
        return !finder.Searching;
    }, TimeSpan.FromSeconds(10));
}
