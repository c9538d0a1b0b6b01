/*
 * Checks what happens to sound, game time and the pause notice while World.Focus reports the
 * window unfocused or minimised. Each test opens level 1, changes the focus flags, steps frames
 * and reads World.Audio.MasterVolume, World.Time and the notice. The mode in InBackground is set
 * before the window leaves, so the fade and the pause follow that choice. Waiter gives the pause
 * test one wait on each clock to compare.
 */
using Engine.Objects;
using Engine.Timing;
using Game.Tests.Scenes;
using static VolumeManager;

namespace Game.Tests.Audio;

// A level played while the window goes to the background and comes back: the sound fades out and in as a gain over
// the device, and "pause" stops the game's own time behind its notice while real-time waits go on.
public sealed class BackgroundQuietTests : ScreenTest
{
    private const int FadeFrames = 18; // 0.3 s at 60 frames a second.

    private bool NoticeShown => Shown("BackgroundPause/Notice");

    private void GoToBackground(bool minimise)
    {
        if (minimise)
        {
            World.Focus.Minimized = true;
        }
        else
        {
            World.Focus.Focused = false;
        }
    }

    /// <summary>
    /// Resets both flags, whichever one GoToBackground changed, so the same return serves both ways
    /// of leaving.
    /// </summary>
    private void ComeBack() => (World.Focus.Focused, World.Focus.Minimized) = (true, false);

    [Theory]
    [InlineData(BackgroundMode.Mute, false, 0f, false)]
    [InlineData(BackgroundMode.Mute, true, 0f, false)]
    [InlineData(BackgroundMode.Pause, false, 0f, true)]
    [InlineData(BackgroundMode.Pause, true, 0f, true)]
    [InlineData(BackgroundMode.KeepPlaying, false, 1f, false)]
    [InlineData(BackgroundMode.KeepPlaying, true, 1f, false)]
    public void In_the_background_the_sound_fades_within_0_3_s_and_comes_back_as_chosen(BackgroundMode mode,
        bool minimise, float quietGain, bool paused)
    {
        OpenLevel1();
        InBackground.Mode = mode;
        SetVolume(TypeVolume.MUSIC, 0.7f);

        GoToBackground(minimise);
        // The fade must be finished by the last of these 18 frames, since the gain is compared
        // exactly with its end value.
        StepFrames(FadeFrames);
        Assert.Equal(quietGain, World.Audio.MasterVolume);
        Assert.Equal(paused ? 0f : 1f, World.Time.TimeScale);
        Assert.Equal(paused, NoticeShown);
        // The fade is the device's gain, not the player's level.
        Assert.Equal(0.7f, GetVolume(TypeVolume.MUSIC));

        ComeBack();
        StepFrames(FadeFrames);
        Assert.Equal(1f, World.Audio.MasterVolume);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.False(NoticeShown);
    }

    [Fact]
    public void The_fade_goes_down_in_steps_rather_than_at_once()
    {
        OpenLevel1();
        World.Focus.Focused = false;
        // Six of the 18 fade frames: an even fall would stand near 1 - 6/18 = 0.67, so the range
        // rejects both a jump to 0 and a fade that has not begun.
        StepFrames(6);
        Assert.InRange(World.Audio.MasterVolume, 0.2f, 0.8f);
    }

    [Fact]
    public void A_paused_game_holds_its_physics_and_scaled_waits_while_real_time_waits_go_on()
    {
        OpenLevel1();
        InBackground.Mode = BackgroundMode.Pause;
        var waits = Spawn<Waiter>();
        World.Focus.Focused = false;
        StepFrames();
        // Read after the frame in which the pause takes hold, so a physics step made before it is
        // not counted.
        var steps = World.Time.FixedStepCount;

        // 90 frames are 1.5 s, enough for a real wait of 1 s to end while the scaled one stands
        // still.
        StepFrames(90);
        Assert.Equal(steps, World.Time.FixedStepCount);
        Assert.Equal((false, true), (waits.ScaledDone, waits.RealDone));

        World.Focus.Focused = true;
        // 70 frames are about 1.17 s of running time, enough for the whole scaled second even if
        // none of it had passed before the pause.
        StepFrames(70);
        Assert.True(World.Time.FixedStepCount > steps);
        Assert.True(waits.ScaledDone);
    }

    private sealed class Waiter : Component
    {
        public bool ScaledDone { get; private set; }
        public bool RealDone { get; private set; }

        protected override void Start()
        {
            StartRoutine(Scaled());
            StartRoutine(Real());
        }

        private IEnumerator<object?> Scaled()
        {
            yield return new WaitSeconds(1f);
            ScaledDone = true;
        }

        private IEnumerator<object?> Real()
        {
            yield return new WaitRealSeconds(1f);
            RealDone = true;
        }
    }
}
