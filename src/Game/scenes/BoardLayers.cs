// Draw order of the board, back to front.
public static class BoardLayers
{
    public const int Floor = -10;
    public const int Path = -5;
    public const int Wall = 0;
    public const int Pad = 1;
    public const int Piece = 2;
    public const int PieceDetail = 3;
    public const int Hazard = 4;
    public const int Link = 5;
    /// <summary>
    /// One above Link, so a badge's glyph draws over its own disc; Mark and MarkSymbol are paired
    /// the same way for the colour-blind marks.
    /// </summary>
    public const int LinkSymbol = 6;
    public const int Mark = 7;
    public const int MarkSymbol = 8;
    public const int Charge = 9;
    public const int Effect = 11;
    public const int Light = 12;
}
