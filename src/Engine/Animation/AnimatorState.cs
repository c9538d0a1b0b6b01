namespace Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed, and where it goes when a trigger fires or it ends.</summary>
public sealed class AnimatorState
{
    internal readonly List<TriggerTransition> Transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        // Playing backwards is not supported: events are fired as the playhead moves forwards.
        ArgumentOutOfRangeException.ThrowIfNegative(speed);
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }

    /// <summary>The state entered when a clip that does not loop ends; null to hold its last pose.</summary>
    public AnimatorState? Next { get; internal set; }
}

internal readonly record struct TriggerTransition(string Trigger, AnimatorState Target);
