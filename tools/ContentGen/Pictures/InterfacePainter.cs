namespace ContentGen.Pictures;

/// <summary>The interface's white pictures, tinted by the game: window panels, buttons, the glowing frame of a
/// selected button, key caps, the language marks and the achievement plates. Each is painted at the size it is drawn, so corners stay round.</summary>
internal static class InterfacePainter
{
    public const int FrameGlow = 18;

    public static IEnumerable<(string Name, Picture Picture)> PaintAll() =>
    [
        ("Panel", Box(840, 760, 44, shade: 0.2f)),
        ("Button", Box(560, 104, 52, shade: 0.25f)),
        ("ButtonFrame", Frame(560, 104, 52, stroke: 5)),
        ("HudButton", Box(300, 92, 46, shade: 0.25f)),
        ("Key", Box(96, 64, 16, shade: 0.15f)),
        ("Dot", Box(40, 40, 20, shade: 0f)),
        ("Ring", Frame(40, 40, 20, stroke: 4, glow: 0)),
        ("AchievementsPanel", Box(1400, 1000, 56, shade: 0.2f)),
        ("AchievementRow", Box(1260, 108, 28, shade: 0.2f)),
        // The popup's plate and frame, at the size they are shown in the title's place above the board
        // (AchievementPopupLayout: the frame 12 pixels beyond the plate on every side).
        ("AchievementPopup", Box(472, 96, 26, shade: 0.25f)),
        ("AchievementPopupFrame", Frame(472, 96, 26, stroke: 4, glow: 12)),
    ];

    /// <summary>A filled rounded box, lighter at the top by <paramref name="shade"/>.</summary>
    public static Picture Box(int width, int height, float radius, float shade)
    {
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            var light = 1f - shade * y / Math.Max(1, height - 1);
            for (var x = 0; x < width; x++)
            {
                var distance = RoundedBox(x + 0.5f - width / 2f, y + 0.5f - height / 2f, width / 2f, height / 2f, radius);
                picture.Over(x, y, new Rgb(light, light, light), Coverage(distance));
            }
        }
        return picture;
    }

    /// <summary>The outline of a box of the given size with a soft glow around it; the picture is larger than the
    /// box by <paramref name="glow"/> on every side.</summary>
    public static Picture Frame(int width, int height, float radius, float stroke, int glow = FrameGlow)
    {
        var picture = new Picture(width + 2 * glow, height + 2 * glow);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var distance = RoundedBox(x + 0.5f - picture.Width / 2f, y + 0.5f - picture.Height / 2f,
                    width / 2f, height / 2f, radius);
                var line = Coverage(MathF.Abs(distance + stroke / 2f) - stroke / 2f);
                var halo = glow > 0 && distance > 0 ? 0.45f * MathF.Pow(1f - Math.Min(1f, distance / glow), 2f) : 0f;
                picture.Over(x, y, Rgb.White, Math.Max(line, halo));
            }
        }
        return picture;
    }

    // Signed distance in pixels to a box of half sides hx, hy with rounded corners: negative inside.
    public static float RoundedBox(float px, float py, float hx, float hy, float radius)
    {
        radius = Math.Min(radius, Math.Min(hx, hy));
        var qx = MathF.Abs(px) - (hx - radius);
        var qy = MathF.Abs(py) - (hy - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    public static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);
}
