/*
 * Checks what a playing clip does to the object: blended values, switched children, time scale and
 * restarts. Most tests share the scene from `DoorWithLight`, step it by quarter seconds and read
 * the transform, the tint, the light or the animator's own time. Quarter seconds are exact in
 * binary, so some results can be compared without a tolerance.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests
{
    // The door slides right and fades; its light (a child, off at first) is on from 0.25 s to 0.75 s and brightens.
    private static AnimationTestWorld DoorWithLight()
    {
        // An empty path means the animated object itself; "Light" names a child, so it must match
        // the name given to the child created below.
        var clip = new AnimationClip("Open", 1f)
            .Position("", new(0f, Vector3.Zero), new(1f, new Vector3(4f, 0f, 0f)))
            .Alpha("", new(0f, 1f), new(1f, 0f))
            .Active("Light", new(0.25f, true), new(0.75f, false))
            .Float<Glow>("Light", static (glow, value) => glow.Intensity = value, new(0f, 0f), new(0.5f, 2f));
        var test = new AnimationTestWorld(AnimatorController.Single(clip));
        test.Object.AddComponent<Tint>();
        var light = test.World.CreateObject("Light", test.Object.Transform);
        light.AddComponent<Glow>();
        // Off from the start, so a light that is on at 0.25 s must have been switched by the
        // track.
        light.SetActive(false);
        return test;
    }

    [Theory]
    [InlineData(1, 1f, 0.75f, true, 1f)]
    [InlineData(2, 2f, 0.5f, true, 2f)]
    [InlineData(3, 3f, 0.25f, false, 2f)]
    [InlineData(6, 4f, 0f, false, 2f)]
    public void Tracks_blend_between_keys_and_step_keys_switch_at_their_time(
        int quarterSeconds, float x, float alpha, bool lightOn, float glow)
    {
        var test = DoorWithLight();

        // At 0.5 s the door is halfway: x is 4 * 0.5 = 2, alpha 0.5, and the glow has reached its
        // last key at 2. A step key counts from its exact time, so the light is on at 0.25 s and
        // off at 0.75 s. Six quarters run past the 1 s clip, and the end values stay.
        test.Step(quarterSeconds, 0.25);

        var light = test.Object.FindChild("Light")!;
        Assert.Equal(x, test.Object.Transform.LocalPosition.X, 4);
        Assert.Equal(alpha, test.Object.GetComponent<Tint>()!.Color.A, 4);
        // The alpha track must leave the other channels alone.
        Assert.Equal(Color.White.R, test.Object.GetComponent<Tint>()!.Color.R);
        Assert.Equal(lightOn, light.ActiveSelf);
        Assert.Equal(glow, light.GetComponent<Glow>()!.Intensity, 4);
    }

    [Fact]
    public void A_disabled_animator_does_not_advance_and_enabled_again_starts_over()
    {
        var test = DoorWithLight();
        test.Animator.Enabled = false;
        test.Step(3, 0.25);
        Assert.Null(test.Animator.CurrentState);
        Assert.Equal(0f, test.Object.Transform.LocalPosition.X);

        test.Animator.Enabled = true;
        test.Step(2, 0.25);
        // Off and on again with no frame between is enough to restart: the next step gives 0.25 s,
        // where continuing would give 0.75 s.
        test.Animator.Enabled = false;
        test.Animator.Enabled = true;
        test.Step(1, 0.25);

        Assert.Equal(0.25f, test.Animator.StateTime);
        Assert.Equal(1f, test.Object.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(AnimatorTimeMode.Scaled, 1f, 0.5f)]
    [InlineData(AnimatorTimeMode.Scaled, 0.5f, 0.25f)]
    [InlineData(AnimatorTimeMode.Scaled, 0f, 0f)]
    [InlineData(AnimatorTimeMode.Unscaled, 0f, 0.5f)]
    public void Scaled_animators_follow_the_time_scale_and_unscaled_ones_real_time(
        AnimatorTimeMode mode, float timeScale, float expected)
    {
        var test = DoorWithLight();
        test.Animator.TimeMode = mode;
        test.World.Time.TimeScale = timeScale;

        // Two frames are 0.5 s of real time; a scale of 0.5 halves that to 0.25 s, and a scale of
        // 0 stops only the scaled animator.
        test.Step(2, 0.25);

        Assert.Equal(expected, test.Animator.StateTime, 4);
    }

    [Fact]
    public void A_track_whose_target_is_missing_is_skipped_with_one_warning()
    {
        var clip = new AnimationClip("Open", 1f, loop: true)
            .Scale("Leaf", new(0f, Vector3.One), new(1f, Vector3.Zero))
            .Position("", new(0f, Vector3.Zero), new(1f, Vector3.One));
        var test = new AnimationTestWorld(AnimatorController.Single(clip));

        // 1.5 s in a 1 s loop is halfway through the second pass, so x is 0.5. The missing "Leaf"
        // is met again in later frames and after the wrap, yet gives one warning and does not hold
        // up the position track.
        test.Step(6, 0.25);

        Assert.Equal(0.5f, test.Object.Transform.LocalPosition.X, 4);
        Assert.Contains("Leaf", Assert.Single(test.Warnings));
    }
}
