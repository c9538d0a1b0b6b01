using Engine.Rendering;

// How a piece looks in the editor's grid: the shapes and colours the board uses in play, flat.
public readonly record struct EditorPieceLook(SpriteShape Shape, Color Color, float Size)
{
    public static EditorPieceLook? Of(BoardTile tile, BoardPalette palette) => tile switch
    {
        BoardTile.Wall => new(SpriteShape.RoundedRectangle, palette.Wall, 0.96f),
        BoardTile.Charge => new(SpriteShape.Circle, palette.Charge, 0.62f),
        BoardTile.Lamp => new(SpriteShape.Ring, palette.LitLamp, 0.7f),
        BoardTile.Hazard => new(SpriteShape.Square, palette.Hazard, 0.62f),
        BoardTile.PlaybackHazard => new(SpriteShape.Square, palette.Hazard.WithAlpha(0.5f), 0.62f),
        BoardTile.Glass => new(SpriteShape.RoundedRectangle, palette.Glass, 0.9f),
        BoardTile.Block => new(SpriteShape.RoundedRectangle, palette.Block, 0.84f),
        BoardTile.Door => new(SpriteShape.RoundedRectangle, palette.Door, 0.94f),
        BoardTile.Button => new(SpriteShape.Ring, palette.Door, 0.86f),
        BoardTile.DangerButton => new(SpriteShape.Ring, palette.Hazard, 0.86f),
        BoardTile.Teleport => new(SpriteShape.Ring, palette.Teleport, 0.9f),
        BoardTile.Exit => new(SpriteShape.Circle, palette.Teleport.WithAlpha(0.45f), 0.7f),
        BoardTile.MovingHazard => new(SpriteShape.Circle, palette.Hazard, 0.62f),
        _ => null,
    };
}
