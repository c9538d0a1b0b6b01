/*
 * Turns percentages, counts and plain fractions into one fill amount, which the single-argument
 * float overload writes to the strip image. Animated calls go through a routine that raises or
 * lowers the fill step by step and keeps lastProgress in pace with it. Immediate calls leave
 * lastProgress alone, so resetSize returns to the last animated or initial value, while
 * ResetValues returns to the one saved in Awake.
 */
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;

/// <summary>A bar that shows a fraction as the fill of an image, at once or rising in small timed steps.</summary>
public sealed class ProgressbarStrip : Component
{
    public enum TypeProgressbar
    {
        vertical = 0,
        horizontal = 1,
    }

    private const float STEP_SECONDS = 0.02f;

    public TypeProgressbar typeProgressbar = TypeProgressbar.horizontal;
    public float width;
    public float height;
    public Image? progressStrip;
    public Image? substrateStrip;
    public float lastProgress = 1f;
    public float lastProgressDefault = 1f;
    public float stepTime = STEP_SECONDS;

    // Real time, so the bar fills the same under a paused game clock.
    private readonly WaitRealSeconds waitStep = new(STEP_SECONDS);

    protected override void Awake()
    {
        lastProgressDefault = lastProgress;
        progress(lastProgress);
    }

    public void progress(float _progress)
    {
        if (progressStrip is not null)
        {
            progressStrip.FillAmount = _progress;
        }
    }

    /// <summary>
    /// An int argument picks this overload, so progress(1) shows one percent while progress(1f)
    /// fills the bar.
    /// </summary>
    public void progress(int percent) => progress(percent / 100f);

    public void progress(int num, int total) => progress((float)num / total);

    public void progress(float _progress, bool withAnimation, float timeAnim)
    {
        if (!withAnimation)
        {
            progress(_progress);
            return;
        }
        // Ends a fill still under way, as two routines would both write lastProgress and the
        // image.
        StopAllRoutines();
        StartRoutine(fill(_progress, timeAnim));
    }

    public void progress(int num, int total, bool withAnimation, float timeAnim) =>
        progress((float)num / total, withAnimation, timeAnim);

    public void resetSize() => progress(lastProgress);

    public void ResetValues()
    {
        lastProgress = lastProgressDefault;
        progress(lastProgress);
    }

    public void setColorStrip(Color color)
    {
        if (progressStrip is not null)
        {
            progressStrip.Color = color;
        }
    }

    public void setSubstrateColorStrip(Color color)
    {
        if (substrateStrip is not null)
        {
            substrateStrip.Color = color;
        }
    }

    // Steps of one nominal step's share of the way; the bar lands exactly on the target whatever the rounding.
    private IEnumerator<object?> fill(float target, float seconds)
    {
        var steps = seconds > 0f && stepTime > 0f ? (int)MathF.Ceiling(seconds / stepTime) : 0;
        // Starts from what the image shows, since an immediate call may have moved it without
        // touching lastProgress.
        lastProgress = progressStrip?.FillAmount ?? lastProgress;
        // Divides by the unrounded step count: from 0 to 1 with seconds 0.05 and stepTime 0.02,
        // that is 2.5, so three passes show 0, 0.4 and 0.8 before the target is set below.
        var step = steps > 0 ? (target - lastProgress) / (seconds / stepTime) : 0f;
        for (var i = 0; i < steps && GameObject.ActiveInHierarchy; i++)
        {
            progress(lastProgress);
            waitStep.Restart();
            yield return waitStep;
            lastProgress += step;
        }
        lastProgress = target;
        progress(target);
    }
}
