namespace ContentGen.Pictures;

/// <summary>The settings window's white pictures, tinted by the game: its tall panel, a row and the frame of the
/// selected row, and the speaker icons of the volume rows at a loud, a middle and no level.</summary>
internal static class SettingsPainter
{
    private const int IconSize = 64;
    private const int Samples = 4;
    private const float Stroke = 3.6f;

    public static IEnumerable<(string Name, Picture Picture)> PaintAll() =>
    [
        ("SettingsPanel", InterfacePainter.Box(1280, 1060, 48, shade: 0.2f)),
        ("SettingsRow", InterfacePainter.Box(1160, 66, 33, shade: 0.25f)),
        ("SettingsRowFrame", InterfacePainter.Frame(1160, 66, 33, stroke: 4)),
        ("SpeakerFull", Speaker(waves: 2, muted: false)),
        ("SpeakerMiddle", Speaker(waves: 1, muted: false)),
        ("SpeakerMuted", Speaker(waves: 0, muted: true)),
    ];

    /// <summary>A speaker facing right with sound waves, or a cross where the waves would be.</summary>
    public static Picture Speaker(int waves, bool muted)
    {
        var picture = new Picture(IconSize, IconSize);
        for (var y = 0; y < IconSize; y++)
        {
            for (var x = 0; x < IconSize; x++)
            {
                var covered = 0;
                for (var s = 0; s < Samples * Samples; s++)
                {
                    var px = x + (s % Samples + 0.5f) / Samples;
                    var py = y + (s / Samples + 0.5f) / Samples;
                    covered += Inside(px, py - IconSize / 2f, waves, muted) ? 1 : 0;
                }
                picture.Over(x, y, Rgb.White, (float)covered / (Samples * Samples));
            }
        }
        return picture;
    }

    // py is measured from the middle line, so the shape is the same upside down.
    private static bool Inside(float px, float py, int waves, bool muted)
    {
        var body = px is >= 8f and <= 19f && MathF.Abs(py) <= 8f;
        var cone = px is >= 19f and <= 31f && MathF.Abs(py) <= 8f + (px - 19f) * 1.15f;
        if (body || cone)
        {
            return true;
        }
        if (muted)
        {
            return NearSegment(px, py, 40f, -9f, 56f, 9f) || NearSegment(px, py, 40f, 9f, 56f, -9f);
        }
        var dx = px - 31f;
        var distance = MathF.Sqrt(dx * dx + py * py);
        var withinArc = dx > 0f && MathF.Abs(MathF.Atan2(py, dx)) <= 0.9f;
        for (var wave = 1; wave <= waves; wave++)
        {
            if (withinArc && MathF.Abs(distance - 10f * wave) <= Stroke / 2f + 0.4f)
            {
                return true;
            }
        }
        return false;
    }

    private static bool NearSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        var dx = bx - ax;
        var dy = by - ay;
        var t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        var ex = px - ax - t * dx;
        var ey = py - ay - t * dy;
        return ex * ex + ey * ey <= Stroke * Stroke / 4f;
    }
}
