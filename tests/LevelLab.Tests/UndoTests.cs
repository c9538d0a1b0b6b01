using AchievementsGame;
using Glowpath.Rules;
using LevelPlay;
using static ControlManager;
using static LevelHelper.HelpersData;

namespace LevelLab.Tests;

// Undo on the real game: after every move of levels that hold each kind of piece, taking the move back must give the
// very board the player had just before it, moving hazards and achievement counts included. Each redo after one or
// several undos gives back the very board the undo it reverses was asked on, however long the player waited.
[Collection(GameCollection.Name)]
public class UndoTests
{
    // Hazards, teleports, glass, blocks, doors and buttons, moving hazards and dangerous buttons, all of them.
    [Theory]
    [InlineData(15)]
    [InlineData(25)]
    [InlineData(35)]
    [InlineData(45)]
    [InlineData(55)]
    [InlineData(65)]
    [InlineData(75)]
    public void Undo_after_each_move_gives_back_the_board_before_it(int level)
    {
        var driver = GameDriver.StartNew();
        var player = new MovePlayer(driver);
        Assert.True(driver.OpenLevel(level));
        var moves = GetVectors(level);
        for (var index = 0; index < moves.Length - 1; index++)
        {
            var previous = index > 0 ? moves[index - 1] : VMove.None;
            driver.StepSeconds(MovePlayer.PauseBefore(moves[index], previous));
            var before = Picture(driver);
            Assert.True(TakeAtOnce(driver, moves[index]), $"level {level} move {index + 1}");
            Assert.Equal(index + 1, MoveHistory.Count);

            DispatchCmd(CommandType.undo, false);
            driver.Step();

            Assert.Equal(before, Picture(driver));
            Assert.Equal(index, MoveHistory.Count);
            // Taken again, so the next move starts from the solution's own position.
            Assert.True(TakeAtOnce(driver, moves[index]));
        }
    }

    [Fact]
    public void A_death_is_undone_to_the_board_before_the_fatal_move()
    {
        var (level, prefix, fatal) = FirstFatalMove();
        var driver = GameDriver.StartNew();
        var player = new MovePlayer(driver);
        Assert.True(driver.OpenLevel(level));
        player.Play(GetVectors(level)[..prefix]);
        driver.StepSeconds(0.5);
        var before = Picture(driver);

        TakeAtOnce(driver, fatal);
        Assert.False(player.Watch().ChargeAlive);
        Assert.True(driver.StepUntilSettled());
        Assert.Equal(0, MoveHistory.Count);
        DispatchCmd(CommandType.undo, false);
        driver.Step();

        Assert.Equal(before, Picture(driver));
        Assert.Equal(prefix, MoveHistory.Count);
        Assert.True(player.Watch().ChargeAlive);
    }

    [Fact]
    public void Undo_is_refused_while_a_move_is_under_way_with_nothing_to_undo_and_during_playback()
    {
        var driver = GameDriver.StartNew();
        Assert.True(driver.OpenLevel(2));
        var shake = driver.World.Scenes.Find("Undo")!.GetComponent<RefusalShake>()!;

        DispatchCmd(CommandType.undo, false);
        Assert.True(shake.Shaking);
        driver.StepSeconds(1);

        DispatchCmd(CommandType.bottom, false);
        DispatchCmd(CommandType.undo, false);
        Assert.True(shake.Shaking);
        Assert.Equal(1, MoveHistory.Count);

        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, true);
        Assert.True(driver.StepUntilSettled());
        var playbackShake = driver.World.Scenes.Find("Undo")!.GetComponent<RefusalShake>()!;
        DispatchCmd(CommandType.undo, false);
        Assert.True(playbackShake.Shaking);
    }

    // A restart or the solution asked for just as the last reload lets the level in, then on the next attempt a
    // restart or the solution taken back by an undo within a few frames: the undo's replay runs the loading panel's
    // animation ahead of its load, and no hide left over from the first change may end the second one half done.
    [Theory]
    [InlineData(CommandType.replay, 0)]
    [InlineData(CommandType.replay, 6)]
    [InlineData(CommandType.replay, 12)]
    [InlineData(CommandType.help, 0)]
    [InlineData(CommandType.help, 12)]
    public void Undo_right_after_a_reload_leaves_no_scene_change_half_done(CommandType reload, int frames)
    {
        var driver = GameDriver.StartNew();
        var player = new MovePlayer(driver);
        Assert.True(driver.OpenLevel(2));
        DispatchCmd(CommandType.replay, false);
        Assert.True(driver.StepUntil(() => PreloaderGame.LoadComplete, 5));
        DispatchCmd(CommandType.replay, false);
        Assert.True(driver.StepUntilSettled());
        driver.StepSeconds(2);
        player.Play([VMove.Down]);

        DispatchCmd(reload, false);
        driver.StepSeconds(frames * driver.FrameSeconds);
        DispatchCmd(CommandType.undo, false);

        Assert.True(driver.StepUntilSettled(30), "the scene change never ends");
        Assert.True(driver.OpenLevel(3), "a later scene change is dropped");
    }

    // The counter follows the board: undone moves leave it, a restart empties it; the best count only goes down.
    [Fact]
    public void Counter_ignores_undone_moves_and_the_best_count_is_kept()
    {
        var driver = GameDriver.StartNew();
        var player = new MovePlayer(driver);
        Assert.True(driver.OpenLevel(2));
        player.Play([VMove.Down]);
        DispatchCmd(CommandType.undo, false);
        driver.Step();
        Assert.Equal(0, MoveHistory.Count);
        Assert.True(player.Play(GetVectors(2)).Clears);
        Assert.Equal(3, BestMoves.Best(2));
        Assert.True(BestMoves.InPar(2));
        // The level has moved on to 3 behind the result window; the counter under it still counts level 2's moves.
        driver.Step();
        Assert.EndsWith(" 3 · Par 3", driver.World.Scenes.Find("MoveCounter")!.GetComponent<Engine.Interface.Label>()!.Text);

        Assert.True(driver.OpenLevel(2));
        player.Play([VMove.Down, VMove.Up]);
        DispatchCmd(CommandType.replay, false);
        Assert.True(driver.StepUntilSettled());
        Assert.Equal(0, MoveHistory.Count);
        Assert.True(player.Play([VMove.Down, VMove.Up, .. GetVectors(2)]).Clears);
        Assert.Equal(3, BestMoves.Best(2));
        Assert.Equal(3, driver.World.Store.GetInt("BestMoves_2"));
    }

    // Redo. A moving hazard runs along the bottom row while the charge goes to and fro above it.
    private const string DrawnBoard = "#########\n#@......#\n#.......#\n#.......#\n#M.....*#\n#########";
    private const string DrawnLinks = "moving 1,1 point1 1,1 point2 6,1 speed 4";
    private static readonly VMove[] DrawnMoves = [VMove.Rihgt, VMove.Left, VMove.Rihgt, VMove.Left];

    // Level 75 has a moving hazard among its other pieces.
    [Theory]
    [InlineData(75, 1)]
    [InlineData(75, 4)]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    public void Redos_after_undos_give_back_each_board_the_undos_left(int level, int undos)
    {
        var (driver, moves) = Open(level);
        foreach (var move in moves)
        {
            // Off the beat of the moves, so the hazards stand elsewhere at each undo.
            driver.StepSeconds(0.37);
            Assert.True(TakeAtOnce(driver, move));
        }
        var pictures = new Stack<(BoardPicture Board, string Counter)>();
        for (var undo = 0; undo < undos; undo++)
        {
            driver.StepSeconds(0.53);
            pictures.Push((Picture(driver), Counter(driver)));
            DispatchCmd(CommandType.undo, false);
            driver.Step();
        }
        Assert.Equal(moves.Length - undos, MoveHistory.Count);

        while (pictures.TryPop(out var before))
        {
            driver.StepSeconds(0.29);
            DispatchCmd(CommandType.redo, false);
            driver.Step();
            Assert.Equal(before, (Picture(driver), Counter(driver)));
        }
        Assert.Equal(moves.Length, MoveHistory.Count);
        // Nothing is left to put back.
        var charge = LivePieces.First<MoveController>(driver.World);
        DispatchCmd(CommandType.redo, false);
        driver.Step();
        Assert.Same(charge, LivePieces.First<MoveController>(driver.World));
    }

    // What comes between the undo and the redo: a new move or a restart leave nothing to put back; a window up or the
    // solution playback refuse the redo while they last.
    public static TheoryData<string> Between => ["move", "restart", "window", "playback"];

    [Theory]
    [MemberData(nameof(Between))]
    public void Redo_is_refused_after_a_new_move_or_a_restart_under_a_window_and_during_playback(string between)
    {
        var driver = GameDriver.StartNew();
        Assert.True(driver.OpenLevel(2));
        var moves = GetVectors(2)[..2];
        foreach (var move in moves)
        {
            Assert.True(TakeAtOnce(driver, move));
        }
        DispatchCmd(CommandType.undo, false);
        driver.Step();
        switch (between)
        {
            case "move":
                // Even the undone move taken again is a new one.
                Assert.True(TakeAtOnce(driver, moves[^1]));
                break;
            case "restart":
                DispatchCmd(CommandType.replay, false);
                Assert.True(driver.StepUntilSettled());
                break;
            case "window":
                DispatchCmd(CommandType.close, false);
                driver.Step();
                Assert.True(driver.World.Interface.Windows.AnyUp);
                break;
            default:
                DispatchCmd(CommandType.help, false);
                Assert.True(driver.StepUntilSettled());
                Assert.True(HelperManager.Activated);
                break;
        }
        var count = MoveHistory.Count;
        var charge = LivePieces.First<MoveController>(driver.World);

        DispatchCmd(CommandType.redo, false);
        driver.Step();

        Assert.Same(charge, LivePieces.First<MoveController>(driver.World));
        Assert.Equal(count, MoveHistory.Count);
    }

    // An undo loads the scene afresh, so the button is looked up each time.
    [Fact]
    public void The_redo_button_is_grey_with_nothing_to_redo_lit_after_an_undo_and_grey_again_after_a_new_move()
    {
        var driver = GameDriver.StartNew();
        Assert.True(driver.OpenLevel(2));
        bool Lit() => driver.World.Scenes.Find("Redo")!.GetComponent<Engine.Interface.Button>()!.Interactable;
        var moves = GetVectors(2)[..2];
        var lit = new List<bool> { Lit() };
        foreach (var move in moves)
        {
            Assert.True(TakeAtOnce(driver, move));
        }
        lit.Add(Lit());
        DispatchCmd(CommandType.undo, false);
        driver.Step();
        lit.Add(Lit());
        Assert.True(TakeAtOnce(driver, moves[^1]));
        lit.Add(Lit());

        Assert.Equal([false, false, true, false], lit);
    }

    // The drawn board stands in for level 1; any other level is the shipped one with the first moves of its solution.
    private static (GameDriver Driver, VMove[] Moves) Open(int level)
    {
        if (level == 0)
        {
            var board = Rules.Tests.Boards.Parse(DrawnBoard, DrawnLinks);
            var drawn = GameDriver.StartNew(new GameSetup { LevelBoards = new Dictionary<int, Board> { [1] = board } });
            Assert.True(drawn.OpenLevel(1));
            return (drawn, DrawnMoves);
        }
        var driver = GameDriver.StartNew();
        Assert.True(driver.OpenLevel(level));
        return (driver, GetVectors(level)[..6]);
    }

    private static string Counter(GameDriver driver) =>
        driver.World.Scenes.Find("MoveCounter")!.GetComponent<Engine.Interface.Label>()!.Text;

    // The move sent on this very frame, without the pause the player makes, so the board before it is the one an
    // undo must give back; false when the board is still moving after it or the charge is gone.
    private static bool TakeAtOnce(GameDriver driver, VMove move)
    {
        var watch = new MovePlayer(driver).Watch();
        DispatchCmd(MovePlayer.CommandFor(move), false);
        return driver.StepUntil(() => !watch.StillMoving(), 10) && watch.ChargeAlive;
    }

    // Everything an undo or a redo must give back, as the player would see it.
    private sealed record BoardPicture(string Board, UInt128 State, string MovingHazards, string Counts, long Step);

    private static BoardPicture Picture(GameDriver driver)
    {
        var world = driver.World;
        var hazards = LivePieces.All<DyanmicObstacle>(world)
            .Select(hazard => $"{hazard.Transform.Position.X:0.###},{hazard.Transform.Position.Y:0.###}");
        var counts = AchievementsData.ListAllAchs.Keys.Select(key => $"{key}={AchievementsData.GetCurrentNumAction(key)}");
        return new BoardPicture(new MovePlayer(driver).Watch().Snapshot().ToString(),
            LiveBoard.Read(world)!.Value.State.Bits, string.Join(' ', hazards), string.Join(' ', counts),
            world.Time.FixedStepCount - MoveHistory.LevelStartStep);
    }

    // The first level, and the place in its solution, where some move destroys the charge.
    private static (int Level, int Prefix, VMove Fatal) FirstFatalMove()
    {
        foreach (var level in ShippedLevels.Numbers)
        {
            var rules = new BoardRules(new RuleBoard(ShippedLevels.Load(level)));
            var solution = Directions.Solution(level);
            var state = rules.Board.Start;
            for (var prefix = 0; prefix < solution.Length; prefix++)
            {
                foreach (var direction in Directions.All)
                {
                    if (prefix > 0 && rules.Step(state, direction, RuleMode.Strict, out _) == StepOutcome.Destroyed)
                    {
                        return (level, prefix, EngineAgreementTests.ToMove(direction));
                    }
                }
                rules.Step(state, solution[prefix], RuleMode.Strict, out state);
            }
        }
        throw new InvalidOperationException("No level has a fatal move.");
    }
}
