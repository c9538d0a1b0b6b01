using Engine;
using Engine.Rendering;

// How a piece looks in the editor's grid: the board's own piece picture and tint, at rest and flat. A lamp shows
// lit, so the group's light is seen while editing.
public readonly record struct EditorPieceLook(string Picture, Color Color, float Size)
{
    public static EditorPieceLook? Of(BoardTile tile, BoardPalette palette) =>
        PieceKinds.Of(tile).Look is var look && look != PieceLook.None
            ? new(look.Picture, look.Colour(palette), look.Size)
            : null;

    /// <summary>The picture from the board's pieces; null while the content lacks it, and a plain square stands
    /// in.</summary>
    public Texture? Load(World world) => world.Resources.Load<Texture>(BoardShapes.PIECES_FOLDER + Picture);
}
