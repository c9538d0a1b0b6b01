/*
 * Checks how an animator moves between states by triggers, by clip ends and from any state.
 * `DoorWithShake` builds the controller that the tests share in form, a fresh one each time, and
 * each playback test sets triggers and then steps frames, since a trigger is acted on during a
 * frame and not when it is set. The last test covers mistakes that must throw while a controller
 * or clip is being built.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    // Idle loops; "Open" leads from Idle only; "Shake" interrupts any state and returns to Idle when it ends.
    private static AnimatorController DoorWithShake()
    {
        // No call names a starting state; "Idle" is added first and is the one that plays first,
        // so the order of these calls matters.
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        controller.AddState("Open", new AnimationClip("Open", 0.5f));
        controller.AddState("Shake", new AnimationClip("Shake", 0.25f));
        // The arguments are the state left, the state entered and the trigger.
        controller.AddTransition("Idle", "Open", "Open");
        controller.AddTransitionFromAnyState("Shake", "Shake");
        controller.AddTransitionOnEnd("Shake", "Idle");
        return controller;
    }

    [Fact]
    public void The_default_state_plays_first_and_a_trigger_is_used_up_by_its_transition()
    {
        var test = new AnimationTestWorld(DoorWithShake());
        test.Step();
        Assert.Equal("Idle", test.Animator.CurrentState);

        test.Animator.SetTrigger("Open");
        test.Step();

        Assert.Equal("Open", test.Animator.CurrentState);
        Assert.False(test.Animator.IsTriggerSet("Open"));
    }

    [Fact]
    public void A_trigger_with_no_transition_from_the_current_state_waits_until_one_leads_from_it()
    {
        var test = new AnimationTestWorld(DoorWithShake());
        test.Animator.SetTrigger("Shake");
        // The trigger takes "Idle" to "Shake" in this first frame, so "Open" is set while no
        // transition for it leads from the current state.
        test.Step();
        test.Animator.SetTrigger("Open");

        var states = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            // "Shake" lasts 0.25 s and has already begun, so the second step of 0.125 s passes its
            // end and reaches "Idle".
            test.Step(1, 0.125);
            states.Add(test.Animator.CurrentState);
        }

        // Shake ends on the second frame; the waiting "Open" is taken on the next.
        Assert.Equal(new[] { "Shake", "Idle", "Open" }, states);
    }

    [Fact]
    public void A_reset_trigger_is_not_taken()
    {
        var test = new AnimationTestWorld(DoorWithShake());
        test.Animator.SetTrigger("Open");
        test.Animator.ResetTrigger("Open");

        test.Step(2);

        Assert.Equal("Idle", test.Animator.CurrentState);
    }

    [Fact]
    public void A_trigger_from_any_state_into_the_current_state_restarts_it()
    {
        var test = new AnimationTestWorld(DoorWithShake());
        test.Animator.SetTrigger("Shake");
        test.Step(1, 0.125);
        Assert.Equal(0.125f, test.Animator.StateTime);

        test.Animator.SetTrigger("Shake");
        // A restart leaves just this frame's 0.0625 s; without one the time would be 0.1875 s.
        test.Step(1, 0.0625);

        Assert.Equal("Shake", test.Animator.CurrentState);
        Assert.Equal(0.0625f, test.Animator.StateTime);
    }

    [Fact]
    public void Mistakes_in_a_controller_or_clip_are_refused_when_it_is_built()
    {
        var controller = DoorWithShake();

        // "Closed" was never added as a state.
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Closed", "Close"));
        // State names must be unique.
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle", new AnimationClip("Again", 1f)));
        // "Idle" loops, so it has no end to leave from.
        Assert.Throws<ArgumentException>(() => controller.AddTransitionOnEnd("Idle", "Open"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0f));
        // An event must lie within the clip; 1.5 s is past its 1 s length.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Short", 1f).Event(1.5f, "Late"));
        Assert.Throws<ArgumentException>(() => new AnimationClip("NoKeys", 1f).Alpha(""));
    }
}
