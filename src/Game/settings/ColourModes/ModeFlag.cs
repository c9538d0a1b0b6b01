using Engine;
using Engine.Settings;

/// <summary>A colour mode's class-wide switch: read from its setting, and announced on the bus whenever written.
/// </summary>
internal static class ModeFlag
{
    public static bool Read(BoolSetting mode) => World.Current is { } world && mode.Get(world);

    // Announced even when unchanged: the switches and labels rely on it to refresh.
    public static void Write(BoolSetting mode, string changeEvent, bool on)
    {
        if (World.Current is { } world)
        {
            mode.Set(world, on);
        }
        EventManager.DispatchEvent(changeEvent);
    }
}
