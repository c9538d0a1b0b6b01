namespace Engine;

public sealed partial class World
{
    private readonly Queue<Action> _afterFrame = new();
    private bool _runningAfterFrame;
    // Made once, not turned from the method into a new delegate every frame.
    private Action? _processPointers;

    /// <summary>Drawing of the frame, set by the host; empty when nothing is drawn (headless runs).</summary>
    public Action? Present { get; set; }

    /// <summary>Runs one frame.</summary>
    /// <remarks>
    /// Order: read the clocks and input; feed the sound streams; pending Start calls; the physics steps the elapsed
    /// scaled time asks for, each running fixed updates, the physics step with its contact and trigger callbacks, then routines waiting for the
    /// physics step; pending Start calls; pointer events of the interface; the frame update; background resource
    /// loads whose reading is over; routines waiting a frame, a time, another routine or background work; drawing;
    /// routines waiting for the end of the frame; deferred destroys; freeing what a scene change of the last frame left
    /// unused; scene loads; then the actions queued with <see cref="AfterFrame"/>.
    /// </remarks>
    public void Frame()
    {
        var steps = Time.BeginFrame();
        Input.BeginFrame();
        Audio.Update();
        RunFrame(steps, _processPointers ??= Interface.ProcessPointers, Present);
        RunAfterFrame();
    }

    /// <summary>Runs an action once, at the very end of this frame, after its scene loads: the one point where the
    /// world may run frames of its own (<see cref="SimulateFrame"/>).</summary>
    public void AfterFrame(Action action) => _afterFrame.Enqueue(action);

    /// <summary>A frame of exactly one physics step of scaled time that hears no input, no pointer and no sound
    /// stream and draws nothing, so a replay can catch up between two real frames. Only from an after-frame action.</summary>
    public void SimulateFrame()
    {
        if (!_runningAfterFrame)
        {
            throw new InvalidOperationException("A frame can be simulated only from an after-frame action.");
        }
        Time.BeginSimulatedFrame();
        Input.BeginQuietFrame();
        RunFrame(1, pointers: null, present: null);
    }

    private void RunFrame(int steps, Action? pointers, Action? present)
    {
        Lifecycle.RunPendingStarts();
        for (var i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(Time.FixedDeltaTime);
            Routines.ResumeFixedStep();
            Time.EndFixedStep();
        }
        Lifecycle.RunPendingStarts();
        pointers?.Invoke();
        Lifecycle.RunUpdates();
        Resources.CompletePending();
        Routines.ResumeFrame();
        present?.Invoke();
        Routines.ResumeEndOfFrame();
        Lifecycle.FlushDestroyed();
        Resources.ReleaseAfterSceneSwap();
        Scenes.ApplyPending();
    }

    private void RunAfterFrame()
    {
        if (_afterFrame.Count == 0)
        {
            return;
        }
        _runningAfterFrame = true;
        try
        {
            while (_afterFrame.TryDequeue(out var action))
            {
                action();
            }
        }
        finally
        {
            _runningAfterFrame = false;
            Time.ForgetRealTimeSinceLastFrame();
        }
    }
}
