namespace ContentGen.Synth;

/// <summary>
/// A stereo buffer whose end joins its start: whatever is written past the end wraps to the beginning,
/// so notes that ring over the loop point, and echoes, continue seamlessly when the loop repeats.
/// </summary>
internal sealed class LoopBuffer(int frames)
{
    public float[] Left { get; } = new float[frames];
    public float[] Right { get; } = new float[frames];
    public int Frames => Left.Length;

    public void Add(long frame, float left, float right)
    {
        var i = (int)(((frame % Frames) + Frames) % Frames);
        Left[i] += left;
        Right[i] += right;
    }

    public void Mix(LoopBuffer other, float gain)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] += gain * other.Left[i];
            Right[i] += gain * other.Right[i];
        }
    }

    /// <summary>
    /// Runs a stateful effect over the loop twice and keeps the second pass: by then the effect's state at the loop
    /// point is what the end of the loop left in it, as it will be when the loop plays again.
    /// </summary>
    public void ProcessAround(Func<float, float, (float Left, float Right)> effect)
    {
        for (var i = 0; i < Frames; i++)
        {
            effect(Left[i], Right[i]);
        }
        for (var i = 0; i < Frames; i++)
        {
            (Left[i], Right[i]) = effect(Left[i], Right[i]);
        }
    }
}
