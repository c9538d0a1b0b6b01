using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

/// <summary>Names a level and where it stands in its group ("Level 23", "Yellow 3/10"), the group's part in the
/// group's colour (plain white in the monochrome mode): the level being played, or on the result window the level
/// just cleared. A board of one's own is named by its own name, and stands in no group.</summary>
public sealed class LabelLevelInGroup : Component
{
    public Label? levelLabel;
    public Label? groupLabel;
    public int levelPhrase = LevelPhrases.LEVEL;
    public bool showsClearedLevel;

    // The result window opens once the current level has moved on past the cleared one.
    public int Level => showsClearedLevel ? LevelManager.CurrentLevel - 1 : LevelManager.CurrentLevel;

    protected override void OnEnable()
    {
        Refresh();
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        EventManager.AddEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, Refresh);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        EventManager.RemoveEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, Refresh);
    }

    private void Refresh()
    {
        if (EditorSession.PlayTesting)
        {
            levelLabel?.Text = showsClearedLevel
                ? Phrase.GetPhrase(ResultPhrases.BOARD_CLEARED, EditorSession.ShownName)
                : EditorSession.ShownName;
            groupLabel?.Text = "";
            return;
        }
        var level = Level;
        if (levelLabel is not null)
        {
            levelLabel.Text = Phrase.GetPhrase(levelPhrase, level);
        }
        if (groupLabel is null)
        {
            return;
        }
        groupLabel.Text = LevelPhrases.GroupProgress(level);
        var color = Color.White;
        if (!MonochromeMode.Enabled)
        {
            CutScenesController.SetColorToLevel(level, ref color);
        }
        groupLabel.Color = color;
    }
}
