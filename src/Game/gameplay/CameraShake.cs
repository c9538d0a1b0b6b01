using Engine.Animation;
using Engine.Objects;

// The camera's jolt when anything explodes; none while the player asks for less motion.
public sealed class CameraShake : Component
{
    public const string SHAKE = "cameraShake";

    public Animator? animator;

    protected override void Awake()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        EventManager.AddEventListener(SHAKE, shake);
    }

    /// <summary>
    /// Takes off the listener added in Awake, so later events do not reach a destroyed component.
    /// </summary>
    protected override void OnDestroy() => EventManager.RemoveEventListener(SHAKE, shake);

    private void shake()
    {
        if (animator is null || ReduceMotion.Enabled)
        {
            return;
        }
        animator.Enabled = true;
        animator.SetTrigger("Shake");
    }
}
