using Engine;
using Engine.Interface;
using Engine.Objects;

namespace Utils.GUI;

// A button that switches the game to one language and marks itself while that language is in use.
public sealed class ButtonSelectLanguage : Component
{
    public LanguageCode language;
    public GameObject? iconLanguage;
    public GameObject? iconLanguageUnselect;

    protected override void Awake()
    {
        GetComponent<Button>()?.AddClickAction(setLanguage);
        updateState();
    }

    protected override void OnEnable()
    {
        updateState();
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, updateState);
    }

    protected override void OnDisable() => EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, updateState);

    public void setLanguage() => Phrase.SetNewLanguage(language);

    // Compares codes, not tables: on a Ukrainian system the texts are Russian, yet the Russian button is not marked.
    public void updateState()
    {
        var selected = Phrase.Language == language;
        iconLanguage?.SetActive(selected);
        iconLanguageUnselect?.SetActive(!selected);
    }
}
