using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Objects;
using Glowpath.Rules;

/// <summary>Reads the level on the screen into the rules' play state, so the solver can look on from where the
/// player stands. Pieces are named after the cell they start on; those that stay put are also found there.</summary>
public static class LiveBoard
{
    // A block that struck a dangerous button rests against it, 0.1 short of its own cell.
    private const float RestingOffGrid = 0.05f;

    // Null when no level is up, its board is beyond the rules, or the charge is destroyed.
    public static (RuleBoard Rules, PlayState State)? Read(World world)
    {
        var rules = LivePieces.First<LevelBoard>(world)?.Rules;
        var charge = LivePieces.First<MoveController>(world);
        if (rules is null || charge is null || charge.character is { iAmAlive: false })
        {
            return null;
        }
        // Kinds that look alike may share a reading, and a piece's state is the same however often it is read.
        var state = new PlayState(UInt128.Zero);
        foreach (var read in PieceKinds.All.Select(kind => kind.ReadLive).Distinct())
        {
            state = read(world, rules, state);
        }
        return (rules, state);
    }

    // For the pieces whose state lies in others' (a door opens with its buttons) or that have none.
    public static PlayState Nothing(World world, RuleBoard rules, PlayState state) => state;

    public static PlayState Charge(World world, RuleBoard rules, PlayState state) =>
        state.WithCharge(CellIndex(rules, LivePieces.First<MoveController>(world)!.Transform.Position));

    /// <summary>The reading of a piece that stays on its cell and keeps the state its slot declares: value gives a
    /// component's state as the rules hold it.</summary>
    public static Func<World, RuleBoard, PlayState, PlayState> PieceState<T>(Func<T, int> value) where T : Component =>
        (world, rules, state) =>
        {
            foreach (var piece in LivePieces.All<T>(world))
            {
                var cell = CellIndex(rules, piece.Transform.Position);
                var bit = rules.StateBitOf(cell);
                if (bit >= 0)
                {
                    state = state.WithValue(bit, rules.SlotKindOf(cell).StateBits, value(piece));
                }
            }
            return state;
        };

    // A piece whose one bit is set (lit, broken, pressed) or clear.
    public static Func<World, RuleBoard, PlayState, PlayState> PieceFlag<T>(Func<T, bool> set) where T : Component =>
        PieceState<T>(piece => set(piece) ? 1 : 0);

    // Fixed and moving hazards alike: a moving one is told by the cell it started on.
    public static PlayState Hazards(World world, RuleBoard rules, PlayState state)
    {
        var movingStarts = MovingHazardStarts(world, rules);
        foreach (var hazard in LivePieces.All<DangerObstacle>(world))
        {
            if (hazard.boxCollider is not { Enabled: false })
            {
                continue;
            }
            var bit = movingStarts.IndexOf(StartCell(rules, hazard.GameObject)) is var moving and >= 0
                ? rules.MovingHazardBit(moving)
                : rules.StateBitOf(CellIndex(rules, hazard.Transform.Position));
            state = bit >= 0 ? state.With(bit) : state;
        }
        return state;
    }

    public static PlayState Blocks(World world, RuleBoard rules, PlayState state)
    {
        foreach (var block in LivePieces.All<ImpulsiveObstacle>(world))
        {
            var index = Array.IndexOf(rules.BlockStarts, StartCell(rules, block.GameObject));
            if (index < 0)
            {
                continue;
            }
            if (block.boxCollider is { Enabled: false })
            {
                state = state.WithBlock(rules, index, RuleBoard.Gone);
                continue;
            }
            var cell = CellIndex(rules, block.Transform.Position);
            state = state.WithBlock(rules, index, cell);
            if (RestsAgainstDangerButton(rules, cell, block.Transform.Position))
            {
                state = state.With(rules.RestBase + index);
            }
        }
        return state;
    }

    /// <summary>
    /// The list keeps the order of board.MovingHazards, since the index in it picks the flag. Call
    /// it only after Rules came back non-null, as the board is dereferenced unchecked.
    /// </summary>
    private static List<int> MovingHazardStarts(World world, RuleBoard rules)
    {
        var board = LivePieces.First<LevelBoard>(world)!.board!;
        return [.. board.MovingHazards.Select(link => rules.IndexOf(link.Cell))];
    }

    /// <summary>
    /// For a block at x 4.1 its cell is 4 and the offset 0.1; to the right that exceeds 0.05, so it
    /// rests if cell 5 holds a danger button.
    /// </summary>
    private static bool RestsAgainstDangerButton(RuleBoard rules, int cell, Vector3 position)
    {
        var centre = rules.CellOf(cell);
        var off = new Vector2(position.X - centre.X, position.Y - centre.Y);
        foreach (var direction in Directions.All)
        {
            var (dx, dy) = direction.Delta();
            var toward = off.X * dx + off.Y * dy;
            var neighbour = cell + dy * rules.Width + dx;
            if (toward > RestingOffGrid && rules.PieceAt(neighbour) == BoardTile.DangerButton)
            {
                return true;
            }
        }
        return false;
    }

    private static int CellIndex(RuleBoard rules, Vector3 position) =>
        rules.IndexOf(new BoardCell((int)MathF.Round(position.X), (int)MathF.Round(position.Y)));

    // "ImpulsiveObstacle_4_2" started on the cell 4,2.
    private static int StartCell(RuleBoard rules, GameObject piece)
    {
        // The coordinates are the last two parts, so the prefix may itself contain underscores.
        // Signs and spaces fail to parse and give -1.
        var parts = piece.Name.Split('_');
        return parts.Length >= 3
            && int.TryParse(parts[^2], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
                ? rules.IndexOf(new BoardCell(x, y))
                : -1;
    }
}
