using Engine.Input;
using Engine.Interface;
using Engine.Objects;

// The "My levels" window of the title: the levels saved from the editor, one row each, to play or to edit. The
// arrows choose, Enter plays, E edits, Escape closes; a click on a row's buttons does the same.
public sealed class MyLevelsWindow : Component
{
    private static MyLevelsWindow? instance;

    public Label[] rowNames = [];
    public GameObject[] rows = [];
    public Image[] rowBacks = [];
    public Label? message;

    private IReadOnlyList<string> names = [];
    private int selected;
    private int first;
    private long openedFrame = -1;

    public static bool Activated => instance is { Exists: true, GameObject.ActiveSelf: true };

    public IReadOnlyList<string> Names => names;

    public static void OpenWindow() => instance?.Open();

    protected override void Awake() => instance = this;

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject, Close);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Open()
    {
        names = DataFolder is { } data ? LevelFolder.Saved(data) : [];
        (selected, first, openedFrame) = (0, 0, World.Time.FrameCount);
        message?.Text = names.Count == 0 ? Phrase.GetPhrase(EditorPhrases.NO_LEVELS) : "";
        GameObject.SetActive(true);
        ShowRows();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The row's level, counted from the top row shown.</summary>
    public void Play(int row) => OpenLevel(first + row, edit: false);

    public void Edit(int row) => OpenLevel(first + row, edit: true);

    protected override void Update()
    {
        // The key that opened the window is not also a choice in it.
        if (openedFrame == World.Time.FrameCount || names.Count == 0)
        {
            return;
        }
        var input = World.Input;
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetKeyDown(KeyCode.DownArrow))
        {
            selected = (selected + (input.GetKeyDown(KeyCode.UpArrow) ? names.Count - 1 : 1)) % names.Count;
            first = Math.Clamp(first, selected - rows.Length + 1, selected);
            ShowRows();
        }
        else if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            OpenLevel(selected, edit: false);
        }
        else if (input.GetKeyDown(KeyCode.E))
        {
            OpenLevel(selected, edit: true);
        }
    }

    private string? DataFolder => Path.GetDirectoryName(World.Store.FilePath);

    // A file changed or broken since it was saved is refused with the file's own reason, and nothing opens.
    private void OpenLevel(int index, bool edit)
    {
        if (index < 0 || index >= names.Count || DataFolder is not { } data)
        {
            return;
        }
        var name = names[index];
        var file = LevelFolder.FileOf(data, name) ?? LevelFolder.NewFile(data, name);
        var board = LevelScenes.Read(file, out var problem);
        if (board is null)
        {
            message?.Text = problem;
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

    static MyLevelsWindow() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => instance = null;
}
