using System.Globalization;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using Glowpath.Rules;

// The editor at work: the cursor and the palette, every edit through the history, the search restarted on each
// change, and the way into a play-test and out to a saved file. Keys and clicks both end in the operations here.
public sealed partial class LevelEditor : Component
{
    public EditorBoardView? view;
    public Label? searchLabel;
    public Label? statusLabel;
    public Label? toolLabel;
    public Label? toolNoteLabel;
    public Label? faultLabel;
    public GameObject? faultMark;
    public Label? sizeLabel;
    public Label? groupLabel;
    public Label? nameLabel;
    public GameObject? stopButton;
    public GameObject? playSolutionButton;
    public EditorNaming? naming;

    private readonly EditorSearch search = new();
    private Func<string> status = () => "";
    private BoardCell? lastPainted;

    public EditorTool Tool { get; private set; } = EditorTool.Palette[0];

    public BoardCell Cursor { get; private set; } = new(1, 1);

    /// <summary>The button, teleport or moving hazard waiting for the other end of its link.</summary>
    public BoardCell? LinkFrom { get; private set; }

    public BoardVerdict Verdict { get; private set; } = new(null, null, null);

    public EditorSearch Search => search;

    public string Status => status();

    private static EditorBoard Board => EditorSession.Board;

    private string FileName => (EditorSession.Name.Length > 0 ? EditorSession.Name : "new level") + LevelName.Extension;

    protected override void Start() => Changed();

    protected override void OnDestroy() => search.Dispose();

    protected override void Update()
    {
        search.Poll();
        // The keys are a window's while one is up, and in the frame one opened or closed.
        if (!World.Interface.Windows.HoldKeys)
        {
            ReadKeys(World.Input);
            ReadMouse(World.Input);
        }
        // After the input, so what a key did shows in the same frame.
        ShowSearch();
        statusLabel?.Text = status();
    }

    public void Select(EditorTool tool)
    {
        Tool = tool;
        LinkFrom = null;
        Refresh();
    }

    /// <summary>What the selected tool does on a cell: place its piece, or pick and link with the link tool.</summary>
    public void Apply(BoardCell cell)
    {
        Cursor = Board.Contains(cell) ? cell : Cursor;
        if (Tool.Tile is { } tile)
        {
            Edit(board => board.Place(cell, tile));
            return;
        }
        if (LinkFrom is not { } from)
        {
            if (EditorBoard.CanLinkFrom(Board[cell]))
            {
                LinkFrom = cell;
                Say(() => Phrase.GetPhrase(EditorPhrases.PICK_LINK));
            }
            Refresh();
            return;
        }
        LinkFrom = null;
        if (!Edit(board => board.Link(from, cell)))
        {
            Say(() => Phrase.GetPhrase(EditorPhrases.CANNOT_LINK));
            Refresh();
        }
    }

    /// <summary>The grid in the next colour group's palette, round to the first after the last.</summary>
    public void NextGroup()
    {
        EditorSession.Group = (EditorSession.Group + 1) % BoardPalette.GroupCount;
        Refresh();
    }

    public void RemoveAt(BoardCell cell) => Edit(board => board.Remove(cell));

    public void Resize(int wider, int taller) => Edit(board => board.Resize(board.Width + wider, board.Height + taller));

    public void Undo() => Restore(EditorSession.History.Undo(Board));

    public void Redo() => Restore(EditorSession.History.Redo(Board));

    public void StopSearch() => search.Stop();

    /// <summary>Into the game scene on the board as it stands; the solution found so far goes along for the
    /// playback control.</summary>
    public void PlayTest() => StartPlay(playback: false);

    public void PlaySolution() => StartPlay(playback: true);

    public void Back() => PreloaderGame.ShowAndLoadScene(ScenesList.LABEL_GAME, false);

    /// <summary>The board's code on the clipboard, once the board is a level.</summary>
    public void CopyCode()
    {
        if (Verdict.Board is not { } board)
        {
            Refuse(CodePhrases.CANNOT_COPY);
            return;
        }
        var copied = BoardCodes.Copy(World, board, EditorSession.Name);
        Say(() => copied);
    }

    private void StartPlay(bool playback)
    {
        if (Verdict.Board is not { } board)
        {
            Refuse(EditorPhrases.NOT_A_LEVEL);
            return;
        }
        var solution = search.Phase == SearchPhase.Found ? search.Shortest!.Moves : [];
        if (playback && solution.Length == 0)
        {
            return;
        }
        EditorSession.PlayTest(board, solution, playback, EditorSession.EditorScene);
    }

    private bool Edit(Func<EditorBoard, bool> edit)
    {
        if (!EditorSession.History.Edit(Board, edit))
        {
            return false;
        }
        EditorSession.Unsaved = true;
        Changed();
        return true;
    }

    private void Restore(EditorBoard? board)
    {
        if (board is null)
        {
            return;
        }
        EditorSession.Board = board;
        EditorSession.Unsaved = true;
        LinkFrom = null;
        Changed();
    }

    // Every change is checked as a file would be, and searched again only when it is a level.
    private void Changed()
    {
        Cursor = Board.Contains(Cursor) ? Cursor : new BoardCell(Board.Width / 2, Board.Height / 2);
        Verdict = BoardVerdict.Of(Board, FileName);
        if (Verdict.Board is { } board)
        {
            search.Start(board);
        }
        else
        {
            search.Refuse();
        }
        Refresh();
    }

    private void Refresh()
    {
        view?.Show(Board, Cursor, LinkFrom, Verdict);
        toolLabel?.Text = Phrase.GetPhrase(Tool.Phrase);
        toolNoteLabel?.Text = Tool.Note is { } note ? Phrase.GetPhrase(note) : "";
        faultLabel?.Text = Verdict.Words;
        faultMark?.SetActive(Verdict.Cell is not null);
        sizeLabel?.Text = $"{Board.Width} × {Board.Height}";
        groupLabel?.Text = Phrase.GetPhrase(LevelPhrases.GROUP_DARK + EditorSession.Group);
        nameLabel?.Text = NameLine();
    }

    // The level's name, marked while it has edits no file holds.
    public static string NameLine()
    {
        var name = EditorSession.Name.Length > 0 ? EditorSession.Name : Phrase.GetPhrase(EditorPhrases.NEW_LEVEL);
        return EditorSession.Unsaved ? EditorPhrases.Format(EditorPhrases.UNSAVED, name) : name;
    }

    private void Say(Func<string> text)
    {
        status = text;
        statusLabel?.Text = text();
    }

    // The player reads why beside the board; the file's own words, with the line and column, are for the log.
    private void Refuse(int phrase)
    {
        World.Log.Info($"The editor's board is not a level: {Verdict.Problem}");
        Say(() => Phrase.GetPhrase(phrase));
    }

    private void ShowSearch()
    {
        stopButton?.SetActive(search.Phase == SearchPhase.Searching);
        playSolutionButton?.SetActive(search.Phase == SearchPhase.Found);
        searchLabel?.Text = SearchText();
    }

    public string SearchText() => search.Phase switch
    {
        SearchPhase.Refused => Phrase.GetPhrase(EditorPhrases.NOT_A_LEVEL),
        SearchPhase.Searching => EditorPhrases.Format(EditorPhrases.SEARCHING, search.States.ToString("N0", CultureInfo.InvariantCulture)),
        SearchPhase.Found when search.Shortest!.Length == 1 => Phrase.GetPhrase(EditorPhrases.SHORTEST_ONE),
        SearchPhase.Found => EditorPhrases.Format(EditorPhrases.SHORTEST, search.Shortest!.Length),
        SearchPhase.NoSolution => Phrase.GetPhrase(EditorPhrases.NO_SOLUTION),
        SearchPhase.GaveUp => EditorPhrases.Format(EditorPhrases.GAVE_UP, search.States.ToString("N0", CultureInfo.InvariantCulture)),
        SearchPhase.Stopped => EditorPhrases.Format(EditorPhrases.STOPPED, search.States.ToString("N0", CultureInfo.InvariantCulture)),
        _ => EditorPhrases.Format(EditorPhrases.SEARCH_FAILED, search.Failure ?? ""),
    };


    private void ReadMouse(InputSystem input)
    {
        var placing = input.GetPointerButton(0);
        var removing = input.GetPointerButton(1);
        if (!placing && !removing)
        {
            lastPainted = null;
            return;
        }
        var pressed = input.GetPointerButtonDown(0) || input.GetPointerButtonDown(1);
        if (CellUnder(input) is not { } cell || (!pressed && (cell == lastPainted || Tool.Tile is null)))
        {
            return;
        }
        // A drag paints pieces cell by cell; the link tool takes clicks only.
        lastPainted = cell;
        if (removing)
        {
            Cursor = cell;
            RemoveAt(cell);
        }
        else
        {
            Apply(cell);
        }
    }

    private BoardCell? CellUnder(InputSystem input)
    {
        for (var node = World.Interface.Raycast(input.PointerPosition)?.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<EditorCell>() is { } cell)
            {
                return cell.cell;
            }
        }
        return null;
    }
}
