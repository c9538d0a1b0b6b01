using Engine.Interface;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using static ControlManager;

/// <summary>The first time the charge is lost, the reloaded board says that undo takes the fatal move back, with the
/// player's own undo key, until their next move or undo. Shown once per profile, kept in the store beside the first
/// meetings; a piece's first meeting or the start hint on the same line goes first, and this waits for a later loss.</summary>
public sealed class UndoAfterDeathCaption : Component
{
    public const string STORE_KEY = FirstMeetingCaption.KEY_PREFIX + "Death";

    private static readonly CommandType[] Dismissers =
        [CommandType.up, CommandType.bottom, CommandType.left, CommandType.right, CommandType.undo];

    public Label? label;

    // The other captions of the same line: while one of them is up this one stays back.
    public GameObject[] sharesLineWith = [];

    private bool shown;

    protected override void Awake()
    {
        label?.GameObject.SetActive(false);
        World.Scenes.SceneLoaded += OnBoardLoaded;
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= OnBoardLoaded;
        if (shown)
        {
            Dismiss();
        }
    }

    // After the first meetings have looked at the same board, as this is made after them.
    private void OnBoardLoaded(Scene scene)
    {
        if (scene.Name != LevelManager.BoardSceneInPlay || HelperManager.Activated || !MoveHistory.LostAttemptKept
            || World.Store.GetInt(STORE_KEY) > 0 || Array.Exists(sharesLineWith, other => other.ActiveInHierarchy))
        {
            return;
        }
        World.Store.SetInt(STORE_KEY, 1);
        World.Store.Save();
        shown = true;
        Refresh();
        label?.GameObject.SetActive(true);
        foreach (var command in Dismissers)
        {
            AddListener(command, Dismiss);
        }
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        EventManager.AddEventListener(EVENT_CHANGE_CONTROLLER, Refresh);
        EventManager.AddEventListener(KeyCodeController.UPDATE_CONTROL, Refresh);
    }

    private void Refresh() => label?.Text = Phrase.GetPhrase(ResultPhrases.UNDO_AFTER_DEATH, UndoKey());

    // The gamepad's button in gamepad mode, else the player's own key; on a touch screen the Undo button's word.
    private string UndoKey()
    {
        if (CurrentControllerIsGamepad && JoystickEnabled && GetKeyName(CommandType.undo) is string button && button.Length > 0)
        {
            return button;
        }
        var (main, alternative) = GetKeyboardKeyNames(CommandType.undo);
        return World.Platform.Kind is PlatformKind.Mobile ? Phrase.GetPhrase(PhraseIds.UNDO)
            : main.Length > 0 ? main
            : alternative.Length > 0 ? alternative
            : Phrase.GetPhrase(PhraseIds.UNDO);
    }

    private void Dismiss()
    {
        label?.GameObject.SetActive(false);
        shown = false;
        foreach (var command in Dismissers)
        {
            RemoveListener(command, Dismiss);
        }
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        EventManager.RemoveEventListener(EVENT_CHANGE_CONTROLLER, Refresh);
        EventManager.RemoveEventListener(KeyCodeController.UPDATE_CONTROL, Refresh);
    }
}
