using Engine.Animation;
using Engine.Objects;

/// <summary>Gives an animator its calm clips instead of its full ones while reduce motion is on: chosen each time the
/// object is shown, and when the setting changes while the animator waits to be started (the clear moment's light).
/// A playing animation is left to finish as it began.</summary>
public sealed class CalmWhenReduced : Component
{
    public Animator? animator;
    public AnimatorController? full;
    public AnimatorController? calm;

    /// <summary>Gives the animator's object the choice between the clips it plays now and <paramref name="calmClips"/>.
    /// </summary>
    public static void Offer(Animator animator, AnimatorController calmClips)
    {
        var choice = animator.GameObject.AddComponent<CalmWhenReduced>();
        (choice.animator, choice.full, choice.calm) = (animator, animator.Controller, calmClips);
    }

    protected override void OnEnable()
    {
        Choose();
        EventManager.AddEventListener(ReduceMotion.EVENT_CHANGE_REDUCE_MOTION, ChooseWhileWaiting);
    }

    protected override void OnDisable() =>
        EventManager.RemoveEventListener(ReduceMotion.EVENT_CHANGE_REDUCE_MOTION, ChooseWhileWaiting);

    private void ChooseWhileWaiting()
    {
        if (animator is { Enabled: false })
        {
            Choose();
        }
    }

    private void Choose()
    {
        var wanted = ReduceMotion.Enabled ? calm : full;
        if (animator is not null && wanted is not null && !ReferenceEquals(animator.Controller, wanted))
        {
            animator.Controller = wanted;
        }
    }
}
