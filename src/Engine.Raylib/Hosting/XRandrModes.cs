using System.Runtime.InteropServices;
using Engine.Platform;

namespace Engine.Raylib.Hosting;

/// <summary>The sizes the X server offers through RandR, with every refresh rate of each, in the server's order.
/// RandR's screen list describes the primary output's sizes, which is where the game opens.</summary>
internal static partial class XRandrModes
{
    private const string X11 = "libX11.so.6";
    private const string Xrandr = "libXrandr.so.2";

    [StructLayout(LayoutKind.Sequential)]
    private struct XRRScreenSize
    {
        public int Width;
        public int Height;
        public int MillimetreWidth;
        public int MillimetreHeight;
    }

    /// <summary>Null when there is no X server, no RandR library, or the server lists nothing.</summary>
    public static IReadOnlyList<DisplayMode>? Read()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            return null;
        }
        try
        {
            return ReadFromServer();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe IReadOnlyList<DisplayMode>? ReadFromServer()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            var screen = XDefaultScreen(display);
            // Both lists belong to Xlib and live as long as the connection; they are copied out before it closes.
            var sizes = (XRRScreenSize*)XRRSizes(display, screen, out var sizeCount);
            var modes = new List<DisplayMode>();
            for (var i = 0; sizes is not null && i < sizeCount; i++)
            {
                var rates = (short*)XRRRates(display, screen, i, out var rateCount);
                if (rates is null || rateCount <= 0)
                {
                    modes.Add(new DisplayMode(sizes[i].Width, sizes[i].Height, 0));
                    continue;
                }
                for (var r = 0; r < rateCount; r++)
                {
                    modes.Add(new DisplayMode(sizes[i].Width, sizes[i].Height, rates[r]));
                }
            }
            return modes.Count > 0 ? modes : null;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Xrandr)]
    private static partial IntPtr XRRSizes(IntPtr display, int screen, out int count);

    [LibraryImport(Xrandr)]
    private static partial IntPtr XRRRates(IntPtr display, int screen, int sizeIndex, out int count);
}
