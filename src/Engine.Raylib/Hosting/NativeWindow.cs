using Engine.Hosting;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>The native window and its GL context, opened at a provisional size before the player's settings are
/// read. Opening it is most of a start and needs nothing from the data folder, so a game can read its files on
/// another thread meanwhile; <see cref="WindowHost.Open"/> then takes the window over and places it. A window no
/// host took over is closed when this is disposed.</summary>
public sealed class NativeWindow : IDisposable
{
    private bool _closesOnDispose = true;

    private NativeWindow()
    {
    }

    /// <exception cref="InvalidOperationException">There is no display, or the window could not be opened.</exception>
    public static NativeWindow Open(string title, ScreenSize size)
    {
        if (Display.Problem() is { } problem)
        {
            throw new InvalidOperationException(problem);
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        NativeHeap.KeepFreedMemoryForReuse();
        InitWindow(size.Width, size.Height, title);
        Display.Release();
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }
        return new NativeWindow();
    }

    /// <summary>From here on the host closes the window, when it is disposed.</summary>
    internal void HandOver() => _closesOnDispose = false;

    public void Dispose()
    {
        if (_closesOnDispose)
        {
            _closesOnDispose = false;
            CloseWindow();
        }
    }
}
