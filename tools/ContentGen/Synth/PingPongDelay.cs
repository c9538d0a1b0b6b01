namespace ContentGen.Synth;

/// <summary>Echoes that bounce between left and right, each softer and duller than the last.</summary>
internal sealed class PingPongDelay(int delayFrames, float feedback, float wet)
{
    private readonly float[] _left = new float[delayFrames];
    private readonly float[] _right = new float[delayFrames];
    private int _position;
    private float _dullLeft;
    private float _dullRight;

    public (float Left, float Right) Process(float left, float right)
    {
        var echoLeft = _left[_position];
        var echoRight = _right[_position];
        _dullLeft += 0.45f * (echoLeft - _dullLeft);
        _dullRight += 0.45f * (echoRight - _dullRight);
        // Crossed feedback: what echoed on the left comes back on the right.
        _left[_position] = (left + right) * 0.5f + _dullRight * feedback;
        _right[_position] = _dullLeft * feedback;
        _position = (_position + 1) % _left.Length;
        return (left + wet * echoLeft, right + wet * echoRight);
    }
}
