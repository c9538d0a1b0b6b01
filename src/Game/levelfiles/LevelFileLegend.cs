// The characters and words of a level file, shared by the reader and the writer so the two cannot drift apart.
internal static class LevelFileLegend
{
    /// <summary>
    /// In a link line this cuts off the rest wherever it stands, even in the middle of a word:
    /// `opens;x` is read as `opens`.
    /// </summary>
    public const char Comment = ';';

    public const string Button = "button";
    public const string Opens = "opens";
    public const string Teleport = "teleport";
    public const string Exit = "exit";
    public const string Moving = "moving";
    public const string Point1 = "point1";
    public const string Point2 = "point2";
    public const string Speed = "speed";
    public const string First = "first";
    public const string Block = "block";
    public const string Explosion = "explosion";
    public const string Door = "door";

    /// <summary>
    /// Searched in both directions, by symbol when reading and by tile when writing, so each symbol
    /// and each tile may stand here only once.
    /// </summary>
    private static readonly (char Symbol, BoardTile Tile)[] Symbols =
    [
        ('.', BoardTile.Floor),
        ('#', BoardTile.Wall),
        ('@', BoardTile.Charge),
        ('*', BoardTile.Lamp),
        ('x', BoardTile.Hazard),
        ('~', BoardTile.PlaybackHazard),
        ('=', BoardTile.Glass),
        ('o', BoardTile.Block),
        ('D', BoardTile.Door),
        ('b', BoardTile.Button),
        ('!', BoardTile.DangerButton),
        ('T', BoardTile.Teleport),
        ('E', BoardTile.Exit),
        ('M', BoardTile.MovingHazard),
    ];

    /// <summary>
    /// On a miss `tile` is just the enum's default value, so only the returned bool tells whether
    /// the symbol is known.
    /// </summary>
    public static bool TryGetTile(char symbol, out BoardTile tile)
    {
        foreach (var entry in Symbols)
        {
            if (entry.Symbol == symbol)
            {
                tile = entry.Tile;
                return true;
            }
        }
        tile = default;
        return false;
    }

    /// <summary>
    /// A tile without an entry raises no error: `Array.Find` then gives an empty pair and the
    /// symbol is '\0'. A new tile therefore needs its row in the table before a board holding it is
    /// written.
    /// </summary>
    public static char SymbolOf(BoardTile tile) => Array.Find(Symbols, entry => entry.Tile == tile).Symbol;
}
