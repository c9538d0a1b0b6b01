using Engine.Rendering;

namespace Engine.Hosting;

public enum HostExitReason
{
    QuitRequested,
    WindowClosed,
    FrameLimitReached,

    /// <summary>The window or the display's connection went away outside the game.</summary>
    DisplayLost,
}

/// <summary>Owns a world and runs its frames until the world asks to quit, the window closes or a frame limit is
/// reached. Subclasses bring the clock, devices and drawing.</summary>
public abstract class Host : IDisposable
{
    // Glyphs are rasterised once at this size and scaled; large enough to stay sharp on big titles.
    private const int FontBaseSize = 64;

    private long? _frameLimit;

    protected Host(World world) => World = world;

    public World World { get; }

    /// <summary>How frames are drawn; null when nothing is drawn.</summary>
    public FramePresenter? Presenter { get; private set; }

    public long FramesRun { get; private set; }

    public HostExitReason Run(long? frameLimit = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameLimit ?? 0);
        _frameLimit = FramesRun + frameLimit;
        while (true)
        {
            if (World.QuitRequested)
            {
                return HostExitReason.QuitRequested;
            }
            if (WindowCloseRequested)
            {
                return HostExitReason.WindowClosed;
            }
            if (FramesRun >= _frameLimit)
            {
                return HostExitReason.FrameLimitReached;
            }
            BeforeFrame();
            World.Frame();
            FramesRun++;
        }
    }

    /// <summary>Says in the log why the run stopped and saves the store: the way out of every run, whatever ended it.
    /// False when the store could not be saved.</summary>
    public bool Stop(HostExitReason reason)
    {
        World.Log.Info($"Stopped after {FramesRun} frames: {reason}.");
        BeforeSave();
        return World.Store.Save();
    }

    /// <summary>Writes into the store what the host keeps back until the run ends or it settles; it makes no call to
    /// the window system, which may be gone.</summary>
    protected virtual void BeforeSave() { }

    /// <summary>True while drawing the frame after which the loop ends (a quit asked for during this frame counts).
    /// Checked from the world's Present, so a window can keep a picture of the very last frame.</summary>
    protected bool IsLastFrame => World.QuitRequested || FramesRun + 1 >= _frameLimit;

    protected virtual bool WindowCloseRequested => false;

    /// <summary>Pictures and fonts are made by the drawing backend, so their loaders come with it.</summary>
    protected FramePresenter PresentThrough(IRenderBackend backend)
    {
        World.Resources.RegisterLoader<Texture>([".png"], backend.LoadTexture, backend.ReleaseOf);
        World.Resources.RegisterLoader<Font>([".ttf"],
            path => backend.LoadFont(path, FontBaseSize, World.Interface.FontCharacters), backend.ReleaseOf);
        Presenter = new FramePresenter(World, backend);
        World.Present = Presenter.Present;
        return Presenter;
    }

    protected virtual void BeforeFrame() { }

    public virtual void Dispose()
    {
        World.Audio.Dispose();
        GC.SuppressFinalize(this);
    }
}
