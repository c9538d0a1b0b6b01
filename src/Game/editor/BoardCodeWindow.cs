using Engine.Interface;
using Engine.Objects;

// The board of a pasted code, over the title or "My levels": its name and size with Play, Edit and Back, or why the
// code opens nothing with Back alone. The board opens as a level of one's own: unsaved, played with the par the
// solver proves for it, and recording nothing.
public sealed class BoardCodeWindow : Component
{
    public Label? line;
    public GameObject? play;
    public GameObject? edit;
    public MenuGUI? menu;
    public ItemGUI? playItem;
    public ItemGUI? backItem;

    private (Board Board, string Name)? pasted;

    /// <summary>The board of the pasted code, when it read.</summary>
    public Board? Board => pasted?.Board;

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    /// <summary>Reads the clipboard.</summary>
    public void Paste() => Show(World.Clipboard.Text);

    public void Show(string text)
    {
        pasted = BoardCodes.Read(World, text, out var refusal);
        line?.Text = pasted is (var board, var name)
            ? Phrase.GetPhrase(CodePhrases.BOARD, name.Length > 0 ? name : Phrase.GetPhrase(EditorPhrases.NEW_LEVEL),
                board.Width, board.Height)
            : refusal;
        play?.SetActive(pasted is not null);
        edit?.SetActive(pasted is not null);
        menu?.setStartItem(pasted is null ? backItem : playItem);
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    public void Play()
    {
        if (Open() is { } board)
        {
            EditorSession.PlayTest(board, [], playback: false, ScenesList.LABEL_GAME);
        }
    }

    public void Edit()
    {
        if (Open() is not null)
        {
            EditorSession.OpenEditor();
        }
    }

    // Into the session as a board no file holds yet, so saving it asks for a name.
    private Board? Open()
    {
        if (pasted is not (var board, var name) || !GameObject.ActiveSelf)
        {
            return null;
        }
        EditorSession.Open(EditorBoard.From(board), name);
        EditorSession.Unsaved = true;
        return board;
    }
}
