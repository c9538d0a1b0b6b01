using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using BlendMode = Engine.Rendering.BlendMode;
using Color = Engine.Rendering.Color;
using Font = Engine.Rendering.Font;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Engine.Raylib.Rendering;

/// <summary>Draws through Raylib into its window. Every call needs the window to be open, on the main thread.</summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private ScreenEffectPass? _effects;

    /// <summary>Textures made or loaded and not yet unloaded, font atlases apart.</summary>
    public int LiveTextures { get; private set; }

    /// <summary>Offscreen pictures kept by cameras and not yet unloaded.</summary>
    public int LiveRenderTargets { get; private set; }

    /// <summary>How many times an offscreen picture has been drawn into: a kept layer drawn again.</summary>
    public long RenderTargetRedraws { get; private set; }

    /// <summary>Fonts loaded and not yet unloaded.</summary>
    public int LiveFonts { get; private set; }

    /// <summary>What has been drawn since the frame began: what a bare program must draw to compare.</summary>
    public FrameTally Tally { get; } = new();

    // A scene change frees its pictures over a few frames in a row, and a trim of the heap costs some milliseconds:
    // the heap is trimmed once, on the first frame shown after the frees stop.
    private bool _freedSinceLastFrame;
    private bool _trimDue;

    /// <summary>Runs once a frame has been handed to the screen (after the swap).</summary>
    public Action? Presented { get; set; }

    public (int Width, int Height) RenderSize => (Rl.GetScreenWidth(), Rl.GetScreenHeight());

    public unsafe Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture \"{name}\" needs {width * height * 4} bytes, got {rgba.Length}.");
        }
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Wrap(Rl.LoadTextureFromImage(image), name);
        }
    }

    public Texture? LoadTexture(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var texture = Rl.LoadTexture(path);
        return texture.Id == 0 ? null : Wrap(texture, Path.GetFileNameWithoutExtension(path));
    }

    public Font? LoadFont(string path, int baseSize, IReadOnlySet<int> moreCharacters)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var codepoints = FontCodepoints.With(moreCharacters);
        var font = Rl.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        // A file Raylib cannot read comes back as its built-in font, which has no Cyrillic.
        if (font.Texture.Id == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
        {
            return null;
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        LiveFonts++;
        return new Font(Path.GetFileNameWithoutExtension(path), baseSize, font);
    }

    public Action? ReleaseOf(Texture texture)
    {
        if (texture.Handle is not Texture2D native)
        {
            return null;
        }
        return () =>
        {
            Rl.UnloadTexture(native);
            LiveTextures--;
            _freedSinceLastFrame = true;
        };
    }

    public Action? ReleaseOf(Font font)
    {
        if (font.Handle is not RlFont native)
        {
            return null;
        }
        return () =>
        {
            Rl.UnloadFont(native);
            LiveFonts--;
            _freedSinceLastFrame = true;
        };
    }

    public Vector2 MeasureText(Font? font, string text, float size)
    {
        var native = Native(font);
        return Rl.MeasureTextEx(native, text, size, Spacing(font, size));
    }

    public void BeginFrame(Color clear)
    {
        Tally.Reset();
        Rl.BeginDrawing();
        Rl.ClearBackground(ToRaylib(clear));
        // Sprites turned past 90 degrees about x or y show their back, which must stay visible.
        Rlgl.DisableBackfaceCulling();
    }

    public void ClearScreen(Color color) => Rl.ClearBackground(ToRaylib(color));

    public void ClearRect(int x, int y, int width, int height, Color color)
    {
        // Quads still waiting in the batch were drawn before the clear and must land first.
        Rlgl.DrawRenderBatchActive();
        Rl.BeginScissorMode(x, y, width, height);
        Rl.ClearBackground(ToRaylib(color));
        Rl.EndScissorMode();
    }

    public void DrawQuad(Texture? texture, in Quad corners, UvRect uv, Color tint)
    {
        var native = texture?.Handle as Texture2D?;
        var id = native?.Id ?? Rlgl.GetTextureIdDefault();
        var color = ToRaylib(tint);
        Tally.Quad(corners, native?.Id ?? 0, native?.Width ?? 0);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Counter-clockwise on screen, the order Raylib's own quads use.
        Vertex(corners.TopLeft, uv.X, uv.Y);
        Vertex(corners.BottomLeft, uv.X, uv.Y + uv.Height);
        Vertex(corners.BottomRight, uv.X + uv.Width, uv.Y + uv.Height);
        Vertex(corners.TopRight, uv.X + uv.Width, uv.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(Font? font, string text, Vector2 position, float size, Color color)
    {
        Tally.Text(text);
        Rl.DrawTextEx(Native(font), text, position, size, Spacing(font, size), ToRaylib(color));
    }

    public void SetBlendMode(BlendMode mode)
    {
        if (mode == BlendMode.Additive)
        {
            Rl.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        }
        else
        {
            Rl.EndBlendMode();
        }
    }

    public void BeginScreenEffects(in ScreenEffectSettings effects)
    {
        _effects ??= new ScreenEffectPass();
        var (width, height) = RenderSize;
        _effects.Begin(width, height);
    }

    public void EndScreenEffects() => _effects?.End();

    public RenderTarget CreateRenderTarget(int width, int height)
    {
        var target = LayerPictures.Create(width, height);
        LiveRenderTargets++;
        return new RenderTarget(width, height, target);
    }

    public void ReleaseRenderTarget(RenderTarget target)
    {
        if (target.Handle is RenderTexture2D native)
        {
            Rl.UnloadRenderTexture(native);
            LiveRenderTargets--;
            _freedSinceLastFrame = true;
        }
    }

    public void BeginRenderTarget(RenderTarget target, Color clear)
    {
        if (target.Handle is not RenderTexture2D native)
        {
            throw new ArgumentException($"{target} was not made by this backend.", nameof(target));
        }
        RenderTargetRedraws++;
        LayerPictures.Begin(native);
        Rl.ClearBackground(ToRaylib(clear));
    }

    public void EndRenderTarget() => Rl.EndTextureMode();

    public void DrawRenderTarget(RenderTarget target, int x, int y, int width, int height, int toX, int toY)
    {
        if (target.Handle is not RenderTexture2D native)
        {
            throw new ArgumentException($"{target} was not made by this backend.", nameof(target));
        }
        Tally.Copy(width, height);
        LayerPictures.Copy(native, x, y, width, height, toX, toY);
    }

    public void EndFrame()
    {
        Rl.EndDrawing();
        Presented?.Invoke();
        if (_freedSinceLastFrame)
        {
            _freedSinceLastFrame = false;
            _trimDue = true;
        }
        else if (_trimDue)
        {
            _trimDue = false;
            NativeHeap.GiveBackFreePages();
        }
    }

    public void Dispose()
    {
        _effects?.Dispose();
        _effects = null;
    }

    private Texture Wrap(Texture2D texture, string name)
    {
        LiveTextures++;
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Texture(texture.Width, texture.Height, name, texture);
    }

    private static RlFont Native(Font? font) => font?.Handle is RlFont native ? native : Rl.GetFontDefault();

    // The built-in bitmap font needs a gap between letters; TrueType glyphs carry their own.
    private static float Spacing(Font? font, float size) => font?.Handle is RlFont ? 0f : size / 10f;

    private static void Vertex(Vector2 point, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    internal static RlColor ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
