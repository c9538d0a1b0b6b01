namespace Glowpath.Rules;

// What one move did, for the generator (cells the run touched) and for playback checks (what ended it).
public sealed class MoveTrace
{
    public List<int> Touched { get; } = [];

    public List<MoveEvent> Events { get; } = [];

    public void Clear()
    {
        Touched.Clear();
        Events.Clear();
    }

    public void Add(MoveEventKind kind, int cell, int block = -1) => Events.Add(new MoveEvent(kind, cell, block));
}

public readonly record struct MoveEvent(MoveEventKind Kind, int Cell, int Block);

public enum MoveEventKind
{
    // The charge's own contact that ends its slide (the block is set when it struck one).
    ChargeContact,
    ChargeTeleported,
    ChargeDestroyed,
    Push,
    BlockTeleported,

    // A sliding block met the charge at rest, which sends it back.
    BlockStruckCharge,

    // A block struck something named as a door: a door, or a button of either kind.
    BlockAtDoor,
    BlockExploded,
    LampLit,
    GlassBroken,
    HazardDestroyedByBlock,
    MovingHazardDestroyedByBlock,
    DoorsOpened,
    DangerDoorsOpened,
}
