using Engine.Objects;
using static Utils.Delegates;

/// <summary>A bar of segments holding an integer progress from 0 to <see cref="maxProgress"/>, changed in steps or by
/// clicking a segment; each segment is on once the progress has reached it.</summary>
public sealed class ProgressbarSegment : Component
{
    public SegmentProgressbar[] segments = [];
    public int maxProgress = 100;
    public int stepProgress = 10;
    public int currentProgress = 100;

    private CallbackFloatPrm? progressCallback;

    public float progress => maxProgress == 0 ? 0f : (float)currentProgress / maxProgress;

    /// <summary>Shows a fraction without calling the change callback, which later selections will call.</summary>
    public void init(CallbackFloatPrm? progressCallback, float progress)
    {
        this.progressCallback = progressCallback;
        foreach (var segment in segments)
        {
            segment.init(this);
        }
        SetProgress(progress);
    }

    public void SetProgress(float progress)
    {
        currentProgress = ToProgress(progress);
        updateStateSegments();
    }

    /// <summary>Moves to a progress the player chose and tells the callback; the current one or one outside the bar
    /// changes nothing.</summary>
    public void selectProgress(int progress)
    {
        if (progress < 0 || progress == currentProgress || progress > maxProgress)
        {
            return;
        }
        currentProgress = progress;
        updateStateSegments();
        progressCallback?.Invoke(this.progress);
    }

    public void nextSegment()
    {
        if (currentProgress + stepProgress <= maxProgress)
        {
            selectProgress(currentProgress + stepProgress);
        }
    }

    public void lastSegment()
    {
        if (currentProgress - stepProgress >= 0)
        {
            selectProgress(currentProgress - stepProgress);
        }
    }

    public void updateStateSegments()
    {
        foreach (var segment in segments)
        {
            segment.updateState(currentProgress);
        }
    }

    // Halves go to the even neighbour; a fraction outside 0 to 1 still lands on the bar.
    private int ToProgress(float fraction)
    {
        if (float.IsNaN(fraction))
        {
            return 0;
        }
        var rounded = MathF.Round(maxProgress * fraction, MidpointRounding.ToEven);
        return (int)Math.Clamp(rounded, 0f, maxProgress);
    }
}
