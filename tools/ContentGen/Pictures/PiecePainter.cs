namespace ContentGen.Pictures;

/// <summary>
/// The board's pieces, one silhouette each, in shades of white that the game tints with the group's colours. Each
/// reads by its outline alone, so the colour-blind and monochrome modes keep them apart: the charge is a pointed
/// spark, lamps are branched nerve cells, hazards are squares with teeth (round things with teeth are dangerous
/// buttons), the moving hazard's teeth hooked like a saw's, a teleport a spiral and its exit a target. Pictures fill one board cell, unless a glow or a trail needs room around it.
/// </summary>
internal static class PiecePainter
{
    public const int Size = MarkPainter.Size;

    public static IEnumerable<(string Name, Picture Picture)> PaintAll() =>
    [
        ("Charge", Charge()),
        ("ChargeTrail", Trail()),
        ("LampDark", Neuron(lit: false)),
        ("LampLit", Neuron(lit: true)),
        ("Wall", Wall()),
        ("Glass", Glass()),
        ("Block", Block()),
        ("Hazard", Hazard()),
        ("MovingHazard", Saw()),
        ("Door", Door()),
        ("DoorFrame", DoorFrame()),
        ("Button", Button(pressed: false)),
        ("ButtonPressed", Button(pressed: true)),
        ("DangerButton", DangerRim()),
        ("Teleport", Spiral()),
        ("Exit", Target()),
    ];

    // Four long rays and four short ones round a hot core, in a soft glow: light, never a round body.
    private static Picture Charge()
    {
        var shape = new Mask(Size, Size);
        for (var ray = 0; ray < 8; ray++)
        {
            var angle = ray * MathF.PI / 4f;
            var reach = ray % 2 == 0 ? 0.48f : 0.26f;
            Stroke(shape, 0.5f, 0.5f, 0.5f + reach * MathF.Cos(angle), 0.5f + reach * MathF.Sin(angle), 0.06f, 0.004f);
        }
        shape.Disc(Px(0.5f), Px(0.5f), Px(0.12f));
        var picture = new Picture(Size, Size);
        Lay(picture, shape.Blurred(6), 1f, 0.7f);
        Lay(picture, shape, 1f);
        return picture;
    }

    // The streak left behind a moving charge, from the centre to the left edge; the game turns it to face back.
    private static Picture Trail()
    {
        var streak = new Mask(Size, Size);
        Stroke(streak, 0.5f, 0.5f, 0.04f, 0.5f, 0.1f, 0.01f);
        var soft = streak.Blurred(3);
        var picture = new Picture(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var along = Math.Clamp((x + 0.5f) / (Size * 0.5f), 0f, 1f);
                picture.Over(x, y, Rgb.White, soft[x, y] * along * along * 0.8f);
            }
        }
        return picture;
    }

    // A soma with six branching dendrites. Dark: a hollow cell on thin branches. Lit: a full round body with a dark
    // nucleus, which the charge's spark never has.
    private static Picture Neuron(bool lit)
    {
        var cell = new Mask(Size, Size);
        var width = lit ? 0.045f : 0.032f;
        for (var branch = 0; branch < 6; branch++)
        {
            var angle = -MathF.PI / 2f + branch * MathF.PI / 3f + 0.25f;
            var (mx, my) = (0.5f + 0.33f * MathF.Cos(angle), 0.5f + 0.33f * MathF.Sin(angle));
            Stroke(cell, 0.5f, 0.5f, mx, my, width, width * 0.6f);
            foreach (var fork in new[] { -0.45f, 0.45f })
            {
                Stroke(cell, mx, my, mx + 0.13f * MathF.Cos(angle + fork), my + 0.13f * MathF.Sin(angle + fork),
                    width * 0.6f, width * 0.3f);
            }
        }
        var soma = Disc(lit ? 0.22f : 0.19f);
        var picture = new Picture(Size, Size);
        if (lit)
        {
            Lay(picture, Union(cell, soma).Blurred(5), 1f, 0.45f);
            Lay(picture, cell, 0.85f);
            Lay(picture, soma, 1f);
            Lay(picture, Disc(0.09f), 0.4f);
            return picture;
        }
        Lay(picture, cell, 0.8f);
        Lay(picture, soma, 1f);
        Lay(picture, Disc(0.12f), 0.35f);
        return picture;
    }

    // A raised stone: a darker rim round a face lit from above.
    private static Picture Wall()
    {
        var picture = new Picture(Size, Size);
        Lay(picture, Box(0.48f, 0.48f, 0.13f), 0.62f);
        Lay(picture, Box(0.4f, 0.38f, 0.09f, shiftDown: 0.03f), 1f, shadeDown: 0.25f);
        return picture;
    }

    // A see-through pane in its frame, cracked from one point: glass that will give way.
    private static Picture Glass()
    {
        var picture = new Picture(Size, Size);
        // How far a pixel lies outside the pane's rounded edge; the frame is a band just inside it.
        static float Edge(float dx, float dy) => InterfacePainter.RoundedBox(dx, dy, Px(0.45f), Px(0.45f), Px(0.06f));
        var pane = Field((dx, dy) => InterfacePainter.Coverage(Edge(dx, dy)));
        var frame = Field((dx, dy) => InterfacePainter.Coverage(MathF.Abs(Edge(dx, dy) + Px(0.03f)) - Px(0.03f)));
        var cracks = new Mask(Size, Size);
        var (cx, cy) = (0.6f, 0.4f);
        (float X, float Y)[] ends = [(0.08f, 0.22f), (0.3f, 0.92f), (0.92f, 0.8f), (0.9f, 0.1f), (0.5f, 0.06f)];
        foreach (var (ex, ey) in ends)
        {
            var (mx, my) = (cx + (ex - cx) * 0.5f + (ey - cy) * 0.08f, cy + (ey - cy) * 0.5f - (ex - cx) * 0.08f);
            Stroke(cracks, cx, cy, mx, my, 0.018f, 0.014f);
            Stroke(cracks, mx, my, ex, ey, 0.014f, 0.008f);
        }
        Lay(picture, pane, 1f, 0.3f);
        Lay(picture, frame, 1f, 0.85f);
        Lay(picture, cracks, 1f);
        Lay(picture, Disc(0.05f, cx, cy), 1f);
        return picture;
    }

    // A heavy crate with an arrow on each side: it moves when pushed.
    private static Picture Block()
    {
        var picture = new Picture(Size, Size);
        Lay(picture, Box(0.43f, 0.43f, 0.08f), 0.95f);
        Lay(picture, Box(0.31f, 0.31f, 0.05f), 0.55f);
        var arrows = new Mask(Size, Size);
        Arrowheads(arrows, turn: 0f, tip: 0.27f, foot: 0.13f, half: 0.1f);
        Lay(picture, arrows, 1f);
        return picture;
    }

    // The dangerous square: a square body with teeth along every side and a dark square eye.
    private static Picture Hazard()
    {
        var picture = new Picture(Size, Size);
        Lay(picture, ToothedSquare(0.33f, teeth: 3, height: 0.12f, lean: 0f), 1f);
        Lay(picture, Box(0.12f, 0.12f, 0.02f), 0.35f);
        return picture;
    }

    // The dangerous square that travels: its teeth hooked forward like a saw's, round a hub, as it turns.
    private static Picture Saw()
    {
        var picture = new Picture(Size, Size);
        Lay(picture, ToothedSquare(0.33f, teeth: 3, height: 0.12f, lean: 0.9f), 1f);
        Lay(picture, Box(0.15f, 0.15f, 0.03f), 0.45f);
        Lay(picture, Disc(0.06f), 1f);
        return picture;
    }

    // A barred gate: a panel crossed by three bars.
    private static Picture Door()
    {
        var picture = new Picture(Size, Size);
        Lay(picture, Box(0.42f, 0.46f, 0.05f), 0.5f);
        var bars = new Mask(Size, Size);
        foreach (var bx in new[] { 0.28f, 0.5f, 0.72f })
        {
            Stroke(bars, bx, 0.1f, bx, 0.9f, 0.05f, 0.05f);
        }
        Stroke(bars, 0.14f, 0.5f, 0.86f, 0.5f, 0.04f, 0.04f);
        Lay(picture, bars, 1f);
        return picture;
    }

    // The corners of a doorway, left standing when the door has opened.
    private static Picture DoorFrame()
    {
        var frame = new Mask(Size, Size);
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var (cx, cy) = (0.5f + sx * 0.44f, 0.5f + sy * 0.44f);
            Stroke(frame, cx, cy, cx - sx * 0.2f, cy, 0.035f, 0.035f);
            Stroke(frame, cx, cy, cx, cy - sy * 0.2f, 0.035f, 0.035f);
        }
        var picture = new Picture(Size, Size);
        Lay(picture, frame, 1f);
        return picture;
    }

    // A round push button seen from above: a raised cap in its ring, or, pressed, a small cap sunk into it.
    private static Picture Button(bool pressed)
    {
        var picture = new Picture(Size, Size);
        Lay(picture, Disc(0.42f), pressed ? 0.5f : 0.75f);
        Lay(picture, Disc(0.33f), 0.2f);
        Lay(picture, Disc(pressed ? 0.2f : 0.29f, 0.5f, pressed ? 0.5f : 0.47f), pressed ? 0.45f : 1f);
        if (!pressed)
        {
            Lay(picture, Disc(0.08f, 0.43f, 0.38f), 1f, 0.6f);
        }
        return picture;
    }

    // A ring of teeth round a button: only a block may press it.
    private static Picture DangerRim()
    {
        var picture = new Picture(Size, Size);
        Lay(picture, Spiked(14, 0.49f, 0.38f, body: 0.4f), 1f);
        return picture;
    }

    // Three arms curling into the middle inside a ring: a vortex, not a cell.
    private static Picture Spiral()
    {
        var shape = new Mask(Size, Size);
        for (var arm = 0; arm < 3; arm++)
        {
            var start = arm * MathF.PI * 2f / 3f;
            const int Steps = 16;
            for (var i = 0; i < Steps; i++)
            {
                var (t0, t1) = ((float)i / Steps, (float)(i + 1) / Steps);
                var (a0, a1) = (start + t0 * 3.2f, start + t1 * 3.2f);
                var (r0, r1) = (0.06f + 0.34f * t0, 0.06f + 0.34f * t1);
                Stroke(shape, 0.5f + r0 * MathF.Cos(a0), 0.5f + r0 * MathF.Sin(a0),
                    0.5f + r1 * MathF.Cos(a1), 0.5f + r1 * MathF.Sin(a1), 0.012f + 0.04f * t0, 0.012f + 0.04f * t1);
            }
        }
        var ring = Ring(0.44f, 0.025f);
        var picture = new Picture(Size, Size);
        Lay(picture, Union(shape, ring).Blurred(5), 1f, 0.5f);
        Lay(picture, ring, 0.8f);
        Lay(picture, shape, 1f);
        return picture;
    }

    // Four arrowheads pointing at a small ring: where carried things land.
    private static Picture Target()
    {
        var shape = Ring(0.14f, 0.03f);
        shape.Disc(Px(0.5f), Px(0.5f), Px(0.045f));
        Arrowheads(shape, turn: MathF.PI / 4f, tip: 0.24f, foot: 0.42f, half: 0.09f);
        var picture = new Picture(Size, Size);
        Lay(picture, shape.Blurred(4), 1f, 0.4f);
        Lay(picture, shape, 1f);
        return picture;
    }

    // A disc of sharp points round a body of the given radius.
    private static Mask Spiked(int count, float outer, float inner, float body)
    {
        var points = new (float X, float Y)[count * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.PI / count;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = (0.5f + radius * MathF.Cos(angle), 0.5f + radius * MathF.Sin(angle));
        }
        var shape = new Mask(Size, Size);
        MarkPainter.Fill(shape, points);
        shape.Disc(Px(0.5f), Px(0.5f), Px(body));
        return shape;
    }

    // A square of the given half width about the middle, each side carrying teeth of that height; lean moves each tip
    // forward along its side (clockwise), in parts of half a tooth's width, as a saw's teeth lean.
    private static Mask ToothedSquare(float half, int teeth, float height, float lean)
    {
        const float CornerShare = 0.12f;
        (float X, float Y)[] corners = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];
        var points = new List<(float X, float Y)>();
        for (var side = 0; side < corners.Length; side++)
        {
            var (ax, ay) = corners[side];
            var (bx, by) = corners[(side + 1) % corners.Length];
            // The side's middle is its outward direction, a unit long.
            var (nx, ny) = ((ax + bx) / 2f, (ay + by) / 2f);
            (float X, float Y) Along(float t, float outward) =>
                (0.5f + half * (ax + (bx - ax) * t) + nx * outward, 0.5f + half * (ay + (by - ay) * t) + ny * outward);
            // The corners stay whole, so the body still reads as a square.
            points.Add(Along(0f, 0f));
            for (var tooth = 0; tooth < teeth; tooth++)
            {
                points.Add(Along(Toothed(tooth / (float)teeth), 0f));
                points.Add(Along(Toothed((tooth + 0.5f + lean * 0.5f) / teeth), height));
            }
            points.Add(Along(Toothed(1f), 0f));
        }
        var shape = new Mask(Size, Size);
        MarkPainter.Fill(shape, [.. points]);
        return shape;

        // Teeth take the middle of a side, a corner's worth in from each end.
        static float Toothed(float t) => CornerShare + t * (1f - 2f * CornerShare);
    }

    // Four arrowheads, a quarter turn apart from the first at turn, their tips and feet that far from the middle and
    // their feet twice half wide.
    private static void Arrowheads(Mask mask, float turn, float tip, float foot, float half)
    {
        for (var side = 0; side < 4; side++)
        {
            var angle = side * MathF.PI / 2f + turn;
            var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
            MarkPainter.Fill(mask,
            [
                (0.5f + dx * tip, 0.5f + dy * tip),
                (0.5f + dx * foot - dy * half, 0.5f + dy * foot + dx * half),
                (0.5f + dx * foot + dy * half, 0.5f + dy * foot - dx * half),
            ]);
        }
    }

    // A disc in picture units, about the middle unless told otherwise.
    private static Mask Disc(float radius, float cx = 0.5f, float cy = 0.5f)
    {
        var disc = new Mask(Size, Size);
        disc.Disc(Px(cx), Px(cy), Px(radius));
        return disc;
    }

    // A rounded box about the middle, in picture units, moved down by shiftDown.
    private static Mask Box(float halfWidth, float halfHeight, float radius, float shiftDown = 0f) =>
        Field((dx, dy) => InterfacePainter.Coverage(InterfacePainter.RoundedBox(dx, dy - Px(shiftDown), Px(halfWidth),
            Px(halfHeight), Px(radius))));

    private static Mask Ring(float radius, float halfWidth) =>
        Field((dx, dy) => InterfacePainter.Coverage(
            MathF.Abs(MathF.Sqrt(MathF.Pow(dx, 2) + MathF.Pow(dy, 2)) - Px(radius)) - Px(halfWidth)));

    // Each pixel's coverage from where its centre lies from the middle of the picture, in pixels.
    private static Mask Field(Func<float, float, float> coverage)
    {
        var mask = new Mask(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                mask.Values[y * Size + x] = coverage(x + 0.5f - Size / 2f, y + 0.5f - Size / 2f);
            }
        }
        return mask;
    }

    private static Mask Union(Mask a, Mask b)
    {
        var both = new Mask(Size, Size);
        for (var i = 0; i < both.Values.Length; i++)
        {
            both.Values[i] = Math.Max(a.Values[i], b.Values[i]);
        }
        return both;
    }

    // A tapered stroke in picture units (0 to 1 across).
    private static void Stroke(Mask mask, float ax, float ay, float bx, float by, float ra, float rb) =>
        mask.Capsule(Px(ax), Px(ay), Px(bx), Px(by), Px(ra), Px(rb));

    // Lays the mask on in one grey, darker towards the bottom by shadeDown.
    private static void Lay(Picture picture, Mask mask, float light, float alpha = 1f, float shadeDown = 0f)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                picture.Over(x, y, Grey(light - shadeDown * y / Size), mask[x, y] * alpha);
            }
        }
    }

    private static Rgb Grey(float light) => new(light, light, light);

    private static float Px(float unit) => unit * Size;
}
