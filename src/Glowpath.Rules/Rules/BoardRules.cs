namespace Glowpath.Rules;

// The board's rules, one move at a time: the charge slides until something solid stops it, and what it strikes
// reacts. Blocks slide on the same way. Nothing here knows about time, so moving hazards follow the rule mode.
public sealed class BoardRules(RuleBoard board)
{
    public RuleBoard Board { get; } = board;

    // What a sliding body meets on the cell as things stand: exits, broken glass, destroyed hazards and open doors
    // are floor.
    public BoardTile Look(PlayState state, int cell)
    {
        if (state.Charge == cell)
        {
            return BoardTile.Charge;
        }
        if (state.BlockAt(Board, cell) >= 0)
        {
            return BoardTile.Block;
        }
        var piece = Board.PieceAt(cell);
        return piece switch
        {
            BoardTile.Exit => BoardTile.Floor,
            BoardTile.Hazard when state.Has(Board.StateBitOf(cell)) => BoardTile.Floor,
            BoardTile.Glass when state.Has(Board.StateBitOf(cell)) => BoardTile.Floor,
            BoardTile.Door when (state.Bits & Board.DoorOpeners(cell)) != UInt128.Zero => BoardTile.Floor,
            _ => piece,
        };
    }

    // The first live moving hazard whose track covers the cell, or -1.
    public int LiveTrackAt(PlayState state, int cell)
    {
        var tracks = Board.TracksAt(cell);
        for (var hazard = 0; tracks != 0; hazard++, tracks >>= 1)
        {
            if ((tracks & 1) != 0 && !state.Has(Board.MovingHazardBit(hazard)))
            {
                return hazard;
            }
        }
        return -1;
    }

    // Relaxed rules may branch where a block crosses a moving hazard's track: bit k of choices picks, at the k-th
    // such place, whether the block passes (1) or meets the hazard (0). branchPoints tells how many places there were.
    public StepOutcome Step(PlayState state, Direction direction, RuleMode mode, out PlayState next,
        int choices = 0, MoveTrace? trace = null) => Step(state, direction, mode, out next, choices, out _, trace);

    public StepOutcome Step(PlayState state, Direction direction, RuleMode mode, out PlayState next, int choices,
        out int branchPoints, MoveTrace? trace = null)
    {
        trace?.Clear();
        branchPoints = 0;
        next = state;
        var step = Offset(direction);
        var cell = state.Charge;
        while (true)
        {
            var ahead = cell + step;
            var contact = Look(next, ahead);
            if (contact == BoardTile.Floor)
            {
                if (mode == RuleMode.Strict && LiveTrackAt(next, ahead) >= 0)
                {
                    trace?.Add(MoveEventKind.ChargeDestroyed, ahead);
                    return StepOutcome.Destroyed;
                }
                cell = ahead;
                trace?.Touched.Add(cell);
                continue;
            }
            trace?.Touched.Add(ahead);
            if (contact is BoardTile.Hazard or BoardTile.DangerButton)
            {
                trace?.Add(MoveEventKind.ChargeDestroyed, ahead);
                return StepOutcome.Destroyed;
            }
            next = next.WithCharge(cell);
            if (contact == BoardTile.Teleport)
            {
                var exit = Board.ExitOf(ahead);
                // A pad whose exit a block holds has nowhere to put the charge: it stops it like a wall.
                if (Look(next, exit) is BoardTile.Block)
                {
                    trace?.Add(MoveEventKind.ChargeContact, ahead);
                    break;
                }
                next = next.WithCharge(exit);
                trace?.Touched.Add(exit);
                trace?.Add(MoveEventKind.ChargeTeleported, ahead);
                break;
            }
            var block = contact == BoardTile.Block ? next.BlockAt(Board, ahead) : -1;
            trace?.Add(MoveEventKind.ChargeContact, ahead, block);
            if (block >= 0)
            {
                trace?.Add(MoveEventKind.Push, ahead, block);
                SlideBlock(ref next, block, step, mode, choices, ref branchPoints, trace);
            }
            else
            {
                Strike(ref next, ahead, contact, trace);
            }
            break;
        }
        return next == state ? StepOutcome.Wasted : StepOutcome.Changed;
    }

    public int Offset(Direction direction)
    {
        var (dx, dy) = direction.Delta();
        return dy * Board.Width + dx;
    }

    // What the charge or a block does to a stopping piece: lamps light, glass breaks, buttons open their doors.
    private void Strike(ref PlayState state, int cell, BoardTile contact, MoveTrace? trace)
    {
        switch (contact)
        {
            case BoardTile.Lamp:
                var lamp = Board.StateBitOf(cell);
                if (!state.Has(lamp))
                {
                    state = state.With(lamp);
                    trace?.Add(MoveEventKind.LampLit, cell);
                }
                break;
            case BoardTile.Glass:
                state = state.With(Board.StateBitOf(cell));
                trace?.Add(MoveEventKind.GlassBroken, cell);
                break;
            case BoardTile.Button or BoardTile.DangerButton:
                var button = Board.StateBitOf(cell);
                if (!state.Has(button))
                {
                    state = state.With(button);
                    trace?.Add(
                        contact == BoardTile.Button ? MoveEventKind.DoorsOpened : MoveEventKind.DangerDoorsOpened, cell);
                }
                break;
        }
    }

    // The charge at rest sends a block that strikes it back the way it came. A pad stops a block like a wall when
    // another body holds its exit, or when it has carried the block already in this slide: a ring of pads would
    // carry it round for ever. So every slide ends, at the latest once each pad has carried the block once.
    private void SlideBlock(ref PlayState state, int block, int step, RuleMode mode, int choices,
        ref int branchPoints, MoveTrace? trace)
    {
        var cell = state.BlockCell(Board, block);
        // Off the board while it slides, so a path that comes round through a teleport does not meet the block itself.
        state = state.WithBlock(Board, block, RuleBoard.Gone);
        // A block that struck a dangerous button rests against it: the button is a hazard to the block, and the end
        // of their contact stops the block on the nearest cell, so pushed along the button it goes one cell at most.
        var reach = int.MaxValue;
        var against = Board.RestBase + block;
        if (state.Has(against))
        {
            state = state.Without(against);
            reach = 1;
        }
        var passed = 0u;
        var ridden = 0ul;
        while (true)
        {
            var ahead = cell + step;
            var contact = Look(state, ahead);
            if (contact == BoardTile.Floor)
            {
                cell = ahead;
                trace?.Touched.Add(cell);
                var hazard = LiveTrackAt(state, cell);
                if (hazard >= 0 && (passed & (1u << hazard)) == 0)
                {
                    var passes = mode == RuleMode.Relaxed && ((choices >> branchPoints++) & 1) != 0;
                    if (!passes)
                    {
                        Explode(ref state, block, cell, Board.MovingHazardBit(hazard),
                            MoveEventKind.MovingHazardDestroyedByBlock, trace);
                        return;
                    }
                    passed |= 1u << hazard;
                }
                if (--reach == 0)
                {
                    Rest(ref state, block, cell, trace);
                    return;
                }
                continue;
            }
            trace?.Touched.Add(ahead);
            switch (contact)
            {
                case BoardTile.Charge:
                    trace?.Add(MoveEventKind.BlockStruckCharge, ahead, block);
                    step = -step;
                    continue;
                case BoardTile.Teleport:
                    var exit = Board.ExitOf(ahead);
                    var pad = 1ul << Board.SlotOf(ahead);
                    if ((ridden & pad) != 0 || Look(state, exit) is BoardTile.Block or BoardTile.Charge)
                    {
                        Rest(ref state, block, cell, trace);
                        return;
                    }
                    ridden |= pad;
                    trace?.Add(MoveEventKind.BlockTeleported, ahead, block);
                    // The block comes out on the exit and slides on from there, free of any button it rested on.
                    cell = exit - step;
                    reach = int.MaxValue;
                    continue;
                case BoardTile.Lamp:
                    Strike(ref state, ahead, contact, trace);
                    Explode(ref state, block, ahead, -1, MoveEventKind.BlockExploded, trace);
                    return;
                case BoardTile.Hazard:
                    Explode(ref state, block, ahead, Board.StateBitOf(ahead),
                        MoveEventKind.HazardDestroyedByBlock, trace);
                    return;
            }
            if (contact is BoardTile.Door or BoardTile.Button or BoardTile.DangerButton)
            {
                trace?.Add(MoveEventKind.BlockAtDoor, ahead, block);
            }
            Strike(ref state, ahead, contact, trace);
            Rest(ref state, block, cell, trace);
            if (contact == BoardTile.DangerButton && state.BlockCell(Board, block) == cell)
            {
                state = state.With(against);
            }
            return;
        }
    }

    private void Rest(ref PlayState state, int block, int cell, MoveTrace? trace)
    {
        state = state.WithBlock(Board, block, cell);
        // A block left on a live hazard's track is met by it sooner or later.
        var waiting = LiveTrackAt(state, cell);
        if (waiting >= 0)
        {
            Explode(ref state, block, cell, Board.MovingHazardBit(waiting), MoveEventKind.MovingHazardDestroyedByBlock, trace);
        }
    }

    private void Explode(ref PlayState state, int block, int cell, int hazardBit, MoveEventKind kind, MoveTrace? trace)
    {
        state = state.WithBlock(Board, block, RuleBoard.Gone);
        if (hazardBit >= 0)
        {
            state = state.With(hazardBit);
            trace?.Add(kind, cell, block);
        }
        trace?.Add(MoveEventKind.BlockExploded, cell, block);
    }
}
