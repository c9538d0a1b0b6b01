/*
 * Runs worlds through HeadlessHost with no window, and checks frame counting, exit reasons,
 * simulated time, scripted input, sound and drawing order. A test sets up the host's World or
 * Input, calls Run with a frame limit, then reads the state the run left behind; a further Run on
 * the same host continues from there. QuitAtFrame is the probe component that ends a run from
 * inside a frame.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Interface;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    private sealed class QuitAtFrame : Component
    {
        public long Frame;
        public int Updates;

        protected override void Update()
        {
            Updates++;
            if (World.Time.FrameCount == Frame)
            {
                World.Quit();
            }
        }
    }

    [Fact]
    public void A_frame_limit_runs_that_many_frames_of_one_sixtieth_of_a_second()
    {
        using var host = new HeadlessHost(throwComponentErrors: true);
        Assert.Equal(HostExitReason.FrameLimitReached, host.Run(frameLimit: 120));
        Assert.Equal(120, host.World.Time.FrameCount);
        Assert.Equal(2.0, host.World.Time.Time, 6);
        // A limit of 0 runs nothing: it still reports the limit as reached, and FramesRun keeps
        // the 120 from the first call.
        Assert.Equal(HostExitReason.FrameLimitReached, host.Run(frameLimit: 0));
        Assert.Equal(120, host.FramesRun);
    }

    [Fact]
    public void A_quit_asked_for_in_a_frame_ends_the_run_after_that_frame()
    {
        using var host = new HeadlessHost(throwComponentErrors: true);
        var quitter = host.World.CreateObject("quitter").AddComponent<QuitAtFrame>();
        quitter.Frame = 5;
        Assert.Equal(HostExitReason.QuitRequested, host.Run(frameLimit: 100));
        // The first Update sees FrameCount 1, so asking to quit at frame 5 gives five updates, the
        // quitting one included.
        Assert.Equal(5, quitter.Updates);
    }

    [Fact]
    public void Scripted_input_and_sound_follow_the_simulated_clock()
    {
        using var host = new HeadlessHost(throwComponentErrors: true);
        var source = host.World.CreateObject("speaker").AddComponent<AudioSource>();
        // 16000 interleaved samples in 2 channels are 8000 per channel, one second at 8000 Hz or
        // 60 simulated frames. After 1 + 58 = 59 frames the clip still plays; after 61 it has
        // ended.
        source.Clip = host.World.Audio.CreateClip("beep", new short[2 * 8000], channels: 2, sampleRate: 8000);
        source.Play();
        host.Input.Press(KeyCode.Space);
        host.Run(frameLimit: 1);
        Assert.True(host.World.Input.GetKeyDown(KeyCode.Space));
        host.Run(frameLimit: 58);
        Assert.True(source.IsPlaying);
        host.Run(frameLimit: 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_recording_backend_sees_the_frame_cleared_then_the_interface_drawn_over_it()
    {
        var drawing = new RecordingRenderBackend();
        using var host = new HeadlessHost(throwComponentErrors: true, drawing: drawing);
        var canvas = host.World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var caption = host.World.CreateObject("caption", canvas.Transform);
        caption.AddComponent<RectTransform>();
        caption.AddComponent<Label>().Text = "menu";
        host.Run(frameLimit: 2);
        // Two frames ran but three calls are expected, so the backend's Calls cover only the
        // latest frame.
        Assert.Equal(
            new[] { typeof(FrameBegun), typeof(TextDrawn), typeof(FrameEnded) },
            drawing.Calls.Select(call => call.GetType()));
        Assert.Equal(host.Presenter!.ClearColor, ((FrameBegun)drawing.Calls[0]).Clear);
    }
}
