using Engine;
using Engine.Rendering;

// How a piece looks in the editor's grid: the board's own piece picture and tint, at rest and flat. A lamp shows
// lit, so the group's light is seen while editing.
public readonly record struct EditorPieceLook(string Picture, Color Color, float Size)
{
    public static EditorPieceLook? Of(BoardTile tile, BoardPalette palette) => tile switch
    {
        BoardTile.Wall => new("Wall", palette.Wall, 1f),
        BoardTile.Charge => new("Charge", palette.Charge, 1f),
        BoardTile.Lamp => new("LampLit", palette.LitLamp, 1f),
        BoardTile.Hazard => new("Hazard", palette.Hazard, 1f),
        BoardTile.PlaybackHazard => new("Hazard", palette.Hazard.WithAlpha(0.5f), 1f),
        BoardTile.Glass => new("Glass", palette.Glass, 1f),
        BoardTile.Block => new("Block", palette.Block, 1f),
        BoardTile.Door => new("Door", palette.Door, 1f),
        BoardTile.Button => new("Button", palette.Door, 1f),
        BoardTile.DangerButton => new("DangerButton", palette.Hazard, 1f),
        BoardTile.Teleport => new("Teleport", palette.Teleport, 1f),
        BoardTile.Exit => new("Exit", palette.Teleport.WithAlpha(0.85f), 0.92f),
        BoardTile.MovingHazard => new("MovingHazard", palette.Hazard, 1f),
        _ => null,
    };

    /// <summary>The picture from the board's pieces; null while the content lacks it, and a plain square stands
    /// in.</summary>
    public Texture? Load(World world) => world.Resources.Load<Texture>(BoardShapes.PIECES_FOLDER + Picture);
}
