namespace Glowpath.Rules.DeadWeight;

// What the pieces a colour group brings do in a built-in solution. A level keeps showing these while its board is
// stripped; what older pieces do may go with a piece that no move needs.
public static class GroupHappenings
{
    private static readonly MoveEventKind[][] ByGroup =
    [
        [],
        [],
        [MoveEventKind.ChargeTeleported],
        [MoveEventKind.GlassBroken],
        [MoveEventKind.Push, MoveEventKind.BlockExploded, MoveEventKind.BlockTeleported,
            MoveEventKind.HazardDestroyedByBlock],
        [MoveEventKind.DoorsOpened, MoveEventKind.BlockAtDoor],
        [MoveEventKind.DangerDoorsOpened, MoveEventKind.MovingHazardDestroyedByBlock],
        [],
    ];

    public static IReadOnlySet<MoveEventKind> Of(int level) => ByGroup[(level - 1) / 10].ToHashSet();
}
