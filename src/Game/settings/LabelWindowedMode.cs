using Engine.Interface;
using Engine.Objects;
using Engine.Timing;

/// <summary>Says whether the game is full screen or in a window, in the current language. It follows every switch
/// (the settings row, F11, Alt+Enter) once the window has settled.</summary>
public sealed class LabelWindowedMode : Component
{
    public const float REFRESH_DELAY_SECONDS = 0.2f;

    public Label? label;

    protected override void OnEnable()
    {
        UpdateLabel();
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, UpdateLabel);
        World.Display.ModeChanged += RefreshSoon;
    }

    protected override void OnDisable()
    {
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, UpdateLabel);
        World.Display.ModeChanged -= RefreshSoon;
    }

    public void UpdateLabel()
    {
        if (label is not null)
        {
            label.Text = Phrase.GetPhrase(World.Display.IsFullScreen ? PhraseIds.FULL_SCREEN : PhraseIds.WINDOWED);
        }
    }

    /// <summary>Updates the label once the window has settled.</summary>
    public void RefreshSoon() => StartRoutine(refreshLabel());

    private IEnumerator<object?> refreshLabel()
    {
        yield return new WaitRealSeconds(REFRESH_DELAY_SECONDS);
        UpdateLabel();
    }
}
