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
/// tagged so), how it looks, the editor's key for it, the caption when it is first met, its maker (the objects and
/// components the level scene builds on its cell), and how the live board reads its state back into the rules. Its
/// file character and rules are its TileKind.</summary>
public sealed record PieceKind(BoardTile Tile, string Name, string Tag, PieceLook Look, KeyCode EditorKey,
    PieceMeeting Meeting, Action<BoardBuild, BoardCell> Build, Func<World, RuleBoard, PlayState, PlayState> ReadLive);
