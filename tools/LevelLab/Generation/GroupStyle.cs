namespace LevelLab.Generation;

// What a colour group's boards may hold and how they look. Each group adds its piece to those of the groups before.
public sealed record GroupStyle(
    string Name,
    int Group,
    bool Hazards,
    bool Teleports,
    bool Glass,
    bool Blocks,
    bool Doors,
    bool DangerPieces,
    int Notch)
{
    public static GroupStyle Of(int level)
    {
        var group = (level - 1) / 10;
        return new GroupStyle(
            new[] { "Dark", "Blue", "Yellow", "Sea", "Pink", "Purple", "Green", "SeaPurple" }[group],
            group,
            Hazards: group >= 1,
            Teleports: group >= 2,
            Glass: group >= 3,
            Blocks: group >= 4,
            Doors: group >= 5,
            DangerPieces: group >= 6,
            // Corners cut off the room, the same in every level of a group.
            Notch: group % 3);
    }

    public bool FirstOfGroup(int level) => (level - 1) % 10 == 0;
}
