using Engine.Interface;
using Engine.Objects;

/// <summary>A short line in a corner telling the player their progress is not being saved, and where it would go.
/// Shown for as long as saving fails, and gone once a save works again; the reason itself is in the log.</summary>
public sealed class SaveProblemNotice : Component
{
    public Label? label;

    private bool shown;

    protected override void OnEnable()
    {
        UpdateText();
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, UpdateText);
    }

    protected override void OnDisable() => EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, UpdateText);

    // Saving can start or stop failing at any save, so the store is asked every frame; the text changes only then.
    protected override void Update()
    {
        if ((World.Store.SaveProblem is not null) != shown)
        {
            UpdateText();
        }
    }

    public void UpdateText()
    {
        shown = World.Store.SaveProblem is not null;
        if (label is not null)
        {
            label.Text = shown ? $"{Phrase.GetPhrase(PhraseIds.CANNOT_SAVE)} {World.Store.FilePath}" : "";
        }
    }
}
