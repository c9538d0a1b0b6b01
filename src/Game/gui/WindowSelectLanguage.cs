using Engine.Objects;
using Utils.GUI;

/// <summary>The language window, opened from the settings window. Nothing opens over it, so its close never waits.
/// </summary>
public sealed class WindowSelectLanguage : Component
{
    private static readonly SingleInstance<WindowSelectLanguage> instances = new();

    public MenuGUI? menu;
    public ButtonSelectLanguage[] buttons = [];

    private LanguageCode openedLanguage;

    public static bool Activated => instances.Value is { GameObject.ActiveSelf: true };

    // Called by the settings window it belongs to, as that one registers.
    public void Init() => instances.Set(this);

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    // The selection opens on the language in use, so use alone confirms it.
    public void Open()
    {
        openedLanguage = Phrase.Language;
        foreach (var button in buttons)
        {
            if (button.language == openedLanguage && button.GetComponent<ItemGUI>() is { } item)
            {
                menu?.setStartItem(item);
            }
        }
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);
}
