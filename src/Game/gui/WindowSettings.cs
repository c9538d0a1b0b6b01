/// <summary>The settings window of a scene. Registered by <see cref="SingltoneIniter"/> as the scene starts, so it
/// opens from anywhere while its object is still hidden. Closing it saves the store.</summary>
public sealed class WindowSettings : ISingoltoneObj
{
    private static readonly SingleInstance<WindowSettings> instances = new();

    public WindowSelectLanguage? windowSelectLanguage;
    public WindowControls? windowControls;

    // The object's own flag, not the hierarchy: the window counts as shown even under a hidden parent.
    public static bool Activated => instances.Value is { GameObject.ActiveSelf: true };

    public override void Init()
    {
        instances.Set(this);
        windowSelectLanguage?.Init();
    }

    public static void OpenSettings()
    {
        instances.Value?.Open();
    }

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    public void Open() => GameObject.SetActive(true);

    public void OpenLanguageSettings() => windowSelectLanguage?.Open();

    public void OpenControls() => windowControls?.Open();

    // The language and Controls windows open over this one: a close meant for it must leave this one be.
    public void Close()
    {
        if (!World.Interface.Windows.IsTop(GameObject))
        {
            return;
        }
        GameObject.SetActive(false);
        World.Store.Save();
    }
}
