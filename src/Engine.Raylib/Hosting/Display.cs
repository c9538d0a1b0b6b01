using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

public static partial class Display
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened, or null when one can. On Linux and BSD a window needs an X display
    /// that answers; without one, opening the window crashes the process inside the native library instead of
    /// failing, so the display is tried here first.</summary>
    public static string? Problem()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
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
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return $"Glowpath cannot open its window: the display DISPLAY={name} does not answer.";
            }
            XCloseDisplay(display);
            return null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"Glowpath cannot open its window: the X library ({X11}) is not installed.";
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
