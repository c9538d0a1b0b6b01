namespace Engine.Animation;

/// <summary>The states an animator plays and the transitions between them; built once in code and shared.</summary>
/// <remarks>Trigger transitions are checked once per frame: those of the current state in the order they were added,
/// then those from any state. A transition from any state may lead to the current state, which restarts it.</remarks>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    internal readonly List<TriggerTransition> FromAnyState = new();

    /// <summary>The state played first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>A controller with one state, for an animator that only ever plays one clip.</summary>
    public static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        return controller;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        if (!_states.TryAdd(name, state))
        {
            throw new ArgumentException($"State \"{name}\" already exists.", nameof(name));
        }
        DefaultState ??= state;
        return state;
    }

    public AnimatorController SetDefaultState(string name)
    {
        DefaultState = GetState(name);
        return this;
    }

    public AnimatorController AddTransition(string from, string to, string trigger)
    {
        GetState(from).Transitions.Add(new TriggerTransition(trigger, GetState(to)));
        return this;
    }

    public AnimatorController AddTransitionFromAnyState(string to, string trigger)
    {
        FromAnyState.Add(new TriggerTransition(trigger, GetState(to)));
        return this;
    }

    /// <summary>When the clip of <paramref name="from"/> ends, go on to <paramref name="to"/>.</summary>
    public AnimatorController AddTransitionOnEnd(string from, string to)
    {
        var state = GetState(from);
        if (state.Clip.Loop)
        {
            throw new ArgumentException($"State \"{from}\" loops, so its clip never ends.", nameof(from));
        }
        state.Next = GetState(to);
        return this;
    }

    private AnimatorState GetState(string name) =>
        _states.TryGetValue(name, out var state)
            ? state
            : throw new ArgumentException($"No state \"{name}\" in this controller.", nameof(name));
}
