using System.Numerics;
using Engine.Rendering;

namespace LevelLab.Gallery;

// A picture in floating-point RGB that a recorded frame is painted into: each quad filled through its texture, with
// the blending it was drawn with. Textures are read from the bytes the recording backend keeps. What a frame draws
// into a render target is painted into that target's own picture, kept in `targets` across frames, because the game
// draws its static pieces (walls, glass) into one only when they change and copies it to the screen every frame.
public sealed class Canvas(int width, int height)
{
    private readonly Vector3[] _pixels = new Vector3[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Paints the frame, render targets and screen.</summary>
    public void Paint(IEnumerable<RecordedCall> frame, Dictionary<RenderTarget, Canvas> targets) =>
        Paint(frame, targets, screen: true);

    /// <summary>Paints only what the frame draws into render targets, for a frame whose screen is not kept.</summary>
    public static void PaintTargets(IEnumerable<RecordedCall> frame, Dictionary<RenderTarget, Canvas> targets) =>
        new Canvas(0, 0).Paint(frame, targets, screen: false);

    private void Paint(IEnumerable<RecordedCall> frame, Dictionary<RenderTarget, Canvas> targets, bool screen)
    {
        Canvas? into = screen ? this : null;
        foreach (var call in frame)
        {
            switch (call)
            {
                case FrameBegun begun when screen:
                    Array.Fill(_pixels, new Vector3(begun.Clear.R, begun.Clear.G, begun.Clear.B));
                    break;
                case RenderTargetBegun begun:
                    into = new Canvas(begun.Target.Width, begun.Target.Height);
                    into.Fill(0, 0, into.Width, into.Height, begun.Clear);
                    targets[begun.Target] = into;
                    break;
                case RenderTargetEnded:
                    into = screen ? this : null;
                    break;
                case QuadDrawn quad:
                    into?.Fill(quad);
                    break;
                case RenderTargetDrawn drawn when screen && targets.TryGetValue(drawn.Target, out var picture):
                    picture.CopyTo(this, (drawn.X, drawn.Y, drawn.Width, drawn.Height), drawn.ToX, drawn.ToY);
                    break;
            }
        }
    }

    public void Fill(int left, int top, int w, int h, Color color)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(top + h, Height); y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(left + w, Width); x++)
            {
                _pixels[y * Width + x] = new Vector3(color.R, color.G, color.B);
            }
        }
    }

    public void CopyTo(Canvas sheet, int left, int top) => CopyTo(sheet, (0, 0, Width, Height), left, top);

    // Copies the part of this picture in `from` to the sheet, its top left corner at (left, top), clipped to both.
    private void CopyTo(Canvas sheet, (int X, int Y, int Width, int Height) from, int left, int top)
    {
        for (var row = 0; row < from.Height; row++)
        {
            var (y, toY) = (from.Y + row, top + row);
            if (y < 0 || y >= Height || toY < 0 || toY >= sheet.Height)
            {
                continue;
            }
            var start = Math.Max(Math.Max(from.X, 0), from.X - left);
            var end = Math.Min(Math.Min(from.X + from.Width, Width), from.X - left + sheet.Width);
            if (end > start)
            {
                Array.Copy(_pixels, y * Width + start, sheet._pixels, toY * sheet.Width + left + start - from.X,
                    end - start);
            }
        }
    }

    /// <summary>Turns the picture into shades of grey by luminance, as the monochrome mode's screen effect does.</summary>
    public void ToGrey()
    {
        for (var i = 0; i < _pixels.Length; i++)
        {
            var light = Vector3.Dot(_pixels[i], new Vector3(0.299f, 0.587f, 0.114f));
            _pixels[i] = new Vector3(light);
        }
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = Vector3.Clamp(_pixels[i], Vector3.Zero, Vector3.One) * 255f + new Vector3(0.5f);
            bytes[i * 4] = (byte)p.X;
            bytes[i * 4 + 1] = (byte)p.Y;
            bytes[i * 4 + 2] = (byte)p.Z;
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }

    // Quads are parallelograms (a rectangle moved, turned and scaled), so each pixel maps back to the texture through
    // the inverse of the two edges from the top left corner.
    private void Fill(QuadDrawn quad)
    {
        var corners = quad.Corners;
        var across = corners.TopRight - corners.TopLeft;
        var down = corners.BottomLeft - corners.TopLeft;
        var det = across.X * down.Y - across.Y * down.X;
        if (MathF.Abs(det) < 1e-6f)
        {
            return;
        }
        var xs = new[] { corners.TopLeft.X, corners.TopRight.X, corners.BottomRight.X, corners.BottomLeft.X };
        var ys = new[] { corners.TopLeft.Y, corners.TopRight.Y, corners.BottomRight.Y, corners.BottomLeft.Y };
        var texture = quad.Texture?.Handle as byte[];
        for (var y = Math.Max((int)ys.Min(), 0); y < Math.Min((int)MathF.Ceiling(ys.Max()), Height); y++)
        {
            for (var x = Math.Max((int)xs.Min(), 0); x < Math.Min((int)MathF.Ceiling(xs.Max()), Width); x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - corners.TopLeft;
                var u = (d.X * down.Y - d.Y * down.X) / det;
                var v = (across.X * d.Y - across.Y * d.X) / det;
                if (u is < 0f or > 1f || v is < 0f or > 1f)
                {
                    continue;
                }
                var colour = new Vector4(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
                if (texture is not null && quad.Texture is { } source)
                {
                    colour *= Sample(texture, source, quad.Uv.X + u * quad.Uv.Width, quad.Uv.Y + v * quad.Uv.Height);
                }
                ref var pixel = ref _pixels[y * Width + x];
                var light = new Vector3(colour.X, colour.Y, colour.Z) * colour.W;
                pixel = quad.Blend == BlendMode.Additive ? pixel + light : light + pixel * (1f - colour.W);
            }
        }
    }

    private static Vector4 Sample(byte[] rgba, Texture texture, float u, float v)
    {
        var x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(v * texture.Height), 0, texture.Height - 1);
        var i = (y * texture.Width + x) * 4;
        return new Vector4(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) / 255f;
    }
}
