using ContentGen.Synth;

namespace ContentGen.Music;

/// <summary>Mixes a track's voices into one seamless loop, with echoes on the arpeggio and a shared reverb.</summary>
internal static class TrackRenderer
{
    /// <summary>-6 dBFS: music sits under the sound effects.</summary>
    private const float Peak = 0.5f;

    public static LoopBuffer Render(MusicTrack track)
    {
        var mix = new LoopBuffer(track.LoopFrames);
        PadVoice.Render(track, mix);
        PulseVoice.Render(track, mix);

        var arp = new LoopBuffer(track.LoopFrames);
        ArpVoice.Render(track, arp);
        var echo = new PingPongDelay(track.BeatFrames * 3 / 4, 0.45f, 0.5f);
        arp.ProcessAround(echo.Process);
        mix.Mix(arp, 1);

        var room = new Reverb(MusicTrack.SampleRate, 0.86f, 0.35f, 0.9f);
        mix.ProcessAround(room.Process);
        Mastering.Normalise(Peak, mix.Left, mix.Right);
        return mix;
    }
}
