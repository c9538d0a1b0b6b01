namespace ContentGen.Synth;

/// <summary>A small Schroeder reverb per channel: damped feedback combs in parallel, then allpasses in series.</summary>
internal sealed class Reverb
{
    private readonly Channel _left;
    private readonly Channel _right;
    private readonly float _wet;

    /// <param name="feedback">How long the tail rings: 0.7 is a room, 0.88 a hall.</param>
    public Reverb(int sampleRate, float feedback, float damping, float wet)
    {
        // Comb and allpass lengths of the classic design at 44.1 kHz, scaled; the right channel is offset for width.
        var scale = sampleRate / 44100.0;
        _left = new Channel(scale, 0, feedback, damping);
        _right = new Channel(scale, 23, feedback, damping);
        _wet = wet;
    }

    public (float Left, float Right) Process(float left, float right)
    {
        var input = (left + right) * 0.5f;
        return (left + _wet * _left.Process(input), right + _wet * _right.Process(input));
    }

    private sealed class Channel
    {
        private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491];
        private static readonly int[] AllpassLengths = [556, 441, 341];

        private readonly float[][] _combs;
        private readonly int[] _combPositions;
        private readonly float[] _combMemory;
        private readonly float[][] _allpasses;
        private readonly int[] _allpassPositions;
        private readonly float _feedback;
        private readonly float _damping;

        public Channel(double scale, int spread, float feedback, float damping)
        {
            _combs = CombLengths.Select(l => new float[(int)((l + spread) * scale)]).ToArray();
            _combPositions = new int[_combs.Length];
            _combMemory = new float[_combs.Length];
            _allpasses = AllpassLengths.Select(l => new float[(int)((l + spread) * scale)]).ToArray();
            _allpassPositions = new int[_allpasses.Length];
            _feedback = feedback;
            _damping = damping;
        }

        public float Process(float input)
        {
            var output = 0f;
            for (var c = 0; c < _combs.Length; c++)
            {
                var line = _combs[c];
                var delayed = line[_combPositions[c]];
                // A one-pole low-pass inside the loop: high notes fade first, as in a real room.
                _combMemory[c] = delayed * (1 - _damping) + _combMemory[c] * _damping;
                line[_combPositions[c]] = input + _combMemory[c] * _feedback;
                _combPositions[c] = (_combPositions[c] + 1) % line.Length;
                output += delayed;
            }
            output /= _combs.Length;
            for (var a = 0; a < _allpasses.Length; a++)
            {
                var line = _allpasses[a];
                var delayed = line[_allpassPositions[a]];
                line[_allpassPositions[a]] = output + delayed * 0.5f;
                output = delayed - output;
                _allpassPositions[a] = (_allpassPositions[a] + 1) % line.Length;
            }
            return output;
        }
    }
}
