/*
 * Checks when animation events fire and which components they reach. Each test builds a clip with
 * named events, puts it in a controller, steps an `AnimationTestWorld` by fixed frames and
 * compares the `EventLog` text, where "4:Finish" means that `Finish` was called in frame 4. Frame
 * numbers start at 1 and keep counting while the object is hidden.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// Puts events on both ends and in the middle, so a loop must fire `Finish` and then `Begin` at
    /// the same instant.
    /// </summary>
    private static AnimationClip BeginMiddleFinish(float length, bool loop) =>
        new AnimationClip("Pulse", length, loop)
            .Event(0f, "Begin")
            .Event(length / 2f, "Middle")
            .Event(length, "Finish");

    [Theory]
    [InlineData(1f, false, 1f, 0.25, 6, "1:Begin 2:Middle 4:Finish")]
    [InlineData(1f, true, 1f, 0.25, 8, "1:Begin 2:Middle 4:Finish 4:Begin 6:Middle 8:Finish 8:Begin")]
    [InlineData(1f, true, 1f, 0.15, 9, "1:Begin 4:Middle 7:Finish 7:Begin")]
    [InlineData(1f, false, 2f, 0.25, 3, "1:Begin 1:Middle 2:Finish")]
    [InlineData(0.1f, false, 1f, 0.24, 2, "1:Begin 1:Middle 1:Finish")]
    [InlineData(0.1f, true, 1f, 0.24, 1, "1:Begin 1:Middle 1:Finish 1:Begin 1:Middle 1:Finish 1:Begin")]
    // Frames are at most 0.25 s long (longer hitches are clamped), so the short clips show several crossings per frame.
    public void Each_event_fires_once_per_crossing_including_both_ends_of_the_clip(
        float length, bool loop, float speed, double frameSeconds, int frames, string expected)
    {
        var controller = new AnimatorController();
        controller.AddState("Pulse", BeginMiddleFinish(length, loop), speed);
        var test = new AnimationTestWorld(controller);

        // With frames of 0.15 s, `Middle` at 0.5 s falls in frame 4 (0.45 to 0.6) and the end at 1
        // s in frame 7 (0.9 to 1.05). A looping 0.1 s clip in one 0.24 s frame wraps twice and
        // stops 0.04 s into its third pass, just before `Middle` at 0.05 s.
        test.Step(frames, frameSeconds);

        Assert.Equal(expected, test.Events.Joined);
    }

    [Fact]
    public void A_clip_that_ends_hands_its_leftover_time_to_the_next_state_and_fires_its_start_event()
    {
        var controller = new AnimatorController();
        controller.AddState("Open", new AnimationClip("Open", 0.5f).Event(0.5f, "Finish"));
        controller.AddState("Opened", new AnimationClip("Opened", 1f, loop: true).Event(0f, "Begin"));
        controller.AddTransitionOnEnd("Open", "Opened");
        var test = new AnimationTestWorld(controller);

        // Three frames make 0.6 s: "Open" ends at 0.5 s, and the remaining 0.1 s is already played
        // in "Opened" within the same frame.
        test.Step(3, 0.2);

        Assert.Equal("3:Finish 3:Begin", test.Events.Joined);
        Assert.Equal("Opened", test.Animator.CurrentState);
        Assert.Equal(0.1f, test.Animator.StateTime, 4);
    }

    [Fact]
    public void An_event_that_hides_the_object_stops_the_clip_and_showing_it_again_plays_from_the_start()
    {
        // A popup whose animation ends by deactivating it, then is shown again.
        var clip = new AnimationClip("Popup", 1f)
            .Event(0f, "Begin")
            .Event(1f, "Finish")
            .Event(1f, "Middle");
        // `Finish` and `Middle` share the time 1 s; `Finish` was added first and hides the object,
        // so `Middle` must not be called.
        var test = new AnimationTestWorld(AnimatorController.Single(clip));
        test.Events.OnCall = () =>
        {
            // The log adds its entry before it runs `OnCall`, so the last entry is the call in
            // progress.
            if (test.Events.Calls[^1].EndsWith("Finish", StringComparison.Ordinal))
            {
                test.Object.SetActive(false);
            }
        };

        test.Step(5, 0.25);
        Assert.Equal("1:Begin 4:Finish", test.Events.Joined);
        // Hiding the object clears the current state, which is why showing it again begins with
        // `Begin`.
        Assert.Null(test.Animator.CurrentState);

        test.Object.SetActive(true);
        test.Step(1, 0.25);
        Assert.Equal("1:Begin 4:Finish 6:Begin", test.Events.Joined);
    }

    [Fact]
    public void A_missing_method_is_warned_about_once_and_the_other_events_still_fire()
    {
        var clip = new AnimationClip("Loop", 0.25f, loop: true).Event(0f, "NoSuchMethod").Event(0.1f, "Middle");
        var test = new AnimationTestWorld(AnimatorController.Single(clip));

        // Each frame is as long as the clip, so the event at 0.1 s is crossed once per frame,
        // while the missing method comes up repeatedly but may warn only once.
        test.Step(4, 0.25);

        Assert.Equal("1:Middle 2:Middle 3:Middle 4:Middle", test.Events.Joined);
        var warning = Assert.Single(test.Warnings);
        Assert.Contains("NoSuchMethod", warning);
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_including_one_added_after_the_first_call()
    {
        var clip = new AnimationClip("Loop", 0.25f, loop: true).Event(0.1f, "Middle");
        var test = new AnimationTestWorld(AnimatorController.Single(clip));
        test.Step(1, 0.25);

        // Added after the event has already been delivered once, so a receiver list remembered
        // from frame 1 would miss it.
        var late = test.Object.AddComponent<EventLog>();
        test.Step(1, 0.25);

        Assert.Equal("1:Middle 2:Middle", test.Events.Joined);
        Assert.Equal("2:Middle", late.Joined);
    }
}
