/*
 * Base for tests that play a level drawn as text. Play comes first: it sets up the controls, the
 * event log, the game controller and the board, and the lookups then search the scene it built.
 * Send gives commands and lets time pass, after which a test reads positions, events and
 * achievements.
 */
using System.Numerics;
using AchievementsGame;
using Engine.Objects;
using Engine.Physics;
using static ControlManager;

namespace Game.Tests.Gameplay;

// A level played from a board drawn in the file format: the game scene's level state, then the board on top.
public abstract class BoardTest : GameTest
{
    protected List<string> Events { get; } = new();

    protected void Play(string boardText, bool playback = false)
    {
        CreateControls();
        // Listens before the controller and the board exist, so events sent while they start are
        // logged too.
        EventManager.Dispatched += Events.Add;
        HelperManager.Activated = playback;
        Spawn<GameController>();
        var board = LevelFileParser.Parse(boardText, "test.txt");
        World.Scenes.BuildNow("Level_1", _ => LevelSceneBuilder.Build(World, board, BoardPalette.ForLevel(1)));
        StepFrames();
    }

    // Each command, then time for it to play out.
    protected void Send(params CommandType[] commands)
    {
        foreach (var command in commands)
        {
            DispatchCmd(command);
            StepSeconds(1f);
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so that no less than the asked time passes.
    /// </summary>
    protected void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / (float)FrameSeconds));

    /// <summary>
    /// x and y name the cell where the piece was drawn, not where it is now: a block that has moved
    /// keeps its name.
    /// </summary>
    protected GameObject Piece(string name, int x, int y) =>
        World.Scenes.Find($"{name}_{x}_{y}") ?? throw new InvalidOperationException($"No {name} at {x},{y}.");

    protected GameObject Charge => World.Scenes.Find("Character") ?? throw new InvalidOperationException("No charge.");

    protected Vector3 ChargeAt => Charge.Transform.Position;

    protected Vector2 ChargeVelocity => Charge.GetComponent<Rigidbody2D>()!.Velocity;

    protected static Vector3 Cell(int x, int y) => new(x, y, 0f);

    protected int Count(string eventName) => Events.Count(e => e == eventName);

    protected static int Achieved(string action) => AchievementsData.GetCurrentNumAction(action);

    protected static bool Lit(GameObject lamp) => lamp.GetComponent<Lamp>()!.enableState;
}
