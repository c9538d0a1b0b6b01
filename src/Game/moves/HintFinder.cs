using System.Numerics;
using Engine.Interface;
using Engine.Objects;
using Glowpath.Rules;
using Glowpath.Rules.Search;

/// <summary>Hint from here: reads the live board into the rules, searches a shortest solution from it off the main
/// thread, and lights the next move: drawn on the board from the charge, and as a small arrow by the Hint button; says
/// so when no way is left. A move made meanwhile makes the answer
/// stale, and it is dropped.</summary>
public sealed class HintFinder : Component
{
    // Far beyond the longest solution; the states bound what one search may cost.
    public const int MAX_DEPTH = 120;
    public const int MAX_STATES = 4_000_000;

    public Label? arrow;
    public Label? message;
    public RefusalShake? refusal;
    public HintPath? path;

    private Task<SearchResult>? search;
    private (RuleBoard Rules, PlayState State) askedFrom;
    private CancellationTokenSource? cancel;
    private int asked = -1;

    /// <summary>The first move of the last answer, with how many moves it leaves; null while none is shown.</summary>
    public (Direction Next, int MovesLeft)? Shown { get; private set; }

    public bool Searching => search is not null;

    // The same search the game runs, for tests and tools: the shortest way to clear from the position. On the
    // built-in solution's path the rest of it is the first depth limit, which answers at once on open boards.
    public static SearchResult Solve(RuleBoard rules, PlayState from, IReadOnlyList<Direction> builtIn,
        CancellationToken cancel = default)
    {
        var board = new BoardRules(rules);
        return new Solver(board).SolveWidening(from, RuleMode.Strict, MAX_DEPTH, MAX_STATES,
            SolutionPath.MovesLeft(board, builtIn, from), cancel);
    }

    public static string ArrowOf(Direction direction) => direction switch
    {
        Direction.Left => "◀",
        Direction.Right => "▶",
        Direction.Up => "▲",
        _ => "▼",
    };

    public void Hint()
    {
        if (Searching || HelperManager.Activated || GameScreenCover.Covered(World) || World.Scenes.IsLoading
            || !LivePieces.AtRest(World))
        {
            refusal?.Shake();
            return;
        }
        Clear();
        PlayRecord.Count(PlayRecord.HINTS);
        if (LiveBoard.Read(World) is not var (rules, state))
        {
            ShowNoWay();
            return;
        }
        asked = MoveHistory.Count;
        askedFrom = (rules, state);
        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        var builtIn = BuiltInSolution();
        search = Task.Run(() => Solve(rules, state, builtIn, token), token);
    }

    // A level file standing in for a level may not follow its solution; then the path is simply never met. A board
    // being play-tested has the solution the editor found.
    private static Direction[] BuiltInSolution() => EditorSession.PlayTesting ? EditorSession.Solution
        : LevelManager.CurrentLevel is >= 1 and <= LevelManager.MAX_LEVEL ? Directions.Solution(LevelManager.CurrentLevel)
        : [];

    protected override void Awake()
    {
        MoveController.MoveAccepted += OnMove;
        Clear();
    }

    protected override void OnDestroy()
    {
        MoveController.MoveAccepted -= OnMove;
        StopSearch();
    }

    protected override void Update()
    {
        if (search is not { IsCompleted: true } done)
        {
            return;
        }
        StopSearch();
        if (asked != MoveHistory.Count || !done.IsCompletedSuccessfully)
        {
            return;
        }
        if (done.Result.Shortest is { Length: > 0 } solution)
        {
            Shown = (solution.Moves[0], solution.Length);
            if (arrow is not null)
            {
                arrow.Text = ArrowOf(solution.Moves[0]);
            }
            path?.Show(askedFrom.Rules, askedFrom.State, solution.Moves[0]);
        }
        else if (done.Result.ProvesNoWay)
        {
            ShowNoWay();
        }
        else
        {
            refusal?.Shake();
        }
    }

    // The answer would be for a position that is gone, so the search stops and a new hint may be asked at once.
    private void OnMove(Vector2 direction)
    {
        StopSearch();
        Clear();
    }

    private void StopSearch()
    {
        cancel?.Cancel();
        cancel = null;
        search = null;
    }

    private void ShowNoWay()
    {
        if (message is not null)
        {
            // Two lines in the title's place, broken after the dash where the phrase has one.
            message.Text = Phrase.GetPhrase(PhraseIds.NO_WAY).Replace(" — ", " —\n", StringComparison.Ordinal);
        }
    }

    private void Clear()
    {
        Shown = null;
        path?.Hide();
        if (arrow is not null)
        {
            arrow.Text = "";
        }
        if (message is not null)
        {
            message.Text = "";
        }
    }
}
