/*
 * Copies the stored monochrome flag into the effect when the component is enabled and again on
 * each mode event, listening only while enabled.
 */
using Engine.Objects;
using Engine.Rendering;

/// <summary>Turns the camera's greyscale effect on exactly while the monochrome mode is on.</summary>
public sealed class MonochromeCameraController : Component
{
    public ScreenEffect? monochromeEffect;

    protected override void OnEnable()
    {
        // Read before subscribing, because a change announced while this component was disabled
        // never reached it.
        SetStateMonocromeEffect();
        EventManager.AddEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, SetStateMonocromeEffect);
    }

    protected override void OnDisable() =>
        EventManager.RemoveEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, SetStateMonocromeEffect);

    public void SetStateMonocromeEffect()
    {
        if (monochromeEffect is not null)
        {
            monochromeEffect.Enabled = MonochromeMode.Enabled;
        }
    }
}
