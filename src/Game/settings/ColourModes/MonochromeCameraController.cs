using Engine.Rendering;

/// <summary>Turns the camera's greyscale effect on exactly while the monochrome mode is on.</summary>
public sealed class MonochromeCameraController : MonochromeFollower
{
    public ScreenEffect? monochromeEffect;

    public void SetStateMonocromeEffect()
    {
        if (monochromeEffect is not null)
        {
            monochromeEffect.Enabled = MonochromeMode.Enabled;
        }
    }

    protected override void Follow() => SetStateMonocromeEffect();
}
