using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>Ends the run in the game's own way when the X server takes the window away (another program destroyed it,
/// as `xdotool windowclose` does) or the connection breaks (the server stopped, or xkill cut the game off). Left to
/// Xlib, both end the process with exit(1) from inside whichever call met them, so nothing saved on the way out.
/// </summary>
/// <remarks>
/// The handlers never return into Xlib. Xlib lets a protocol-error handler return, and libX11 1.7's
/// XSetIOErrorExitHandler lets a broken connection return too, but the failed call then gives its caller nothing back,
/// and the callers do not look: Mesa reads the window's size from an XGetGeometry whose result it does not check, so
/// the frame would go on with a size never written. So the handler does what Xlib's default one does, end the process
/// where it stands, and first runs the run's way out (log, save, close the sound device). That is sound because
/// Raylib makes every X call on the main thread: the handler runs between two of the game's statements, with nothing
/// of the game running beside it, and the way out makes no X or GL call.
/// libX11 is looked up at run time, so a system without it (Windows, a machine with no X) simply has no handlers.
/// </remarks>
internal static unsafe class XServerLoss
{
    private const string X11 = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    // Xlib's handlers are process-wide, so their target is too: the one window host of the process.
    private static Func<string, int>? _wayOut;
    private static int _endingThread;
    private static delegate* unmanaged<nint, nint> _setErrorHandler;
    private static delegate* unmanaged<nint, nint> _setIOErrorHandler;
    private static nint _previousErrorHandler;
    private static nint _previousIOErrorHandler;

    // The start of Xlib's XErrorEvent, as far as the message needs it.
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>From now on the loss of the window or its connection calls <paramref name="wayOut"/> with what happened,
    /// and the process ends with the code it returns.</summary>
    public static void Watch(Func<string, int> wayOut)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || _wayOut is not null
            || !NativeLibrary.TryLoad(X11, out var library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setError)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setIOError))
        {
            return;
        }
        _wayOut = wayOut;
        _setErrorHandler = (delegate* unmanaged<nint, nint>)setError;
        _setIOErrorHandler = (delegate* unmanaged<nint, nint>)setIOError;
        _previousErrorHandler = _setErrorHandler((nint)(delegate* unmanaged<nint, XErrorEvent*, int>)&OnProtocolError);
        _previousIOErrorHandler = _setIOErrorHandler((nint)(delegate* unmanaged<nint, int>)&OnConnectionLost);
    }

    /// <summary>Gives Xlib its own handlers back, once the run is over and saved.</summary>
    public static void StopWatching()
    {
        if (_wayOut is null)
        {
            return;
        }
        _setErrorHandler(_previousErrorHandler);
        _setIOErrorHandler(_previousIOErrorHandler);
        _wayOut = null;
    }

    [UnmanagedCallersOnly]
    private static int OnProtocolError(nint display, XErrorEvent* error)
    {
        var what = error->ErrorCode is BadWindow or BadDrawable
            ? "The window was destroyed outside the game"
            : "The X server refused a request of the window";
        return End($"{what} (X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode}, resource "
            + $"0x{error->ResourceId:x}).");
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display) => End("The connection to the X server was lost.");

    private static int End(string what)
    {
        var thread = Environment.CurrentManagedThreadId;
        var first = Interlocked.CompareExchange(ref _endingThread, thread, 0);
        if (first == thread)
        {
            // Only the process's own end, after the save, can call Xlib again here; that call may fail as it likes.
            return 0;
        }
        if (first != 0)
        {
            // Another thread's error waits for the first one's way out to end the process.
            Thread.Sleep(Timeout.Infinite);
        }
        Environment.Exit(_wayOut?.Invoke(what) ?? 1);
        return 0;
    }
}
