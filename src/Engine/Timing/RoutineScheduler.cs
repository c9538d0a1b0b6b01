/*
 * Keeps the started routines in one list and turns each yielded value into a wait that can be
 * tested later. Start runs a body up to its first yield; Arm then stores the kind of wait with the
 * earliest frame, step or time it may end. World.RunFrame calls the three resume methods in phase
 * order, and each walks the list, asks IsReady and advances what is due. Stopped routines stay in
 * the list until the end-of-frame pass sweeps them out, so indexes hold during a walk.
 */
using Engine.Objects;

namespace Engine.Timing;

/// <summary>Runs the routines of one world and resumes each in the frame phase its wait belongs to.</summary>
/// <remarks>
/// Phases, in frame order: after each physics step (<see cref="ResumeFixedStep"/>), after the frame update
/// (<see cref="ResumeFrame"/>: next frame, timers, other routines, background work), and after drawing
/// (<see cref="ResumeEndOfFrame"/>). A routine resumes at most once per phase, and a wait yielded in a phase never
/// ends in that same phase.
/// </remarks>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _running = new();
    private bool _inEndOfFrame;

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator<object?> body)
    {
        if (!owner.Exists || !owner.GameObject.ActiveInHierarchy)
        {
            body.Dispose();
            return Routine.Finished(owner);
        }
        var routine = new Routine(owner, body);
        (owner.Routines ??= new List<Routine>()).Add(routine);
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        var routines = owner.Routines;
        // Ends because Stop takes the handle out of this same list; a stopped handle left in it
        // would loop forever.
        while (routines is { Count: > 0 })
        {
            routines[^1].Stop();
        }
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var component in obj.Components)
        {
            StopAll(component);
        }
    }

    internal void ResumeFixedStep() => ResumeWhere(WaitKind.FixedStep);

    internal void ResumeFrame() => ResumeWhere(WaitKind.NextFrame);

    internal void ResumeEndOfFrame()
    {
        _inEndOfFrame = true;
        ResumeWhere(WaitKind.EndOfFrame);
        _inEndOfFrame = false;
        // Swept only after the last walk of the frame: removing entries during a walk would shift
        // the ones not yet visited.
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private void ResumeWhere(WaitKind phase)
    {
        // Routines started during this walk ran their first part already; they wait for a later phase.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            // IsRunning is tested at each turn because a routine resumed earlier in this walk may
            // have stopped this one.
            if (routine.IsRunning && IsReady(routine, phase))
            {
                Advance(routine);
            }
        }
    }

    private bool IsReady(Routine routine, WaitKind phase)
    {
        var time = _world.Time;
        // The order of the arms matters: the third turns away every remaining kind outside the
        // frame phase or before its ReadyAt, so those below test only their own condition.
        return routine.Kind switch
        {
            WaitKind.FixedStep => phase == WaitKind.FixedStep && time.FixedStepCount >= routine.ReadyAt,
            WaitKind.EndOfFrame => phase == WaitKind.EndOfFrame && time.FrameCount >= routine.ReadyAt,
            _ when phase != WaitKind.NextFrame || time.FrameCount < routine.ReadyAt => false,
            WaitKind.NextFrame => true,
            WaitKind.ScaledTime => time.Time >= routine.Due,
            WaitKind.RealTime => time.FrameRealTime >= routine.Due,
            _ => routine.Awaited switch
            {
                Routine other => !other.IsRunning,
                IBackgroundOperation operation => operation.IsDone,
                _ => true,
            },
        };
    }

    private void Advance(Routine routine)
    {
        bool more;
        if (_world.ThrowComponentErrors)
        {
            more = routine.Body.MoveNext();
        }
        else
        {
            try
            {
                more = routine.Body.MoveNext();
            }
            catch (Exception error)
            {
                _world.Log.Error($"Routine of {routine.Owner}: {error}");
                more = false;
            }
        }
        // The body may have been stopped while it ran, so its last yield must not be armed. For a
        // body that ended, Stop clears IsRunning, which is what routines waiting for this one look
        // at.
        if (!more || !routine.IsRunning)
        {
            routine.Stop();
            return;
        }
        Arm(routine, routine.Body.Current);
    }

    private void Arm(Routine routine, object? wait)
    {
        var time = _world.Time;
        routine.Awaited = null;
        // Yielded in frame 10, a wait ends in frame 11 at the earliest, even WaitSeconds(0) or a
        // routine already finished.
        routine.ReadyAt = time.FrameCount + 1;
        switch (wait)
        {
            case null:
                routine.Kind = WaitKind.NextFrame;
                break;
            case WaitForFixedStep:
                routine.Kind = WaitKind.FixedStep;
                routine.ReadyAt = time.FixedStepCount + 1;
                break;
            case WaitForEndOfFrame:
                routine.Kind = WaitKind.EndOfFrame;
                // Yielded in frame 10 before the end-of-frame pass, it resumes in that pass;
                // yielded during the pass, in frame 11.
                routine.ReadyAt = _inEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                break;
            case WaitSeconds seconds:
                routine.Kind = WaitKind.ScaledTime;
                routine.Due = time.Time + seconds.Seconds;
                break;
            case WaitRealSeconds real:
                // The start is kept in the wait object: 1.5 seconds first yielded at 2.0 are due
                // at 3.5, and still at 3.5 when yielded again at 5.0.
                real.StartedAt ??= time.FrameRealTime;
                routine.Kind = WaitKind.RealTime;
                routine.Due = real.StartedAt.Value + real.Seconds;
                break;
            default:
                // A routine or background operation is polled each frame; any other object resumes
                // in the next frame, as null does.
                routine.Kind = WaitKind.Other;
                routine.Awaited = wait;
                break;
        }
    }
}
