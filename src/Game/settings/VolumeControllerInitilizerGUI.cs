using Engine.Objects;

/// <summary>Gives each volume row its bar's change callback and level when the settings window is first built.
/// </summary>
public sealed class VolumeControllerInitilizerGUI : Component
{
    public VolumeControllerGUI[] controllers = [];

    protected override void Awake()
    {
        foreach (var controller in controllers)
        {
            controller.init();
        }
    }
}
