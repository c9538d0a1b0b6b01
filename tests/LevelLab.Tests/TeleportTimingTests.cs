using System.Numerics;
using Engine.Physics;
using Glowpath.Rules;
using LevelPlay;
using static ControlManager;
using static LevelHelper.HelpersData;

namespace LevelLab.Tests;

// Whatever the player presses while a teleport carries the charge, it must come out at rest on a cell and take the
// next move. On every level with a teleport: the shortest way into a pad, then moves sent at chosen frames of the
// carry, each case on a fresh start of the level.
[Collection(GameCollection.Name)]
public class TeleportTimingTests
{
    // Frames of 0.02 s after the pad takes the charge: the glide into the pad (the frame it is taken to the frame the
    // glide ends and the one after), the jump to the exit at 0.3 s and the end of the carry at 0.51 s.
    private static readonly int[] TellingFrames = [0, 1, 2, 3, 4, 15, 26];

    // The frames of the whole carry and a little after.
    private const int CarryFrames = 28;

    // The second move lands in a later part of the carry or just after it: a move in the glide followed by one at the
    // exit once left the charge hovering at the pad.
    private const int SecondMoveFrames = 20;

    // Each move a quarter turn from the one before.
    private static readonly VMove[] Turning = [VMove.Left, VMove.Up, VMove.Rihgt, VMove.Down];

    private const double RestLimitSeconds = 5;
    private const int RestLimitFrames = (int)(RestLimitSeconds / GameDriver.PhysicsFrame);

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static TheoryData<int> TeleportLevels
    {
        get
        {
            var levels = new TheoryData<int>();
            for (var level = 1; level <= 80; level++)
            {
                if (Load(level).Teleports.Count > 0)
                {
                    levels.Add(level);
                }
            }
            return levels;
        }
    }

    // A few telling frames per level, each its own way, keep the table quick.
    [Theory]
    [MemberData(nameof(TeleportLevels))]
    public void Moves_sent_during_a_teleport_leave_the_charge_at_rest_on_a_cell_and_answering(int level) =>
        Sweep(level, TellingFrames.Select(frame => (frame, frame % Turning.Length)));

    // Where the hover was found: every frame of the carry, every way.
    [Fact]
    public void On_level_28_every_move_at_every_frame_of_a_teleport_leaves_the_charge_answering() =>
        Sweep(28, Enumerable.Range(0, CarryFrames).SelectMany(frame =>
            Enumerable.Range(0, Turning.Length).Select(turn => (frame, turn))));

    // A block pushed into the pad comes to rest on its exit, against the wall beyond; the charge follows into the same
    // pad at every frame of the block's carry and after. Whether the pad sees the exit held as the charge enters or
    // only as it arrives, both end at rest on whole cells of their own, never one on the other.
    [Fact]
    public void A_charge_sent_after_a_block_into_the_same_pad_never_lands_on_it()
    {
        var board = Rules.Tests.Boards.Parse("#######\n#@o.T.#\n#..E#*#\n#######", "teleport 4,2 exit 3,1");
        var driver = GameDriver.StartNew(new GameSetup { LevelBoards = new Dictionary<int, Board> { [1] = board } });
        var problems = new List<string>();
        // From the second frame: a move sent while the charge still touches the block it pushed is not the case here.
        for (var frame = 1; frame < CarryFrames + 10; frame++)
        {
            Assert.True(driver.RestartLevel(1));
            var watch = new MovePlayer(driver).Watch();
            DispatchCmd(CommandType.right, false);
            driver.Step();
            for (var wait = 0; wait < frame; wait++)
            {
                driver.Step();
                // Asked every frame, as the watch follows a carry only frame by frame.
                watch.StillMoving();
            }
            DispatchCmd(CommandType.right, false);
            var rested = driver.StepUntil(() => !watch.StillMoving(), RestLimitSeconds);
            var charge = LivePieces.First<MoveController>(driver.World)!.Transform.Position;
            var block = LivePieces.First<ImpulsiveObstacle>(driver.World)!.Transform.Position;
            if (!rested || !OnWholeCell(charge) || !OnWholeCell(block) || GridSnap.SameCell(charge, block))
            {
                problems.Add($"second move {frame + 1} frames after the first: charge at {charge}, block at {block}");
            }
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    // Each case: the first move at its frame a given way, a quarter turn from it a while later.
    private static void Sweep(int level, IEnumerable<(int Frame, int Turn)> cases)
    {
        var route = RouteIntoPad(level);
        Assert.True(route.Count > 0, $"no way into a teleport on level {level}");
        var driver = GameDriver.StartNew();
        var problems = new List<string>();
        foreach (var (frame, turn) in cases)
        {
            var first = Turning[turn];
            var second = Turning[(turn + 1) % Turning.Length];
            if (Carry(driver, level, route, (frame, first), (frame + SecondMoveFrames, second)) is { } problem)
            {
                problems.Add($"{Letter(first)} at frame {frame}, {Letter(second)} at {frame + SecondMoveFrames}: {problem}");
            }
        }
        Assert.True(problems.Count == 0,
            $"level {level}, route {string.Join(' ', route.Select(Letter))}, {problems.Count} cases fail; the first:\n"
            + string.Join('\n', problems.Take(5)));
    }

    // Null when the charge was carried and then came to rest on a cell, taking the next move.
    private static string? Carry(GameDriver driver, int level, List<VMove> route, params (int Frame, VMove Move)[] sends)
    {
        Assert.True(driver.OpenLevel(level));
        var player = new MovePlayer(driver);
        var board = player.Watch();
        for (var index = 0; index < route.Count - 1; index++)
        {
            player.Move(board, route[index], index > 0 ? route[index - 1] : VMove.None);
        }
        var charge = driver.World.Scenes.Find("Character")!;
        var body = charge.GetComponent<Rigidbody2D>()!;
        var heard = new List<string>();
        EventManager.Dispatched += heard.Add;
        try
        {
            driver.StepSeconds(MovePlayer.PauseBefore(route[^1], route.Count > 1 ? route[^2] : VMove.None));
            DispatchCmd(MovePlayer.CommandFor(route[^1]), false);
            // The pad stops the charge as it takes it; the route's last move meets nothing else.
            if (!driver.StepUntil(() => body.Velocity == Vector2.Zero, RestLimitSeconds))
            {
                return "never reaches the pad";
            }
            var ended = () => heard.Contains(GameEvents.GAME_OVER) || heard.Contains(GameEvents.LEVEL_CLEAR);
            var lastSend = sends.Max(send => send.Frame);
            var rested = false;
            for (var frame = 0; frame <= lastSend + RestLimitFrames && !rested; frame++)
            {
                foreach (var send in sends.Where(send => send.Frame == frame))
                {
                    DispatchCmd(MovePlayer.CommandFor(send.Move), false);
                }
                driver.Step();
                // Asked every frame, as the watch follows a carry only frame by frame.
                var moving = board.StillMoving();
                rested = frame >= lastSend && (!moving || ended());
            }
            var at = charge.Transform.Position;
            if (!heard.Contains(MoveController.TELEPORTATED_COMPLETE))
            {
                return "never carried to the exit";
            }
            if (ended())
            {
                return null;
            }
            if (!rested || at.X != MathF.Round(at.X) || at.Y != MathF.Round(at.Y))
            {
                return $"still moving at ({at.X}, {at.Y}) with velocity {body.Velocity}";
            }
            DispatchCmd(MovePlayer.CommandFor(sends[^1].Move), false);
            return body.Velocity == Vector2.Zero ? $"at rest at ({at.X}, {at.Y}) but deaf to the next move" : null;
        }
        finally
        {
            EventManager.Dispatched -= heard.Add;
        }
    }

    // Breadth first on the board's rules, so the route is short and never crosses a moving hazard's track.
    private static List<VMove> RouteIntoPad(int level)
    {
        var rules = new BoardRules(new RuleBoard(Load(level)));
        var routes = new Dictionary<PlayState, List<VMove>> { [rules.Board.Start] = [] };
        var frontier = new Queue<PlayState>([rules.Board.Start]);
        var trace = new MoveTrace();
        while (frontier.TryDequeue(out var state))
        {
            foreach (var direction in Directions.All)
            {
                var outcome = rules.Step(state, direction, RuleMode.Strict, out var next, 0, trace);
                if (outcome == StepOutcome.Destroyed)
                {
                    continue;
                }
                List<VMove> route = [.. routes[state], EngineAgreementTests.ToMove(direction)];
                if (trace.Events.Any(happening => happening.Kind == MoveEventKind.ChargeTeleported))
                {
                    return route;
                }
                if (routes.TryAdd(next, route))
                {
                    frontier.Enqueue(next);
                }
            }
        }
        return [];
    }

    private static Board Load(int level) =>
        LevelFileParser.Parse(File.ReadAllText(Path.Combine(Folder, $"Level_{level}.txt")), $"Level_{level}.txt");

    private static char Letter(VMove move) => "?LRUD"[(int)move];

    private static bool OnWholeCell(Vector3 position) =>
        position.X == MathF.Round(position.X) && position.Y == MathF.Round(position.Y);
}
