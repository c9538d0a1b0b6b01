using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

public static partial class Display
{
    private const string X11 = "libX11.so.6";

    // The connection that proved the display answers. It stays open until the window has its own: Xvfb and other
    // servers reset when their last client leaves, and a window opened during the reset fails as badly as one
    // opened with no display at all.
    private static IntPtr _held;

    /// <summary>Why no window can be opened, or null when one can. On Linux and BSD a window needs an X display
    /// that answers; without one, opening the window crashes the process inside the native library instead of
    /// failing, so the display is tried here first and held until <see cref="Release"/>.</summary>
    public static string? Problem()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || _held != IntPtr.Zero)
        {
            return null;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "Glowpath needs a display to open its window, and none was found (DISPLAY is not set).";
        }
        try
        {
            _held = XOpenDisplay(name);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"Glowpath cannot open its window: the X library ({X11}) is not installed.";
        }
        return _held == IntPtr.Zero ? $"Glowpath cannot open its window: the display DISPLAY={name} does not answer." : null;
    }

    /// <summary>Lets go of the display tried by <see cref="Problem"/>, once the window holds a connection of its own.</summary>
    public static void Release()
    {
        if (_held != IntPtr.Zero)
        {
            XCloseDisplay(_held);
            _held = IntPtr.Zero;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
