using Engine.Input;
using Engine.Interface;
using Engine.Objects;

// The "My levels" window of the title: the levels saved from the editor, one row each, to play, to edit or to copy as
// a code. The arrows choose, Enter plays, E edits, C (or Ctrl+C) copies the code, Ctrl+V pastes one, Escape closes;
// a click on a row's buttons does the same. I imports the packs of the data folder's packs folder and X exports the
// saved levels as a pack there.
public sealed class MyLevelsWindow : Component
{
    public const KeyCode ImportKey = KeyCode.I;
    public const KeyCode ExportKey = KeyCode.X;

    public Label[] rowNames = [];
    public GameObject[] rows = [];
    public Image[] rowBacks = [];
    public Label? message;
    public BoardCodeWindow? codeWindow;

    private IReadOnlyList<string> names = [];
    private int selected;
    private int first;
    private long openedFrame = -1;

    public IReadOnlyList<string> Names => names;

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    public void Open()
    {
        names = DataFolder is { } data ? LevelFolder.Saved(data) : [];
        (selected, first, openedFrame) = (0, 0, World.Time.FrameCount);
        message?.Text = names.Count == 0 ? Phrase.GetPhrase(EditorPhrases.NO_LEVELS) : "";
        GameObject.SetActive(true);
        ShowRows();
    }

    public void Close() => GameObject.SetActive(false);

    public void Import()
    {
        if (DataFolder is not { } data)
        {
            message?.Text = Phrase.GetPhrase(EditorPhrases.NO_DATA_FOLDER);
            return;
        }
        var said = WithFolder(() => PackImport.All(data, World.Log.Info).Words(PackFolder.In(data)));
        names = LevelFolder.Saved(data);
        (selected, first) = (0, 0);
        ShowRows();
        message?.Text = said;
    }

    public void Export()
    {
        if (DataFolder is not { } data)
        {
            message?.Text = Phrase.GetPhrase(EditorPhrases.NO_DATA_FOLDER);
            return;
        }
        message?.Text = WithFolder(() => PackExport.Write(data, World.Log.Info) is { } written
            ? EditorPhrases.Format(EditorPhrases.PACK_EXPORTED, written.Boards,
                Path.Combine(PackFolder.Folder, Path.GetFileName(written.File)))
            : Phrase.GetPhrase(EditorPhrases.NOTHING_TO_EXPORT));
    }

    // A folder that cannot be written or a full disk is said plainly, as a failed save is; the log has the system's words.
    private string WithFolder(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"A level pack could not be imported or exported: {error.Message}");
            return Phrase.GetPhrase(SaveFailure.IsDiskFull(error) ? EditorPhrases.DISK_FULL : EditorPhrases.NOT_WRITABLE);
        }
    }

    /// <summary>The row's level, counted from the top row shown.</summary>
    public void Play(int row) => OpenLevel(first + row, edit: false);

    public void Edit(int row) => OpenLevel(first + row, edit: true);

    public void CopyCode(int row) => CopyLevel(first + row);

    public void PasteCode() => codeWindow?.Paste();

    protected override void Update()
    {
        // The key that opened the window is not also a choice in it, and under a window opened over it the keys are
        // that window's.
        if (openedFrame == World.Time.FrameCount || !World.Interface.Windows.IsTop(GameObject))
        {
            return;
        }
        if (BoardCodes.Pressed(World.Input, BoardCodes.PasteKey))
        {
            PasteCode();
            return;
        }
        // Every press of the frame in turn, so quick arrows each move a row; a choice ends the frame's keys.
        var presses = World.Input.KeyPresses;
        for (var i = 0; i < presses.Count; i++)
        {
            switch (presses[i])
            {
                case ImportKey:
                    Import();
                    return;
                case ExportKey:
                    Export();
                    return;
                case var _ when names.Count == 0:
                    break;
                case KeyCode.UpArrow:
                    Step(names.Count - 1);
                    break;
                case KeyCode.DownArrow:
                    Step(1);
                    break;
                case KeyCode.Return or KeyCode.KeypadEnter:
                    OpenLevel(selected, edit: false);
                    return;
                case KeyCode.E:
                    OpenLevel(selected, edit: true);
                    return;
                case BoardCodes.CopyKey:
                    CopyLevel(selected);
                    return;
            }
        }
    }

    private void Step(int by)
    {
        selected = (selected + by) % names.Count;
        first = Math.Clamp(first, selected - rows.Length + 1, selected);
        ShowRows();
    }

    private string? DataFolder => Path.GetDirectoryName(World.Store.FilePath);

    // A file changed or broken since it was saved is refused with the file's own reason, and nothing opens.
    private void OpenLevel(int index, bool edit)
    {
        if (Read(index) is not (var board, var name, var file))
        {
            return;
        }
        EditorSession.Open(EditorBoard.From(board), name, file);
        if (edit)
        {
            EditorSession.OpenEditor();
        }
        else
        {
            EditorSession.PlayTest(board, [], playback: false, ScenesList.LABEL_GAME);
        }
    }

    private void CopyLevel(int index)
    {
        if (Read(index) is (var board, var name, _))
        {
            message?.Text = BoardCodes.Copy(World, board, name);
        }
    }

    private (Board Board, string Name, string File)? Read(int index)
    {
        if (index < 0 || index >= names.Count || DataFolder is not { } data)
        {
            return null;
        }
        var name = names[index];
        var file = LevelFolder.FileOf(data, name) ?? LevelFolder.NewFile(data, name);
        try
        {
            return (LevelFileReader.Read(file), name, file);
        }
        catch (LevelFileException refused)
        {
            // The player reads it plainly; the log keeps the file's place of the fault.
            World.Log.Info($"A level of My levels was not opened: {refused.Message}");
            message?.Text = Phrase.GetPhrase(EditorPhrases.ForRefusal(refused.Kind));
            return null;
        }
    }

    private void ShowRows()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var index = first + i;
            rows[i].SetActive(index < names.Count);
            if (index < names.Count)
            {
                rowNames[i].Text = names[index];
                rowBacks[i].Color = index == selected ? GuiBuild.ButtonColor : GuiBuild.PanelColor;
            }
        }
    }
}
