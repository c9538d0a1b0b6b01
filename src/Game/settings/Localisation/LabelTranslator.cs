using Engine.Interface;
using Engine.Objects;

// Shows one phrase on the label of its object, in the current language.
public sealed class LabelTranslator : Component
{
    public int idPhrase;
    public bool upRegister;
    // For a narrow button: a caption of several words stands on two lines.
    public bool twoLines;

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
        text = upRegister ? text.ToUpperInvariant() : text;
        label.Text = twoLines ? OnTwoLines(text) : text;
    }

    // Broken at the space nearest the middle, so both lines are as short as they can be.
    public static string OnTwoLines(string text)
    {
        var middle = text.Length / 2;
        var at = -1;
        for (var space = text.IndexOf(' '); space >= 0; space = text.IndexOf(' ', space + 1))
        {
            if (at < 0 || Math.Abs(space - middle) < Math.Abs(at - middle))
            {
                at = space;
            }
        }
        return at < 0 ? text : text[..at] + "\n" + text[(at + 1)..];
    }
}
