using Engine.Rendering;

// The colours of a board, drawn from its colour group so each group has its own light. The accent lights the lamps
// and the board; the ambient tints the floor and dark lamps; the second hue tints the walls and the drifting motes.
// Most groups use one hue for all three; SeaPurple lights lavender neurons on a purple floor between sea-green
// walls, so it is neither Sea nor Purple.
public readonly record struct BoardPalette(Color Accent, Color Ambient, Color Second)
{
    public const int LevelsPerGroup = 10;

    private static readonly Color Sea = new(0.46f, 1f, 0.88f);
    private static readonly Color Purple = new(0.75f, 0.46f, 1f);

    // Dark, Blue, Yellow, Sea, Pink, Purple, Green, SeaPurple.
    private static readonly BoardPalette[] Groups =
    [
        Plain(new(1f, 1f, 1f)),
        Plain(new(0.46f, 0.85f, 1f)),
        Plain(new(1f, 0.85f, 0.46f)),
        Plain(Sea),
        Plain(new(1f, 0.46f, 0.85f)),
        Plain(Purple),
        Plain(new(0.32f, 1f, 0.44f)),
        new(new Color(0.66f, 0.68f, 1f), Purple, Sea),
    ];

    public static int GroupCount => Groups.Length;

    public static BoardPalette ForLevel(int level) => ForGroup((level - 1) / LevelsPerGroup);

    /// <summary>The palette of a colour group counted from 0, the last one past the end.</summary>
    public static BoardPalette ForGroup(int group) => Groups[Math.Clamp(group, 0, Groups.Length - 1)];

    public Color Background => Shade(0.04f);
    public Color Floor => Shade(0.1f);
    public Color Wall => new(Second.R * 0.32f, Second.G * 0.32f, Second.B * 0.32f);
    public Color Motes => Second;
    public Color DarkLamp => Shade(0.55f);
    public Color LitLamp => Accent;
    public Color Charge => Color.White;
    public Color Block => new(0.78f, 0.78f, 0.82f);
    public Color Glass => new(0.85f, 0.95f, 1f, 0.85f);
    public Color Hazard => new(1f, 0.22f, 0.28f);
    public Color Door => new(1f, 0.66f, 0.2f);
    public Color Teleport => new(0.8f, 0.5f, 1f);

    private static BoardPalette Plain(Color hue) => new(hue, hue, hue);

    private Color Shade(float amount) => new(Ambient.R * amount, Ambient.G * amount, Ambient.B * amount);
}
