/*
 * Draws each icon from masks of coverage that are coloured only when laid on the picture. PaintAll
 * pairs a key and hue with a method that draws the sign, and Icon calls that method on an empty
 * mask and stacks glow, badge, rim and sign. The sign methods know nothing of colour and place
 * their strokes relative to Centre, with y growing downwards. Square, Outline and Ring build the
 * shared shapes out of capsules.
 */
namespace ContentGen.Pictures;

/// <summary>The eighteen achievement icons: a dark round badge with a glowing rim in the achievement's hue, and a
/// glowing sign of what earned it (a neuron in its group's colours, the brain, a hazard, a door, a teleport...).</summary>
internal static class AchievementIconPainter
{
    public const int Size = 128;
    private const float Centre = Size / 2f;
    /// <summary>
    /// Signs have to stay within this distance of the centre, or they would stick out of the dark
    /// disc.
    /// </summary>
    private const float BadgeRadius = 56f;

    private static readonly Rgb Danger = new(1f, 0.36f, 0.36f);
    private static readonly Rgb DoorHue = new(1f, 0.72f, 0.38f);
    private static readonly Rgb TeleportHue = new(0.72f, 0.55f, 1f);
    private static readonly Rgb GlassHue = new(0.7f, 0.95f, 1f);
    private static readonly Rgb BlockHue = new(0.62f, 0.74f, 0.92f);
    private static readonly Rgb HelpHue = new(1f, 0.9f, 0.5f);
    private static readonly Rgb BrainHue = new(1f, 0.62f, 0.82f);
    private static readonly Rgb Night = new(0.04f, 0.05f, 0.08f);

    /// <summary>Each icon under its action key, in catalogue order.</summary>
    public static IEnumerable<(string Key, Picture Picture, Rgb Hue)> PaintAll()
    {
        foreach (var group in ColourGroup.All)
        {
            // The group named Dark has a key without a suffix; the others append their name.
            var key = group.Name == "Dark" ? "Ach_Neuron" : "Ach_Neuron" + group.Name;
            yield return Icon(key, Rgb.Lerp(group.Hue, group.SecondHue, 0.5f), Neuron);
        }
        yield return Icon("Ach_Brain", BrainHue, Brain);
        yield return Icon("Ach_Hazard", Danger, Hazard);
        yield return Icon("Ach_DynamicHazard", Danger, MovingHazard);
        yield return Icon("Ach_Door", DoorHue, Door);
        yield return Icon("Ach_DangerousDoor", Danger, DangerousDoor);
        yield return Icon("Ach_Teleport", TeleportHue, Teleport);
        yield return Icon("Ach_GlassWall", GlassHue, Glass);
        yield return Icon("Ach_Inertia", BlockHue, Inertia);
        yield return Icon("Ach_InertTeleportation", TeleportHue, InertTeleport);
        yield return Icon("Ach_Help", HelpHue, Help);
    }

    /// <summary>
    /// The sign is passed as a method so that its mask can be used twice, once blurred as the glow
    /// and once sharp.
    /// </summary>
    private static (string, Picture, Rgb) Icon(string key, Rgb hue, Action<Mask> sign)
    {
        var badge = new Mask(Size, Size);
        badge.Disc(Centre, Centre, BadgeRadius);
        var rim = new Mask(Size, Size);
        Ring(rim, Centre, Centre, BadgeRadius - 2f, 2.5f);
        var glyph = new Mask(Size, Size);
        sign(glyph);

        var picture = new Picture(Size, Size);
        // The layers go from back to front. The rim's glow comes before the badge, which covers
        // its inner part and leaves the light outside; the sign's glow has to come after the badge
        // to be seen on it. The sign is mixed 35% toward white to stand out from its own glow.
        Lay(picture, rim.Blurred(4), hue, 0.9f);
        Lay(picture, badge, Night, 0.94f);
        Lay(picture, glyph.Blurred(5), hue, 0.75f);
        Lay(picture, rim, hue, 1f);
        Lay(picture, glyph, Rgb.Lerp(hue, Rgb.White, 0.35f), 1f);
        return (key, picture, hue);
    }

    private static void Lay(Picture picture, Mask mask, Rgb colour, float strength)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // The product is capped at 1 so that the opacity handed on stays within full
                // cover.
                picture.Over(x, y, colour, Math.Min(1f, mask[x, y] * strength));
            }
        }
    }

    /// <summary>
    /// Six arms stand 60 degrees apart, turned by 0.3 radians so that none lies level, and
    /// alternate between lengths 36 and 28. They narrow outwards to a small disc, and the cell body
    /// goes over their inner ends.
    /// </summary>
    private static void Neuron(Mask m)
    {
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f + 0.3f;
            var length = i % 2 == 0 ? 36f : 28f;
            m.Capsule(Centre, Centre, Centre + MathF.Cos(angle) * length, Centre + MathF.Sin(angle) * length, 5f, 1.5f);
            m.Disc(Centre + MathF.Cos(angle) * length, Centre + MathF.Sin(angle) * length, 3f);
        }
        m.Disc(Centre, Centre, 13f);
    }

    private static void Brain(Mask m)
    {
        (float X, float Y, float R)[] lobes = [(-16, -10, 15), (2, -16, 16), (18, -6, 14), (-20, 8, 13), (-2, 6, 16), (16, 12, 12)];
        // The lobes are offsets from the centre. They are drawn as overlapping rings and not as
        // discs, which would merge into one blob and lose the folds.
        foreach (var (x, y, r) in lobes)
        {
            Ring(m, Centre + x, Centre + y, r, 2.2f);
        }
        m.Capsule(Centre + 6f, Centre + 20f, Centre + 10f, Centre + 34f, 4f, 3f);
    }

    private static void Hazard(Mask m)
    {
        Square(m, Centre, Centre, 22f);
    }

    private static void MovingHazard(Mask m)
    {
        Square(m, Centre + 10f, Centre, 18f);
        // Three level streaks at heights -12, 0 and 12 end 16 left of the centre, short of the
        // square's edge at -8, so they read as a trail behind it.
        for (var i = -1; i <= 1; i++)
        {
            m.Capsule(Centre - 34f, Centre + i * 12f, Centre - 16f, Centre + i * 12f, 2.2f, 2.2f, 0.8f);
        }
    }

    private static void Door(Mask m)
    {
        Outline(m, Centre - 16f, Centre - 30f, Centre + 16f, Centre + 30f, 3f);
        m.Disc(Centre + 8f, Centre + 2f, 3.5f);
    }

    /// <summary>
    /// The door sits left of the centre, its right side at +4, to leave room for the small hazard
    /// square that spans +13 to +31.
    /// </summary>
    private static void DangerousDoor(Mask m)
    {
        Outline(m, Centre - 24f, Centre - 28f, Centre + 4f, Centre + 28f, 3f);
        Square(m, Centre + 22f, Centre + 18f, 9f);
    }

    private static void Teleport(Mask m)
    {
        Ring(m, Centre, Centre, 32f, 2.5f);
        Ring(m, Centre, Centre, 21f, 2.5f);
        m.Disc(Centre, Centre, 8f);
    }

    private static void Glass(Mask m)
    {
        Outline(m, Centre - 28f, Centre - 28f, Centre + 28f, Centre + 28f, 2.5f);
        (float, float, float, float)[] cracks = [(0, 0, -20, -26), (0, 0, 24, -14), (0, 0, 10, 26), (0, 0, -26, 12), (-12, -14, -26, -6)];
        // Four cracks run from the centre, and the fifth starts at -12,-14, close to the first
        // one, so it looks like a branch of it.
        foreach (var (ax, ay, bx, by) in cracks)
        {
            m.Capsule(Centre + ax, Centre + ay, Centre + bx, Centre + by, 2f, 1f);
        }
    }

    /// <summary>
    /// A block on the left and an arrow on the right: one shaft, then two strokes back from its tip
    /// at +34.
    /// </summary>
    private static void Inertia(Mask m)
    {
        Square(m, Centre - 12f, Centre, 18f);
        m.Capsule(Centre + 12f, Centre, Centre + 34f, Centre, 3f, 3f);
        m.Capsule(Centre + 34f, Centre, Centre + 24f, Centre - 10f, 3f, 3f);
        m.Capsule(Centre + 34f, Centre, Centre + 24f, Centre + 10f, 3f, 3f);
    }

    /// <summary>
    /// The block's corners lie about 23 from the centre, well inside the ring of 33.
    /// </summary>
    private static void InertTeleport(Mask m)
    {
        Ring(m, Centre, Centre, 33f, 2.5f);
        Square(m, Centre, Centre, 16f);
    }

    // A question mark: an open arc, a short stem and a dot.
    private static void Help(Mask m)
    {
        const int Steps = 14;
        var (px, py) = (0f, 0f);
        for (var i = 0; i <= Steps; i++)
        {
            // Runs from 1.05 to 2.5 times pi. As y grows downwards, the arc starts at the left,
            // passes over the top and the right side and ends at the bottom, straight below its
            // own centre.
            var angle = MathF.PI * (1.05f + 1.45f * i / Steps);
            var (x, y) = (Centre + MathF.Cos(angle) * 15f, Centre - 12f + MathF.Sin(angle) * 15f);
            // The first point has no predecessor to be joined to, so 15 points give 14 strokes.
            if (i > 0)
            {
                m.Capsule(px, py, x, y, 4f, 4f);
            }
            (px, py) = (x, y);
        }
        // px and py still hold the arc's last point, Centre and Centre + 3, so the stem joins it
        // without a gap.
        m.Capsule(px, py, Centre, Centre + 12f, 4f, 4f);
        m.Disc(Centre, Centre + 26f, 5f);
    }

    /// <summary>
    /// Fills the square with level strokes, each inset by 2 to make up for the stroke's own
    /// thickness. The factor (half - 2) / half squeezes the rows into that inset: for half = 9, y
    /// runs from 0 to 18 and the seven rows lie from cy - 7 to cy + 7. half must be greater than 2.
    /// </summary>
    private static void Square(Mask m, float cx, float cy, float half)
    {
        for (var y = 0f; y <= 2f * half; y += 3f)
        {
            m.Capsule(cx - half + 2f, cy - half + 2f + y * (half - 2f) / half, cx + half - 2f, cy - half + 2f + y * (half - 2f) / half, 2f, 2f);
        }
    }

    /// <summary>
    /// Neighbouring sides share their end points, so the capsules' round ends close the corners.
    /// </summary>
    private static void Outline(Mask m, float x0, float y0, float x1, float y1, float stroke)
    {
        m.Capsule(x0, y0, x1, y0, stroke, stroke);
        m.Capsule(x1, y0, x1, y1, stroke, stroke);
        m.Capsule(x1, y1, x0, y1, stroke, stroke);
        m.Capsule(x0, y1, x0, y0, stroke, stroke);
    }

    /// <summary>
    /// Approximates the circle by 48 straight strokes, the last of which ends where the first
    /// began. At the rim's radius of 54 each is about 7 long and strays from the true circle by
    /// little more than 0.1, too little to see.
    /// </summary>
    private static void Ring(Mask m, float cx, float cy, float radius, float stroke)
    {
        const int Segments = 48;
        for (var i = 0; i < Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            var b = (i + 1) * MathF.Tau / Segments;
            m.Capsule(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius, cx + MathF.Cos(b) * radius,
                cy + MathF.Sin(b) * radius, stroke, stroke);
        }
    }
}
