namespace Engine.Raylib.Hosting;

public static class Display
{
    /// <summary>Whether a window can be opened. On Linux and BSD a window needs an X display; without one, opening
    /// the window crashes the process inside the native library instead of failing.</summary>
    public static bool IsAvailable() =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
