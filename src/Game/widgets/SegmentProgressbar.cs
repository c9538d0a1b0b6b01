using Engine.Objects;

/// <summary>One segment of a <see cref="ProgressbarSegment"/>: on from its own progress up, and a click target that
/// moves the bar to it.</summary>
public sealed class SegmentProgressbar : Component
{
    public GameObject? activeState;
    public GameObject? unactiveState;
    public ProgressbarSegment? progressbar;
    public int progress;

    public void init(ProgressbarSegment progressbar) => this.progressbar = progressbar;

    public void setStates(bool active)
    {
        activeState?.SetActive(active);
        unactiveState?.SetActive(!active);
    }

    public void setActiveState() => setStates(true);

    public void setDeactiveState() => setStates(false);

    public void updateState(int progress) => setStates(progress >= this.progress);

    public void clickSegment() => progressbar?.selectProgress(progress);
}
