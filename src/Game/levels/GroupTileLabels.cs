using Engine.Interface;
using Engine.Objects;
using static LevelTypes;

/// <summary>The words on a colour group's tile: its name, its levels cleared and in par while it is open, and on a
/// locked one the level that opens it. Written again as the language changes.</summary>
public sealed class GroupTileLabels : Component
{
    public MainLevelsTypes levelType;
    public Label? nameLabel;
    public Label? clearedLabel;
    public Label? inParLabel;
    public Label? opensAfterLabel;

    protected override void OnEnable()
    {
        Write();
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, Write);
    }

    protected override void OnDisable() => EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Write);

    public void Write()
    {
        var total = LevelsData.GetNumLevelsForThisType((int)levelType);
        nameLabel?.Text = Phrase.GetPhrase(LevelPhrases.GroupName(levelType));
        clearedLabel?.Text = Phrase.GetPhrase(GroupPhrases.CLEARED, GroupTally.Cleared(levelType), total);
        inParLabel?.Text = Phrase.GetPhrase(GroupPhrases.IN_PAR, GroupTally.InPar(levelType), total);
        opensAfterLabel?.Text = Phrase.GetPhrase(GroupPhrases.OPENS_AFTER, GroupTally.OpenedBy(levelType));
    }
}
