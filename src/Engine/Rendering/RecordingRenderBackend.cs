using System.Buffers.Binary;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A backend with no native code: it records what it is asked to draw, for tests and headless runs.</summary>
/// <remarks>
/// <see cref="Calls"/> holds the calls since the last <see cref="BeginFrame"/>. Text is measured as 0.55 × size per
/// character wide and size high. Created textures keep a copy of their bytes in <see cref="Texture.Handle"/>; loaded
/// textures and fonts get a <see cref="NativeStandIn"/> of their own, and each release is kept in
/// <see cref="Released"/>, as is each released render target's handle.
/// </remarks>
public sealed class RecordingRenderBackend : IRenderBackend
{
    public const float CharacterWidth = 0.55f;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly List<RecordedCall> _calls = new();
    private readonly List<object> _released = new();
    private BlendMode _blend;
    private RenderTarget? _drawingInto;

    public RecordingRenderBackend(int width = 1280, int height = 720) => RenderSize = (width, height);

    public (int Width, int Height) RenderSize { get; set; }

    public IReadOnlyList<RecordedCall> Calls => _calls;

    public IReadOnlyList<QuadDrawn> Quads => _calls.OfType<QuadDrawn>().ToList();

    public IReadOnlyList<TextDrawn> Texts => _calls.OfType<TextDrawn>().ToList();

    public int TexturesCreated { get; private set; }

    public int RenderTargetsCreated { get; private set; }

    /// <summary>Render targets created and not yet released.</summary>
    public int LiveRenderTargets { get; private set; }

    /// <summary>The handles of released textures and fonts, in the order they were released.</summary>
    public IReadOnlyList<object> Released => _released;

    public void Clear() => _calls.Clear();

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture \"{name}\" needs {width * height * 4} bytes, got {rgba.Length}.");
        }
        TexturesCreated++;
        return new Texture(width, height, name, rgba.ToArray());
    }

    /// <summary>Reads only the size from the header of a PNG file.</summary>
    public Texture? LoadTexture(string path)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || !header[..8].SequenceEqual(PngSignature))
            {
                return null;
            }
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        var name = Path.GetFileNameWithoutExtension(path);
        return new Texture(width, height, name, new NativeStandIn(name));
    }

    public Font? LoadFont(string path, int baseSize, IReadOnlySet<int> moreCharacters)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return File.Exists(path) ? new Font(name, baseSize, new NativeStandIn(name)) : null;
    }

    public Action? ReleaseOf(Texture texture) => ReleaseOf(texture.Handle);

    public Action? ReleaseOf(Font font) => ReleaseOf(font.Handle);

    public Vector2 MeasureText(Font? font, string text, float size) => new(text.Length * CharacterWidth * size, size);

    public void BeginFrame(Color clear)
    {
        _calls.Clear();
        _blend = BlendMode.Alpha;
        _calls.Add(new FrameBegun(clear));
    }

    public void ClearScreen(Color color) => _calls.Add(new ScreenCleared(color));

    public void ClearRect(int x, int y, int width, int height, Color color) =>
        _calls.Add(new RectCleared(x, y, width, height, color));

    public void DrawQuad(Texture? texture, in Quad corners, UvRect uv, Color tint) =>
        _calls.Add(new QuadDrawn(texture, corners, uv, tint, _blend));

    public void DrawText(Font? font, string text, Vector2 position, float size, Color color) =>
        _calls.Add(new TextDrawn(font, text, position, size, color));

    public void SetBlendMode(BlendMode mode)
    {
        _blend = mode;
        _calls.Add(new BlendModeSet(mode));
    }

    public void BeginScreenEffects(in ScreenEffectSettings effects) => _calls.Add(new ScreenEffectsBegun(effects));

    public void EndScreenEffects() => _calls.Add(new ScreenEffectsEnded());

    public RenderTarget CreateRenderTarget(int width, int height)
    {
        RenderTargetsCreated++;
        LiveRenderTargets++;
        return new RenderTarget(width, height, new NativeStandIn("render target"));
    }

    public void ReleaseRenderTarget(RenderTarget target)
    {
        LiveRenderTargets--;
        _released.Add(target.Handle!);
    }

    public void BeginRenderTarget(RenderTarget target, Color clear)
    {
        if (_drawingInto is not null)
        {
            throw new InvalidOperationException("Render targets do not nest.");
        }
        _drawingInto = target;
        _calls.Add(new RenderTargetBegun(target, clear));
    }

    public void EndRenderTarget()
    {
        var target = _drawingInto ?? throw new InvalidOperationException("No render target is being drawn into.");
        _drawingInto = null;
        _calls.Add(new RenderTargetEnded(target));
    }

    public void DrawRenderTarget(RenderTarget target, int x, int y, int width, int height, int toX, int toY) =>
        _calls.Add(new RenderTargetDrawn(target, x, y, width, height, toX, toY));

    public void EndFrame() => _calls.Add(new FrameEnded());

    // Takes the handle, not its owner, so the action never keeps the texture or font alive.
    private Action? ReleaseOf(object? handle) => handle is null ? null : () => _released.Add(handle);
}
