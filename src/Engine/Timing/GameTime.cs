namespace Engine.Timing;

/// <summary>Frame and physics timing of one world: a scaled clock, a real clock and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>Longest real frame taken into account; a longer hitch is treated as this long instead of spiralling.</summary>
    public const float MaxFrameDelta = 0.25f;

    private readonly IClock _clock;
    private double _lastReal;
    private double _fixedBacklog;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    public GameTime(IClock clock)
    {
        _clock = clock;
        _lastReal = clock.Seconds;
        RealStart = _lastReal;
    }

    /// <summary>Seconds of the fixed physics step, in scaled time.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            // A step of no time would owe endless steps per frame.
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _fixedDeltaTime = value;
        }
    }

    /// <summary>Most physics steps run in one frame; a backlog beyond them is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame; inside the physics phase, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, whatever the phase.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime => _clock.Seconds - RealStart;

    /// <summary>Real time when this frame began, in seconds since the world started.</summary>
    public double FrameRealTime { get; private set; }

    public long FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the window should aim for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public IClock Clock => _clock;

    private double RealStart { get; }

    /// <summary>Starts a frame: reads the clock and returns how many physics steps it owes.</summary>
    internal int BeginFrame()
    {
        var now = _clock.Seconds;
        var real = (float)Math.Min(now - _lastReal, MaxFrameDelta);
        _lastReal = now;
        FrameCount++;
        FrameRealTime = now - RealStart;
        UnscaledDeltaTime = real;
        FrameDeltaTime = real * _timeScale;
        Time += FrameDeltaTime;
        _fixedBacklog += FrameDeltaTime;
        var steps = (int)Math.Floor((_fixedBacklog + 1e-9) / FixedDeltaTime);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            _fixedBacklog = 0;
        }
        else
        {
            _fixedBacklog -= steps * (double)FixedDeltaTime;
        }
        return steps;
    }

    /// <summary>Starts a frame of exactly one physics step of scaled time, whatever the clock says: a frame the world
    /// runs on its own to catch up. The backlog of real frames is left as it was.</summary>
    internal void BeginSimulatedFrame()
    {
        FrameCount++;
        FrameDeltaTime = FixedDeltaTime;
        UnscaledDeltaTime = _timeScale > 0f ? FixedDeltaTime / _timeScale : 0f;
        Time += FixedDeltaTime;
    }

    /// <summary>The real time spent catching up is not owed by the next real frame.</summary>
    internal void ForgetRealTimeSinceLastFrame() => _lastReal = _clock.Seconds;

    internal void BeginFixedStep()
    {
        FixedStepCount++;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
