using Engine.Objects;

/// <summary>Follows the monochrome mode while enabled: brought up to date as it is enabled and at each change of the
/// mode, so one disabled through a change catches up when next enabled.</summary>
public abstract class MonochromeFollower : Component
{
    protected override void OnEnable()
    {
        Follow();
        EventManager.AddEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, Follow);
    }

    protected override void OnDisable() =>
        EventManager.RemoveEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, Follow);

    protected abstract void Follow();
}
