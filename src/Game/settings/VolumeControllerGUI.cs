using Engine.Objects;
using static VolumeManager;

/// <summary>One volume row of the settings window: a segmented bar of the stored level that left and right step by a
/// tenth and a click sets, and an icon for a high, middle or silent level.</summary>
public sealed class VolumeControllerGUI : Component
{
    private const float FULL_ABOVE = 0.6f;

    public TypeVolume typeVolume;
    public ProgressbarSegment? progressbar;
    public GameObject? icoFullVolume;
    public GameObject? icoMiddleVolume;
    public GameObject? icoNoVolume;

    // Kept from creation to destruction, so a hidden row is redrawn too when the other one changes the store.
    protected override void Awake() => EventManager.AddEventListener(CHANGE_VOLUME_LEVEL, updateProgreesbar);

    protected override void OnDestroy() => EventManager.RemoveEventListener(CHANGE_VOLUME_LEVEL, updateProgreesbar);

    protected override void OnEnable()
    {
        SideCommands.Listen(minusVolume, plusVolume);
        updateProgreesbar();
    }

    protected override void OnDisable() => SideCommands.Stop(minusVolume, plusVolume);

    public void init()
    {
        var level = GetVolume(typeVolume);
        progressbar?.init(updateVolume, level);
        updateIcons(level);
    }

    public void updateProgreesbar()
    {
        var level = GetVolume(typeVolume);
        progressbar?.SetProgress(level);
        updateIcons(level);
    }

    // Both volume rows hear left and right; only the row the player is on may answer.
    public void minusVolume()
    {
        if (Answers() && progressbar is { } bar && bar.currentProgress - bar.stepProgress >= 0)
        {
            bar.selectProgress(bar.currentProgress - bar.stepProgress);
        }
    }

    public void plusVolume()
    {
        if (Answers() && progressbar is { } bar && bar.currentProgress + bar.stepProgress <= bar.maxProgress)
        {
            bar.selectProgress(bar.currentProgress + bar.stepProgress);
        }
    }

    // The click is played at the new level, so the player hears what they chose.
    public void updateVolume(float volume)
    {
        updateIcons(volume);
        SetVolume(typeVolume, volume);
        if (typeVolume == TypeVolume.SOUND)
        {
            AudioFX.Click();
        }
    }

    public void updateIcons(float volume)
    {
        var full = volume > FULL_ABOVE;
        var silent = volume == 0f;
        icoFullVolume?.SetActive(full);
        icoMiddleVolume?.SetActive(!full && !silent);
        icoNoVolume?.SetActive(silent);
    }

    private bool Answers() => GameObject.ActiveInHierarchy && SettingsRow.Accepts(this);
}
