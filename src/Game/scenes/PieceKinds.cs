using Engine;
using Engine.Input;
using Engine.Rendering;
using Glowpath.Rules;

/// <param name="Picture">Its picture under content's pieces, as it rests (a lamp lit); empty for the floor, which is
/// the board's own plain square.</param>
public sealed record PieceLook(string Picture, Func<BoardPalette, Color> Colour, float Size)
{
    public static readonly PieceLook None = new("", _ => default, 0f);
}

/// <param name="Piece">What the store counts it by ("FirstMeeting_" plus this); kinds that look alike are met as
/// one.</param>
/// <param name="Order">Where it comes in the game's order, as the levels bring the pieces in.</param>
public sealed record PieceMeeting(string Piece, int Phrase, int Order)
{
    // Met with the pieces it belongs to, or nothing to learn.
    public static readonly PieceMeeting None = new("", -1, -1);
}

/// <summary>The game's side of a board piece: the object the level scene makes for it (named "Name_x_y" and
/// tagged so), how it looks, the editor's key for it, the caption when it is first met, how the level's builder makes
/// it, and how the live board reads its state back into the rules. Its file character and rules are its TileKind.
/// </summary>
public sealed record PieceKind(BoardTile Tile, string Name, string Tag, PieceLook Look, KeyCode EditorKey,
    PieceMeeting Meeting, Action<BoardBuild, BoardCell> Build, Func<World, RuleBoard, PlayState, PlayState> ReadLive);

public static class PieceKinds
{
    private const string Untagged = "Untagged";

    // In the editor palette's order. The floor is one object under the whole board, and a moving hazard is built from
    // its path once every cell is, so neither is made on its cell.
    public static readonly IReadOnlyList<PieceKind> All =
    [
        new(BoardTile.Wall, "Border", TagsList.BORDER, new("Wall", palette => palette.Wall, 1f), KeyCode.W,
            PieceMeeting.None, (build, cell) => build.Pieces.Wall(cell), LiveBoard.Nothing),
        new(BoardTile.Floor, "Floor", Untagged, PieceLook.None, KeyCode.F,
            PieceMeeting.None, BoardBuild.Nothing, LiveBoard.Nothing),
        new(BoardTile.Charge, "Character", TagsList.CHARACTER, new("Charge", palette => palette.Charge, 1f), KeyCode.C,
            PieceMeeting.None, (build, cell) => build.Pieces.Charge(cell), LiveBoard.Charge),
        new(BoardTile.Lamp, "Lamp", TagsList.LAMP, new("LampLit", palette => palette.LitLamp, 1f), KeyCode.L,
            PieceMeeting.None, (build, cell) => build.Pieces.Lamp(cell),
            LiveBoard.PieceFlag<Lamp>(lamp => lamp.enableState)),
        new(BoardTile.Hazard, "StaticDangerObstacle", TagsList.DANGER_OBSTACLE,
            new("Hazard", palette => palette.Hazard, 1f), KeyCode.X,
            new("Hazard", LevelPhrases.MEET_HAZARD, 0),
            (build, cell) => build.Pieces.Hazard(cell, passesDuringPlayback: false), LiveBoard.Hazards),
        new(BoardTile.PlaybackHazard, "StaticDangerObstacle", TagsList.DANGER_OBSTACLE,
            new("Hazard", palette => palette.Hazard.WithAlpha(0.5f), 1f), KeyCode.P,
            new("Hazard", LevelPhrases.MEET_HAZARD, 0),
            (build, cell) => build.Pieces.Hazard(cell, passesDuringPlayback: true), LiveBoard.Hazards),
        new(BoardTile.Glass, "Glass", TagsList.BORDER, new("Glass", palette => palette.Glass, 1f), KeyCode.G,
            new("Glass", LevelPhrases.MEET_GLASS, 2), (build, cell) => build.Pieces.Glass(cell),
            LiveBoard.PieceFlag<DestroyedObstacle>(glass => glass.boxCollider is { Enabled: false })),
        new(BoardTile.Block, "ImpulsiveObstacle", TagsList.BORDER, new("Block", palette => palette.Block, 1f), KeyCode.O,
            new("Block", LevelPhrases.MEET_BLOCK, 3), (build, cell) => build.Pieces.Block(cell, build.WaitsOf(cell)),
            LiveBoard.Blocks),
        new(BoardTile.Door, "Door", TagsList.BORDER, new("Door", palette => palette.Door, 1f), KeyCode.D,
            PieceMeeting.None, (build, cell) => build.Doors[cell] = build.Pieces.Door(cell), LiveBoard.Nothing),
        new(BoardTile.Button, "DoorButton", TagsList.BORDER, new("Button", palette => palette.Door, 1f), KeyCode.B,
            new("Button", LevelPhrases.MEET_BUTTON, 4),
            (build, cell) => build.Buttons[cell] = build.Pieces.Button(cell, dangerous: false),
            LiveBoard.PieceFlag<DoorButton>(button => button.enableState)),
        new(BoardTile.DangerButton, "DoorButton", TagsList.DANGER_OBSTACLE,
            new("DangerButton", palette => palette.Hazard, 1f), KeyCode.N,
            new("DangerButton", LevelPhrases.MEET_DANGER_BUTTON, 6),
            (build, cell) => build.Buttons[cell] = build.Pieces.Button(cell, dangerous: true),
            LiveBoard.PieceFlag<DoorButton>(button => button.enableState)),
        new(BoardTile.Teleport, "Teleport", Untagged, new("Teleport", palette => palette.Teleport, 1f), KeyCode.T,
            new("Teleport", LevelPhrases.MEET_TELEPORT, 1),
            (build, cell) => build.Teleports[cell] = build.Pieces.Teleport(cell), LiveBoard.Nothing),
        new(BoardTile.Exit, "TeleportExit", Untagged, new("Exit", palette => palette.Teleport.WithAlpha(0.85f), 0.92f),
            KeyCode.E, PieceMeeting.None, (build, cell) => build.Exits[cell] = build.Pieces.Exit(cell),
            LiveBoard.Nothing),
        new(BoardTile.MovingHazard, "DynamicDangerObstacle", TagsList.DANGER_OBSTACLE,
            new("MovingHazard", palette => palette.Hazard, 1f), KeyCode.M,
            new("MovingHazard", LevelPhrases.MEET_MOVING_HAZARD, 5), BoardBuild.Nothing, LiveBoard.Hazards),
    ];

    private static readonly IReadOnlyDictionary<BoardTile, PieceKind> ByTile = All.ToDictionary(kind => kind.Tile);

    public static PieceKind Of(BoardTile tile) =>
        ByTile.TryGetValue(tile, out var kind)
            ? kind
            : throw new ArgumentOutOfRangeException(nameof(tile), tile, "a tile with no piece kind");

    /// <summary>The kind a level scene's object was made for ("Glass_4_2"); the first where two look alike.</summary>
    public static PieceKind? OfObject(string name, string tag)
    {
        var prefix = name.Split('_')[0];
        return All.FirstOrDefault(kind => kind.Name == prefix && kind.Tag == tag);
    }
}
