using Engine.Interface;
using Engine.Objects;

// Asked before a save would replace a level already in "My levels": replace it, keep both (the new one under the
// next free name), or cancel back to the name. The selection starts on "Keep both", which saves as the player asked
// and loses nothing; the move commands walk it, use answers, close cancels, and the pointer clicks.
public sealed class ReplaceLevelWindow : Component
{
    public LevelEditor? editor;
    public Label? question;
    public MenuGUI? menu;
    public ItemGUI? keepBoth;

    private long changedFrame = -1;

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Cancel);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    public void Ask(string name)
    {
        question?.Text = EditorPhrases.Format(EditorPhrases.REPLACE_QUESTION, name);
        menu?.setStartItem(keepBoth);
        changedFrame = World.Time.FrameCount;
        GameObject.SetActive(true);
    }

    public void Replace() => Answer(editor is { } e ? e.ReplaceSaved : null);

    public void KeepBoth() => Answer(editor is { } e ? e.SaveBeside : null);

    public void Cancel() => Answer(editor is { } e ? e.KeepNaming : null);

    // One answer a frame, and none in the frame the window opened, whichever ran first: the input's commands or
    // the name window's Enter that asked.
    private void Answer(Action? answer)
    {
        if (!GameObject.ActiveSelf || changedFrame == World.Time.FrameCount)
        {
            return;
        }
        changedFrame = World.Time.FrameCount;
        GameObject.SetActive(false);
        answer?.Invoke();
    }
}
