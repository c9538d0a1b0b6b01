namespace Glowpath.Rules.Generation;

// What a colour group's boards may hold and how they look. Each group adds the pieces its tile kinds say it brings
// in to those of the groups before.
public sealed record GroupStyle(string Name, int Group, int Notch)
{
    public static GroupStyle Of(int level)
    {
        var group = (level - 1) / 10;
        return new GroupStyle(
            new[] { "Dark", "Blue", "Yellow", "Sea", "Pink", "Purple", "Green", "SeaPurple" }[group],
            group,
            // Corners cut off the room, the same in every level of a group.
            Notch: group % 3);
    }

    public bool Hazards => Allows(BoardTile.Hazard);

    public bool Teleports => Allows(BoardTile.Teleport);

    public bool Glass => Allows(BoardTile.Glass);

    public bool Blocks => Allows(BoardTile.Block);

    public bool Doors => Allows(BoardTile.Door);

    public bool DangerPieces => Allows(BoardTile.DangerButton);

    public bool Allows(BoardTile tile) => Group >= TileKinds.Of(tile).Group;

    // The group whose boards teach the piece.
    public bool Brings(BoardTile tile) => Group == TileKinds.Of(tile).Group;

    public bool FirstOfGroup(int level) => (level - 1) % 10 == 0;
}
