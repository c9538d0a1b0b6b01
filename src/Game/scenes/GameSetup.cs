using Engine;
using Glowpath.Rules;

/// <summary>What may differ between the ways the game is started. The defaults are the player's game from the splash:
/// every level read from the content folder, the desktop's game service keeping its unlocks in memory, and the
/// run-long objects made by the first scene.</summary>
public sealed record GameSetup
{
    /// <summary>False: the content's level files are not looked for, and only the boards and files below are
    /// levels.</summary>
    public bool ContentLevels { get; init; } = true;

    /// <summary>Board files that stand in for levels, by level number: a board being made, tried in the real game.
    /// Restarts and deaths reload the same file.</summary>
    public IReadOnlyDictionary<int, string> LevelFiles { get; init; } = new Dictionary<int, string>();

    /// <summary>Boards already read that stand in for levels, by level number: a board drawn by a check.</summary>
    public IReadOnlyDictionary<int, Board> LevelBoards { get; init; } = new Dictionary<int, Board>();

    /// <summary>Builds the scene of every level that no board or file stands in for, in place of the content's: for a
    /// check of the scenes around a level, where any level will do.</summary>
    public Action<World>? LevelStandIn { get; init; }

    /// <summary>True: the objects kept for the whole run are made at once, for a caller that opens levels without
    /// going through a first scene.</summary>
    public bool PersistentObjects { get; init; }

    /// <summary>The game service the run signs in to, made on its world.</summary>
    public Func<World, IGameServicesPlugin> Services { get; init; } = LocalServices.InMemory;

    /// <summary>The scene the run opens on; null for a caller that loads its scenes itself.</summary>
    public string? FirstScene { get; init; } = ScenesList.SPLASH_SCREEN;

    /// <summary>The level the game scene plays first.</summary>
    public int Level { get; init; } = 1;

    /// <summary>True: the level's solution plays by itself from the start.</summary>
    public bool Playback { get; init; }

    /// <summary>A board the editor opens on, as "--edit" gives it.</summary>
    public EditorStart? Edit { get; init; }

    /// <summary>A board of one's own the game scene plays first, as "--level-file" gives it: played as a board of
    /// My levels is, under its own name and with its shortest solution as par, and its result leads to the editor on
    /// it. It records nothing for <see cref="Level"/>, which only picks its colours.</summary>
    public OwnBoard? OwnBoard { get; init; }

    /// <summary>Told of every scene built, event, command and window shown or hidden.</summary>
    public GameTrace? Trace { get; init; }
}
