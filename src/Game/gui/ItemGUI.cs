using Engine.Interface;
using Engine.Objects;
using Engine.Platform;
using Engine.Timing;
using static Utils.Delegates;

/// <summary>One selectable entry of a menu: shows its selection by switching skin objects, tells listeners, lets the
/// pointer select it, and presses its on-screen button when the menu activates it.</summary>
public sealed class ItemGUI : Component, IItemInterface, IPointerEnterHandler
{
    // A window opening under a resting pointer must not steal the selection the menu just made.
    private const int POINTER_BLOCK_FRAMES = 10;

    public GameObject? SelectedSkin;
    public GameObject? UnselectedSkin;
    public bool ignorePointerEnter;
    public GameObject?[] AdditionalSelectedSkin = [];
    public GameObject?[] AdditionalUnselectedSkin = [];

    private bool _selected;
    private bool blockOnPointerEnter = true;
    private Routine? unblocking;
    private CallbackGO? selectListeners;
    private CallbackGO? unselectListeners;

    public IMenuGUIController? menuGUI;

    /// <summary>Writing it changes the look only; no listener hears it.</summary>
    public bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            setSkin(value);
        }
    }

    protected override void Awake() => addEvents();

    protected override void OnEnable() => unblocking = StartRoutine(unblockPointerEnter());

    protected override void OnDisable()
    {
        StopRoutine(unblocking);
        blockOnPointerEnter = true;
    }

    protected override void OnDestroy()
    {
        selectListeners = null;
        unselectListeners = null;
    }

    public void addEvents() => GetComponent<Button>()?.AddClickAction(SelectFromMouseThisItem);

    public void init(IMenuGUIController menuGUI) => this.menuGUI = menuGUI;

    public void select()
    {
        selected = true;
        selectListeners?.Invoke(GameObject);
    }

    public void unselect()
    {
        selected = false;
        unselectListeners?.Invoke(GameObject);
    }

    public bool isSelected() => _selected;

    // Hovering selects only while the cursor shows: a hidden cursor resting on an item must not undo a key move.
    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer)
    {
        if (!ignorePointerEnter && !blockOnPointerEnter && World.Input.CursorVisible && !_selected)
        {
            selectThisItem();
        }
    }

    public void selectThisItem() => menuGUI?.selectThisItem(this);

    // Added to the button's click actions; touch screens and consoles have no cursor to hide.
    public void SelectFromMouseThisItem()
    {
        if (World.Platform.Kind is PlatformKind.Console or PlatformKind.Mobile || World.Input.CursorVisible)
        {
            selectThisItem();
        }
    }

    public void dispatchSelect()
    {
        if (GetComponent<Button>() is { Interactable: true } button)
        {
            button.Click();
        }
        AudioFX.Click();
    }

    public void AddListenerSelect(CallbackGO listener) => selectListeners += listener;

    public void AddListenerUnselect(CallbackGO listener) => unselectListeners += listener;

    public void setSelectedSkin(GameObject? skin) => SelectedSkin = skin;

    public void setUnselectedSkin(GameObject? skin) => UnselectedSkin = skin;

    public void ActivateSelectedSkin() => SelectedSkin?.SetActive(true);

    public void DeactivateSelectedSkin() => SelectedSkin?.SetActive(false);

    private void setSkin(bool showSelect)
    {
        // The additional skins go with their main skin, and only when it is set.
        if (SelectedSkin is not null)
        {
            showAll(SelectedSkin, AdditionalSelectedSkin, showSelect);
        }
        if (UnselectedSkin is not null)
        {
            showAll(UnselectedSkin, AdditionalUnselectedSkin, !showSelect);
        }
    }

    private static void showAll(GameObject skin, GameObject?[] additional, bool show)
    {
        skin.SetActive(show);
        foreach (var extra in additional)
        {
            extra?.SetActive(show);
        }
    }

    private IEnumerator<object?> unblockPointerEnter()
    {
        for (var i = 0; i < POINTER_BLOCK_FRAMES; i++)
        {
            yield return Wait.EndOfFrame;
        }
        blockOnPointerEnter = false;
    }
}
