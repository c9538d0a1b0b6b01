namespace ContentGen.Pictures;

/// <summary>An RGBA picture being painted: premultiplied floats, layers laid over each other.</summary>
internal sealed class Picture(int width, int height)
{
    private readonly float[] _pixels = new float[width * height * 4];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Lays a colour over the pixel at the given opacity ("over" in premultiplied form).</summary>
    public void Over(int x, int y, Rgb colour, float alpha)
    {
        alpha = Math.Clamp(alpha, 0, 1);
        var i = (y * Width + x) * 4;
        var keep = 1 - alpha;
        _pixels[i] = colour.R * alpha + _pixels[i] * keep;
        _pixels[i + 1] = colour.G * alpha + _pixels[i + 1] * keep;
        _pixels[i + 2] = colour.B * alpha + _pixels[i + 2] * keep;
        _pixels[i + 3] = alpha + _pixels[i + 3] * keep;
    }

    public void Set(int x, int y, Rgb colour) => Over(x, y, colour, 1);

    /// <summary>
    /// 8-bit straight-alpha RGBA. Fully transparent pixels keep <paramref name="clearColour"/>, so a filtered edge
    /// fades into the picture's hue instead of black. Dithering hides banding in dark gradients.
    /// </summary>
    public byte[] ToRgba8(Rgb clearColour, SeededRandom? dither = null)
    {
        var bytes = new byte[_pixels.Length];
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            var alpha = Math.Clamp(_pixels[i + 3], 0, 1);
            var noise = dither is null ? 0 : (float)(dither.Next() - dither.Next());
            var straight = alpha > 1e-4f
                ? new Rgb(_pixels[i] / alpha, _pixels[i + 1] / alpha, _pixels[i + 2] / alpha)
                : clearColour;
            bytes[i] = ToByte(straight.R, noise);
            bytes[i + 1] = ToByte(straight.G, noise);
            bytes[i + 2] = ToByte(straight.B, noise);
            bytes[i + 3] = ToByte(alpha, 0);
        }
        return bytes;
    }

    private static byte ToByte(float value, float noise) =>
        (byte)Math.Clamp((int)MathF.Round(value * 255 + noise), 0, 255);
}
