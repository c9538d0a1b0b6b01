/*
 * Checks the generated sound effects and music without playing them. Effects are rendered through
 * `SoundCatalogue.RenderMastered` and measured for length, peak and silent ends. Tracks are
 * checked by their declared loop length, and the first one is also rendered to examine its seam.
 * `LoopBuffer` is tested alone, since its wrapping carries sound over the end of a loop into its
 * start.
 */
using ContentGen.Music;
using ContentGen.Sounds;
using ContentGen.Synth;

namespace ContentGen.Tests;

public class SoundTests
{
    [Theory]
    [InlineData("Lamp", 0.42)]
    [InlineData("Teleport", 0.5)]
    [InlineData("Click", 0.04)]
    [InlineData("Explosion", 0.6)]
    [InlineData("Glass", 0.5)]
    [InlineData("Door", 0.4)]
    [InlineData("Button", 0.1)]
    [InlineData("Collide", 0.06)]
    [InlineData("Locked", 0.3)]
    public void EffectIsShortNormalisedWithHeadroomAndStartsAndEndsSilent(string name, double seconds)
    {
        var render = SoundCatalogue.Effects.Single(e => e.Name == name).Render;
        var sound = SoundCatalogue.RenderMastered(render);

        Assert.Equal(seconds, (double)sound.Length / SoundCatalogue.SampleRate, 3);
        Assert.Equal(Mastering.PeakLevel, Mastering.Peak(sound), 3);
        Assert.True(Math.Abs(sound[0]) < 0.01 && Math.Abs(sound[^1]) < 0.01, "a sound that starts or ends loud clicks");
        // A second rendering must give the same samples, so a render may not depend on state left
        // by the first.
        Assert.Equal(sound, SoundCatalogue.RenderMastered(render));
    }

    [Fact]
    public void EveryTrackIsACalmLoopThatFitsTheSizeBudget()
    {
        foreach (var track in TrackCatalogue.Tracks)
        {
            // A 44-byte header plus 4 bytes per frame, two 16-bit samples.
            var stereoBytes = 44 + track.LoopFrames * 4;
            Assert.InRange(track.LoopSeconds, 30, 40);
            Assert.True(stereoBytes < 6_000_000, $"{track.Name} is {stereoBytes} bytes");
        }
    }

    [Fact]
    public void TrackJoinsItsEndToItsStartWithoutAJump()
    {
        var loop = TrackRenderer.Render(TrackCatalogue.Tracks[0]);

        foreach (var channel in new[] { loop.Left, loop.Right })
        {
            var steps = channel.Zip(channel.Skip(1), (a, b) => Math.Abs(b - a)).ToArray();
            var typical = steps.Average();
            // The seam is judged against the channel's own average step between neighbouring
            // samples; the small constant keeps the limit above zero for a nearly silent channel.
            Assert.True(Math.Abs(channel[0] - channel[^1]) < 6 * typical + 1e-3,
                $"seam step {Math.Abs(channel[0] - channel[^1])} against a typical step of {typical}");
            Assert.True(Mastering.Peak(channel) <= 0.5f + 1e-6f);
        }
    }

    [Fact]
    public void LoopBufferWrapsWritesPastTheEndToTheStart()
    {
        var loop = new LoopBuffer(4);

        // In a buffer of 4, index 5 lands on 1 and index -1 on 3.
        loop.Add(5, 1, 2);
        loop.Add(-1, 3, 4);

        Assert.Equal(new float[] { 0, 1, 0, 3 }, loop.Left);
        Assert.Equal(new float[] { 0, 2, 0, 4 }, loop.Right);
    }
}
