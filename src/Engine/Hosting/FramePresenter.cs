using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>Draws one frame through a drawing backend: clear, the world, the interface on top, then whatever must see
/// the finished picture before it is shown.</summary>
public sealed class FramePresenter(World world, IRenderBackend backend)
{
    private readonly WorldRenderer _worldRenderer = new(world, backend);

    public IRenderBackend Backend { get; } = backend;

    /// <summary>The dark screen shown where no camera draws, and in a window before its first frame.</summary>
    public static readonly Color DarkScreen = Color.FromHex("#0A0D14");

    /// <summary>Shown where no camera draws.</summary>
    public Color ClearColor { get; set; } = DarkScreen;

    /// <summary>Runs after all drawing, before the picture is shown (a screenshot reads it here).</summary>
    public Action? Finished { get; set; }

    public void Present()
    {
        Backend.BeginFrame(ClearColor);
        _worldRenderer.Draw();
        world.Interface.Draw(Backend);
        Finished?.Invoke();
        Backend.EndFrame();
    }
}
