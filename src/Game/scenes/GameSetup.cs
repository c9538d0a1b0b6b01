/// <summary>What may differ between the ways the game is started. The defaults are the player's game: every level
/// read from the content folder, and the run-long objects made by whichever scene comes first.</summary>
public sealed record GameSetup
{
    /// <summary>False: the caller brings its own level scenes (stand-in boards), and the content's files are not
    /// looked for.</summary>
    public bool ContentLevels { get; init; } = true;

    /// <summary>Board files that stand in for levels, by level number: a board being made, tried in the real game.
    /// Restarts and deaths reload the same file.</summary>
    public IReadOnlyDictionary<int, string> LevelFiles { get; init; } = new Dictionary<int, string>();

    /// <summary>True: the objects kept for the whole run are made at once, for a caller that opens levels without
    /// going through a first scene.</summary>
    public bool PersistentObjects { get; init; }
}
