/*
 * Checks that an `AudioSource` keeps correct time with no sound device, by comparing its state
 * with the world's manual clock. Tests take a source with a silent clip from `NewSource`, play it,
 * move time with `RunUntil` and read `IsPlaying` and `Time`. The clock starts at 0 with the world,
 * so the times given to `RunUntil` are absolute and not added to each other. The last test counts
 * the voices held by `SilentAudio`.
 */
using Engine.Audio;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly World _world = TestWorld.Create();

    /// <summary>
    /// The cast relies on `TestWorld.Create` giving the world a manual clock.
    /// </summary>
    private ManualClock Clock => (ManualClock)_world.Time.Clock;

    private AudioSource NewSource(float clipSeconds = 2f)
    {
        var source = _world.CreateObject("speaker").AddComponent<AudioSource>();
        // At 100 samples a second in mono, the default 2 s clip needs 200 samples.
        source.Clip = _world.Audio.CreateClip("tone", new short[(int)(clipSeconds * 100)], channels: 1, sampleRate: 100);
        return source;
    }

    private void RunUntil(double seconds)
    {
        // Runs whole frames as long as they fit before the target; the 1e-9 stops a rounding error
        // from dropping the last one.
        while (Clock.Seconds + TestWorld.FrameSeconds <= seconds + 1e-9)
        {
            _world.Step();
        }
        // Moves the clock over the remaining part of a frame without running one, so the source's
        // answers must follow the clock and not the last frame. The tolerance above may overshoot
        // slightly, hence the floor of 0.
        Clock.Advance(Math.Max(0, seconds - Clock.Seconds));
    }

    // A 2 s clip started at t=0; "pause" pauses at 1 s and plays again at 3 s.
    [Theory]
    [InlineData("plain", false, 1f, 1.9, true, 1.9f)]
    [InlineData("plain", false, 1f, 2.1, false, 0f)]
    [InlineData("plain", true, 1f, 2.1, true, 0.1f)]
    [InlineData("plain", true, 1f, 9.5, true, 1.5f)]
    [InlineData("plain", false, 2f, 0.9, true, 1.8f)]
    [InlineData("plain", false, 2f, 1.1, false, 0f)]
    [InlineData("plain", false, 0.5f, 3.9, true, 1.95f)]
    [InlineData("pause", false, 1f, 2.5, false, 1f)]
    [InlineData("pause", false, 1f, 3.9, true, 1.9f)]
    [InlineData("pause", false, 1f, 4.1, false, 0f)]
    public void A_clip_plays_for_its_length_against_the_world_clock(
        string script, bool loop, float pitch, double at, bool playing, float position)
    {
        var source = NewSource();
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        if (script == "pause")
        {
            RunUntil(1);
            source.Pause();
            // Cases that end before 3 s look at the source while it is still paused.
            if (at >= 3)
            {
                RunUntil(3);
                source.Play();
            }
        }
        RunUntil(at);
        // Position is elapsed time times pitch, wrapped when looping: 0.9 s at pitch 2 is 1.8, and
        // 9.5 s in a 2 s loop is 1.5. Paused at 1 s and resumed at 3 s, the clip is at 1.9 by 3.9
        // s and over by 4.1 s. A clip that has run out reads 0.
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(position, source.Time, 3);
    }

    [Fact]
    public void A_pitch_change_while_playing_only_speeds_up_what_is_left()
    {
        var source = NewSource();
        source.Play();
        RunUntil(1);
        // One second of the clip is left, and at double speed it takes 0.5 s, so the end moves
        // from 2 s to 1.5 s.
        source.Pitch = 2f;
        RunUntil(1.45);
        Assert.True(source.IsPlaying);
        RunUntil(1.55);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Switching_loop_off_lets_the_current_pass_finish()
    {
        var source = NewSource();
        source.Loop = true;
        source.Play();
        RunUntil(4.5);
        // At 4.5 s the third pass is 0.5 s in, so it must run on to 6 s. Measuring from the first
        // start instead would end the sound at once.
        source.Loop = false;
        Assert.Equal(0.5f, source.Time, 3);
        RunUntil(5.9);
        Assert.True(source.IsPlaying);
        RunUntil(6.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_start_position_set_before_playing_is_where_the_clip_starts()
    {
        var source = NewSource();
        source.Time = 1.5f;
        source.Play();
        RunUntil(0.4);
        Assert.Equal(1.9f, source.Time, 3);
        RunUntil(0.6);
        Assert.False(source.IsPlaying);
        // A position past the end is cut to the clip's length of 2 s.
        source.Time = 99f;
        Assert.Equal(2f, source.Time, 3);
    }

    [Fact]
    public void Playing_again_restarts_and_stop_rewinds()
    {
        var source = NewSource();
        source.Play();
        RunUntil(1.5);
        // Starting again at 1.5 s moves the end to 3.5 s; without the restart the clip would be
        // over at 2 s.
        source.Play();
        RunUntil(3.4);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_disabling_stops_it()
    {
        var source = NewSource();
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        source.Play();
        Assert.True(source.IsPlaying);
        // Deactivating the whole object must stop the sound just as disabling the component does.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = NewSource();
        source.Loop = true;
        source.Play();
        // The new clip does not start by itself, but `Loop` stays on: 0.6 s into a 0.5 s clip is
        // 0.1 s into its second pass.
        source.Clip = _world.Audio.CreateClip("other", new short[50], 1, 100);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        RunUntil(0.6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 3);
    }

    [Fact]
    public void Play_on_awake_starts_when_a_built_scene_is_enabled()
    {
        AudioSource? source = null;
        _world.Scenes.BuildNow("Room", _ =>
        {
            source = NewSource();
            // Set after the component was added but still inside the scene's build, so the start
            // must wait until the build is done.
            source.PlayOnAwake = true;
        });
        Assert.True(source!.IsPlaying);
    }

    [Fact]
    public void Volume_and_pitch_stay_in_range()
    {
        var source = NewSource();
        source.Volume = 1.5f;
        // Pitch stops at 0 from below, and volume is held between 0 and 1.
        source.Pitch = -1f;
        Assert.Equal(1f, source.Volume);
        Assert.Equal(0f, source.Pitch);
        source.Volume = -0.5f;
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void A_source_without_a_clip_is_silent_and_harmless()
    {
        var source = _world.CreateObject("empty").AddComponent<AudioSource>();
        // With no clip, each of these calls must do nothing: no exception, and the position stays
        // 0.
        source.Play();
        source.Time = 1f;
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_voice_is_given_back_when_its_clip_changes_and_when_its_scene_goes()
    {
        var audio = (SilentAudio)_world.Audio;
        _world.Scenes.Register("Room", _ => NewSource().Play());
        _world.Scenes.Register("Hall", _ => { });
        _world.Scenes.LoadScene("Room");
        // The scene is looked at only after a frame has run since `LoadScene`.
        _world.Step();
        var source = _world.Scenes.Active.Roots.Single().GetComponent<AudioSource>()!;
        Assert.Equal(1, audio.LiveVoices);

        source.Clip = _world.Audio.CreateClip("other", new short[50], 1, 100);
        source.Play();
        // Still one voice: the old clip's voice was given back, not kept beside the new one.
        Assert.Equal(1, audio.LiveVoices);

        _world.Scenes.LoadScene("Hall");
        _world.Step();
        // Leaving the scene must release the voice although nobody called `Stop`.
        Assert.Equal(0, audio.LiveVoices);
    }
}
