using Engine.Audio;

namespace Game.Tests.Audio;

// Sound on the silent backend, which keeps each voice's time on the test clock; tracks can be written as WAV files
// into a content folder of the test's own.
public abstract class AudioTest : GameTest, IDisposable
{
    private const int SampleRate = 1000;

    private readonly string content = Path.Combine(Path.GetTempPath(), "glowpath-audio-" + Guid.NewGuid());

    protected override string? ContentRoot => content;

    protected AudioClip Clip(string name, float seconds) =>
        World.Audio.CreateClip(name, new short[(int)(seconds * SampleRate)], 1, SampleRate);

    protected void WriteTrack(string name, float seconds)
    {
        var samples = new short[(int)(seconds * SampleRate)];
        var bytes = new byte[WaveFile.SizeFor(samples.Length)];
        WaveFile.Write(bytes, samples, 1, SampleRate);
        var file = Path.Combine(content, "Music", name + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    protected void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameSeconds));

    public void Dispose()
    {
        if (Directory.Exists(content))
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
