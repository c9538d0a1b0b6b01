namespace Engine;

public sealed partial class World
{
    /// <summary>Drawing of the frame, set by the host; empty when nothing is drawn (headless runs).</summary>
    public Action? Present { get; set; }

    /// <summary>Runs one frame.</summary>
    /// <remarks>
    /// Order: read the clocks and input; feed the sound streams; pending Start calls; the physics steps the elapsed
    /// scaled time asks for, each running fixed updates, the physics step with its contact and trigger callbacks, then routines waiting for the
    /// physics step; pending Start calls; pointer events of the interface; the frame update; background resource
    /// loads whose reading is over; routines waiting a frame, a time, another routine or background work; drawing;
    /// routines waiting for the end of the frame; deferred destroys; freeing what a scene change of the last frame left
    /// unused; scene loads.
    /// </remarks>
    public void Frame()
    {
        var steps = Time.BeginFrame();
        Input.BeginFrame();
        Audio.Update();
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
        Interface.ProcessPointers();
        Lifecycle.RunUpdates();
        Resources.CompletePending();
        Routines.ResumeFrame();
        Present?.Invoke();
        Routines.ResumeEndOfFrame();
        Lifecycle.FlushDestroyed();
        Resources.ReleaseAfterSceneSwap();
        Scenes.ApplyPending();
    }
}
