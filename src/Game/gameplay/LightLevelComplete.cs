/*
 * Keeps the animator switched off from Awake until LEVEL_CLEAR is dispatched, then enables it so
 * the animation runs only after the clear; the listener stays registered until OnDestroy, and a
 * missing animator is tolerated.
 */
using Engine.Animation;
using Engine.Objects;

// Brightens the scene once the level is cleared.
public sealed class LightLevelComplete : Component
{
    public Animator? animator;

    protected override void Awake()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        EventManager.AddEventListener(GameEvents.LEVEL_CLEAR, AddBrightness);
    }

    protected override void OnDestroy() => EventManager.RemoveEventListener(GameEvents.LEVEL_CLEAR, AddBrightness);

    private void AddBrightness()
    {
        if (animator is not null)
        {
            animator.Enabled = true;
        }
    }
}
