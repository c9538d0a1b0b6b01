using Engine.Objects;

/// <summary>The monochrome mode: the board in shades of grey, marked interface images white, marked objects swapped.
/// </summary>
public sealed class MonochromeMode : Component
{
    public const string DALTONISM_MONOCHROME_MODE = "DALTONISM_MONOCHROME_MODE";
    public const string EVENT_CHANGE_MONOCHROME_MODE = "EVENT_CHANGE_MONOCHROME_MODE";

    // The mode's class-wide switch, not the component's own enabled flag, which it hides.
    public static new bool Enabled
    {
        get => ModeFlag.Read(GameSettings.MonochromeMode);
        set => ModeFlag.Write(GameSettings.MonochromeMode, EVENT_CHANGE_MONOCHROME_MODE, value);
    }

    public static void Enable() => Enabled = true;

    public static void Disable() => Enabled = false;
}
