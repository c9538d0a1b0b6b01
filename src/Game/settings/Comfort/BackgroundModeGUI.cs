using Engine.Interface;
using Engine.Objects;
using static ControlManager;

/// <summary>The "In the background" row: keep playing, mute or pause, stepped round by left and right while the row
/// is selected and by its arrows; the value follows the language and the setting.</summary>
public sealed class BackgroundModeGUI : Component
{
    public Label? label;

    protected override void OnEnable()
    {
        UpdateLabel();
        AddListener(CommandType.left, Last);
        AddListener(CommandType.right, Next);
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, UpdateLabel);
        EventManager.AddEventListener(InBackground.EVENT_CHANGE_IN_BACKGROUND, UpdateLabel);
    }

    protected override void OnDisable()
    {
        RemoveListener(CommandType.left, Last);
        RemoveListener(CommandType.right, Next);
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, UpdateLabel);
        EventManager.RemoveEventListener(InBackground.EVENT_CHANGE_IN_BACKGROUND, UpdateLabel);
    }

    public void Last() => StepBy(-1);

    public void Next() => StepBy(1);

    public void UpdateLabel()
    {
        if (label is not null)
        {
            label.Text = Phrase.GetPhrase(InBackground.PhraseOf(InBackground.Mode));
        }
    }

    private void StepBy(int by)
    {
        if (!SettingsRow.Accepts(this))
        {
            return;
        }
        InBackground.Mode = InBackground.Step(InBackground.Mode, by);
        AudioFX.Click();
    }
}
