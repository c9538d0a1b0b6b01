/*
 * Adds one short sine note per beat, at the pitch of the chord sounding then, equally loud on both
 * sides.
 */
using ContentGen.Synth;

namespace ContentGen.Music;

/// <summary>A soft low heartbeat on the chord's root: a strong beat and a lighter one after it.</summary>
internal static class PulseVoice
{
    private const double Ring = 0.7;

    public static void Render(MusicTrack track, LoopBuffer output)
    {
        var rate = MusicTrack.SampleRate;
        // Divides evenly, since a loop is a whole number of chords and a chord a whole number of
        // beats.
        var beats = track.LoopFrames / track.BeatFrames;
        for (var b = 0; b < beats; b++)
        {
            var start = (long)b * track.BeatFrames;
            // With 8 beats to a chord, beats 0 to 7 take the first root and beat 8 the second.
            var root = track.Chords[(int)(start / track.ChordFrames)][0];
            var accent = b % 2 == 0 ? 1.0 : 0.55;
            var tone = new Oscillator(Waveform.Sine, rate);
            var frames = (int)(Ring * rate);
            for (var i = 0; i < frames; i++)
            {
                var t = (double)i / rate;
                var sound = 0.2 * accent * tone.Next(Pitch.Frequency(root))
                    * Envelope.Strike(t, 0.03, 0.18) * Envelope.SmoothFall(t / Ring);
                output.Add(start + i, (float)sound, (float)sound);
            }
        }
    }
}
