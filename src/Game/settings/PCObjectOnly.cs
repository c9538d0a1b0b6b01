using Engine;
using Engine.Objects;
using Engine.Platform;

/// <summary>Hides its object on phones, tablets and consoles: things only a desktop computer has, such as its
/// window and monitors.</summary>
public sealed class PCObjectOnly : Component
{
    public static bool OnDesktop(World world) => world.Platform.Kind is not (PlatformKind.Mobile or PlatformKind.Console);

    protected override void Awake() => hideOffDesktop();

    protected override void OnEnable() => hideOffDesktop();

    private void hideOffDesktop()
    {
        if (!OnDesktop(World))
        {
            GameObject.SetActive(false);
        }
    }
}
