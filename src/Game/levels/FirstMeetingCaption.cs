using Engine.Interface;
using Engine.Objects;
using Engine.Scenes;
using static ControlManager;

/// <summary>The first time the player meets a kind of piece, a one-line caption names it, until their next move.
/// Each is shown once per profile (the store keeps "FirstMeeting_" plus the piece); with several new pieces on one
/// board, the first in the game's order now and the next on the following attempt, so the line stays short.</summary>
public sealed class FirstMeetingCaption : Component
{
    public const string KEY_PREFIX = "FirstMeeting_";

    // In the order the levels bring them in; a door never comes without its button.
    public static readonly (string Piece, int Phrase)[] Meetings =
    [
        .. PieceKinds.All.Select(kind => kind.Meeting).Where(meeting => meeting != PieceMeeting.None).Distinct()
            .OrderBy(meeting => meeting.Order).Select(meeting => (meeting.Piece, meeting.Phrase)),
    ];

    private static readonly CommandType[] Moves = [CommandType.up, CommandType.bottom, CommandType.left, CommandType.right];

    public Label? label;
    public GameObject? caption;

    // Up already, the start hint keeps the line below the board to itself; the caption waits for a later attempt.
    public GameObject? startHint;

    private int shownPhrase = -1;

    public static bool Met(string piece) => Engine.World.Current?.Store.GetInt(KEY_PREFIX + piece) > 0;

    protected override void Awake()
    {
        caption?.SetActive(false);
        World.Scenes.SceneLoaded += MeetPieces;
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= MeetPieces;
        if (shownPhrase >= 0)
        {
            Dismiss();
        }
    }

    // The level's scene arrives after the game scene's own objects, so its pieces are looked at once it is loaded.
    // Playback shows the solution, not the pieces: the caption waits for the player's own attempt.
    private void MeetPieces(Scene scene)
    {
        if (scene.Name != LevelManager.LevelSceneName(LevelManager.CurrentLevel) || HelperManager.Activated
            || startHint is { ActiveInHierarchy: true })
        {
            return;
        }
        var pieces = scene.Roots.SelectMany(Tree).Select(PieceOf).ToHashSet();
        var (piece, phrase) = Array.Find(Meetings, m => pieces.Contains(m.Piece) && !Met(m.Piece));
        if (piece is null)
        {
            return;
        }
        // Stored at once: seen is met, even if the level is left before a move.
        World.Store.SetInt(KEY_PREFIX + piece, 1);
        World.Store.Save();
        shownPhrase = phrase;
        Refresh();
        caption?.SetActive(true);
        foreach (var move in Moves)
        {
            AddListener(move, Dismiss);
        }
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
    }

    private void Refresh()
    {
        if (label is not null)
        {
            label.Text = Phrase.GetPhrase(shownPhrase);
        }
    }

    private void Dismiss()
    {
        caption?.SetActive(false);
        shownPhrase = -1;
        foreach (var move in Moves)
        {
            RemoveListener(move, Dismiss);
        }
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
    }

    // The level scenes name their pieces after their kind, followed by their cell ("Glass_4_2"), and tag them so.
    private static string? PieceOf(GameObject obj) =>
        PieceKinds.OfObject(obj.Name, obj.Tag)?.Meeting is { } meeting && meeting != PieceMeeting.None
            ? meeting.Piece
            : null;

    private static IEnumerable<GameObject> Tree(GameObject root) =>
        root.Transform.Children.Select(c => c.GameObject).SelectMany(Tree).Prepend(root);
}
