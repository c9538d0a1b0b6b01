namespace ContentGen.Synth;

internal static class Pitch
{
    /// <summary>Frequency of a MIDI note number, A4 = 69 = 440 Hz, equal temperament.</summary>
    public static double Frequency(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);

    public static double Cents(double cents) => Math.Pow(2, cents / 1200);
}
