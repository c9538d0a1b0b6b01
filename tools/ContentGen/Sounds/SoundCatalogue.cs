/*
 * Pairs names with render functions and supplies the sample rate, buffer size and clock that the
 * effects share. Building the table renders nothing; RenderMastered calls one function and masters
 * the returned array in place.
 */
using ContentGen.Synth;

namespace ContentGen.Sounds;

/// <summary>Every sound effect by its resource name under "Sounds/", rendered and mastered.</summary>
internal static class SoundCatalogue
{
    public const int SampleRate = 44100;

    public static readonly IReadOnlyList<(string Name, Func<float[]> Render)> Effects =
    [
        ("Lamp", LampSound.Render),
        ("Teleport", TeleportSound.Render),
        ("Click", ClickSound.Render),
        ("Explosion", ExplosionSound.Render),
        ("Glass", GlassSound.Render),
        ("Door", DoorSound.Render),
        ("Button", ButtonSound.Render),
        ("Collide", CollideSound.Render),
        ("Locked", LockedSound.Render),
    ];

    public static float[] RenderMastered(Func<float[]> render)
    {
        var sound = render();
        Mastering.FadeEdges(sound, SampleRate);
        // Runs after the fades, which can lower the loudest sample, so the final peak is
        // PeakLevel; a silent sound stays silent.
        Mastering.Normalise(Mastering.PeakLevel, sound);
        return sound;
    }

    public static float[] Samples(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    public static double Time(int sample) => (double)sample / SampleRate;
}
