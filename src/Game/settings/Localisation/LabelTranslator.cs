using Engine.Interface;
using Engine.Objects;

// Shows one phrase on the label of its object, in the current language.
public sealed class LabelTranslator : Component
{
    public int idPhrase;
    public bool upRegister;

    protected override void OnEnable()
    {
        // A label that was hidden during a change of language missed the event.
        UpdatePhrase();
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, UpdatePhrase);
    }

    protected override void OnDisable() => EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, UpdatePhrase);

    public void UpdatePhrase()
    {
        var label = GetComponent<Label>();
        if (label is null)
        {
            return;
        }
        var text = Phrase.GetPhrase(idPhrase);
        label.Text = upRegister ? text.ToUpperInvariant() : text;
    }
}
