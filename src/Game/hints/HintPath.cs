using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Glowpath.Rules;

/// <summary>The hinted move drawn on the board: a glowing trail along the charge's slide from its cell to where it
/// stops, with a chevron at the end pointing the way and a ring on the cell it comes to rest on (for a teleport, the
/// trail runs to the pad and the ring stands on the exit). It breathes slowly while the hint stands, and holds still
/// for a player who asked for less motion.</summary>
public sealed class HintPath : Component
{
    public const float PulseSeconds = 1.6f;
    private const float ChevronArm = 0.28f;

    public LineRenderer? halo;
    public LineRenderer? trail;
    public LineRenderer? chevron;
    public SpriteRenderer? ring;
    public SpriteRenderer? origin;
    public Color color = InterfaceBuild.Glow;

    /// <summary>The cells the drawn slide runs through, from the charge's to the last one, and where it comes to rest;
    /// empty while no hint stands.</summary>
    public IReadOnlyList<BoardCell> Cells { get; private set; } = [];

    public BoardCell? RestsOn { get; private set; }

    /// <summary>Traces the move with the rules from the board as it is, and draws it.</summary>
    public void Show(RuleBoard rules, PlayState from, Direction direction)
    {
        var trace = new MoveTrace();
        new BoardRules(rules).Step(from, direction, RuleMode.Strict, out var next, trace: trace);
        var (dx, dy) = direction.Delta();
        var step = new BoardCell(dx, dy);
        var cells = new List<BoardCell> { rules.CellOf(from.Charge) };
        // The trail stops at the last cell the charge slides over, or on the teleport's pad that carries it away.
        var teleported = trace.Events.Any(static e => e.Kind == MoveEventKind.ChargeTeleported);
        foreach (var cell in trace.Touched.Select(rules.CellOf))
        {
            if (!Along(cells[^1], step, cell))
            {
                break;
            }
            cells.Add(cell);
            if (!teleported && cell == rules.CellOf(next.Charge))
            {
                break;
            }
        }
        Cells = cells;
        RestsOn = rules.CellOf(next.Charge);
        Draw(cells, step, RestsOn.Value);
    }

    public void Hide()
    {
        Cells = [];
        RestsOn = null;
        GameObject.SetActive(false);
    }

    private static bool Along(BoardCell last, BoardCell step, BoardCell cell) =>
        cell.X == last.X + step.X && cell.Y == last.Y + step.Y;

    private void Draw(List<BoardCell> cells, BoardCell step, BoardCell rest)
    {
        GameObject.SetActive(true);
        var start = At(cells[0]);
        var end = At(cells[^1]);
        var way = new Vector3(step.X, step.Y, 0f);
        // From the charge's edge, so the trail leaves it rather than crossing it.
        var points = new[] { start + way * 0.35f, end };
        halo?.SetPositions(points);
        trail?.SetPositions(points);
        var side = new Vector3(-way.Y, way.X, 0f);
        chevron?.SetPositions([end - way * ChevronArm + side * ChevronArm, end + way * 0.06f, end - way * ChevronArm - side * ChevronArm]);
        if (ring is not null)
        {
            ring.Transform.Position = At(rest) with { Z = ring.Transform.Position.Z };
        }
        if (origin is not null)
        {
            origin.Transform.Position = start with { Z = origin.Transform.Position.Z };
        }
        Shine(1f);
    }

    protected override void Update()
    {
        if (Cells.Count == 0)
        {
            return;
        }
        // A slow breath in real time, so it keeps its pace under the playback's or a pause's time scale.
        var phase = (float)(World.Time.RealTime % PulseSeconds / PulseSeconds);
        Shine(ReduceMotion.Enabled ? 1f : 0.72f + 0.28f * MathF.Cos(phase * MathF.Tau));
    }

    private void Shine(float brightness)
    {
        SetAlpha(halo, 0.22f * brightness);
        SetAlpha(trail, 0.85f * brightness);
        SetAlpha(chevron, brightness);
        if (ring is not null)
        {
            ring.Color = color.WithAlpha(0.9f * brightness);
        }
        if (origin is not null)
        {
            origin.Color = color.WithAlpha(0.35f * brightness);
        }
    }

    private void SetAlpha(LineRenderer? line, float alpha)
    {
        if (line is not null)
        {
            line.Color = color.WithAlpha(alpha);
        }
    }

    private static Vector3 At(BoardCell cell) => new(cell.X, cell.Y, 0f);
}
