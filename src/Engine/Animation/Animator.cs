using Engine.Objects;

namespace Engine.Animation;

/// <summary>Plays the states of a controller on its object and the children named by the clips' tracks.</summary>
/// <remarks>
/// Each frame update: enter the default state if none is playing, take the first transition whose trigger is set
/// (the trigger is used up), then move the playhead by the frame time times the state's speed, writing the tracks and
/// firing the events the playhead crossed. An event fires once each time the playhead reaches its time, so an event
/// at 0 fires as a state is entered (and as a looping clip starts over) and an event at the clip's length on its last
/// frame. Time left over when a clip ends carries into the next state or the next loop.
/// Disabling the animator, or its object, stops it; enabled again it starts over from the default state. Triggers
/// stay set until a transition uses them or <see cref="ResetTrigger"/> clears them.
/// </remarks>
public sealed class Animator : Component
{
    // A clip that keeps wrapping or handing over within one frame stops here; the rest of the frame's time is dropped.
    private const int MaxSegmentsPerFrame = 32;

    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, object?[]> _bindings = new();
    private AnimationEventReceivers? _receivers;
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private object?[] _targets = [];
    private float _time;
    private bool _atCycleStart;
    private bool _ended;
    private int _generation;

    /// <summary>Setting a controller stops whatever was playing; the new default state starts on the next update.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Stop();
        }
    }

    public AnimatorTimeMode TimeMode { get; set; }

    public string? CurrentState => _state?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    /// <summary>True once a clip that does not loop has ended in a state with nowhere to go next.</summary>
    public bool HasEnded => _ended;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (_controller is null)
        {
            return;
        }
        if (_state is null)
        {
            if (_controller.DefaultState is not { } first)
            {
                return;
            }
            Enter(first);
        }
        TakeTriggerTransition(_controller, _state!);
        var time = World.Time;
        Advance(TimeMode == AnimatorTimeMode.Unscaled ? time.UnscaledDeltaTime : time.FrameDeltaTime);
    }

    private void TakeTriggerTransition(AnimatorController controller, AnimatorState state)
    {
        if (_triggers.Count > 0 && !TryTransition(state.Transitions))
        {
            TryTransition(controller.FromAnyState);
        }
    }

    private bool TryTransition(List<TriggerTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            if (_triggers.Remove(transition.Trigger))
            {
                Enter(transition.Target);
                return true;
            }
        }
        return false;
    }

    private void Advance(float seconds)
    {
        var generation = _generation;
        for (var segment = 0; segment < MaxSegmentsPerFrame && !_ended; segment++)
        {
            var state = _state!;
            var clip = state.Clip;
            var from = _time;
            var includeFrom = _atCycleStart;
            _atCycleStart = false;
            var to = from + seconds * state.Speed;
            var reachedEnd = to >= clip.Length;
            if (reachedEnd)
            {
                // Reaching the end needs a positive speed, since the playhead always starts a segment short of it.
                seconds = MathF.Max(0f, seconds - (clip.Length - from) / state.Speed);
                to = clip.Length;
            }
            _time = to;
            Sample(to);
            if (!StillPlaying(generation) || !FireEvents(clip, from, to, includeFrom, generation) || !reachedEnd)
            {
                return;
            }
            if (clip.Loop)
            {
                _time = 0f;
                _atCycleStart = true;
            }
            else if (state.Next is { } next)
            {
                Enter(next);
                generation = _generation;
            }
            else
            {
                _ended = true;
            }
        }
    }

    private void Sample(float time)
    {
        var tracks = _state!.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (_targets[i] is { } target)
            {
                tracks[i].Apply(target, time);
            }
        }
    }

    /// <summary>Fires the events in (from, to], or [from, to] at the start of a cycle; false if an event stopped the
    /// animator or changed its state, so the rest of the frame belongs to the new situation.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, bool includeFrom, int generation)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var animationEvent = events[i];
            if (animationEvent.Time > to)
            {
                break;
            }
            if (animationEvent.Time > from || (includeFrom && animationEvent.Time == from))
            {
                (_receivers ??= new AnimationEventReceivers(GameObject)).Invoke(animationEvent.MethodName);
                if (!StillPlaying(generation))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private bool StillPlaying(int generation) => IsActiveAndEnabled && _generation == generation;

    private void Enter(AnimatorState state)
    {
        _state = state;
        _targets = BindingsFor(state.Clip);
        _time = 0f;
        _atCycleStart = true;
        _ended = false;
        _generation++;
    }

    private void Stop()
    {
        _state = null;
        _targets = [];
        _time = 0f;
        _ended = false;
        _generation++;
    }

    private object?[] BindingsFor(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var targets))
        {
            return targets;
        }
        var tracks = clip.Tracks;
        targets = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var obj = FindByPath(track.Path);
            targets[i] = obj is null ? null : track.Bind(obj);
            if (targets[i] is null)
            {
                World.Log.Warning(
                    $"Animation \"{clip.Name}\" on {Name}: no {track.TargetDescription} at \"{track.Path}\"; the track is skipped.");
            }
        }
        _bindings.Add(clip, targets);
        return targets;
    }

    private GameObject? FindByPath(string path)
    {
        var node = Transform;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? child = null;
            foreach (var candidate in node.Children)
            {
                if (candidate.GameObject.Name == name)
                {
                    child = candidate;
                    break;
                }
            }
            if (child is null)
            {
                return null;
            }
            node = child;
        }
        return node.GameObject;
    }
}
