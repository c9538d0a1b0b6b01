using Engine.Interface;
using Engine.Objects;

/// <summary>Says whether the game is full screen or in a window, in the current language.</summary>
public sealed class LabelWindowedMode : Component
{
    public Label? label;

    protected override void OnEnable()
    {
        UpdateLabel();
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, UpdateLabel);
    }

    protected override void OnDisable() => EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, UpdateLabel);

    public void UpdateLabel()
    {
        if (label is not null)
        {
            label.Text = Phrase.GetPhrase(World.Display.IsFullScreen ? PhraseIds.FULL_SCREEN : PhraseIds.WINDOWED);
        }
    }
}
