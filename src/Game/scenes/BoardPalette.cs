using Engine.Rendering;

// The colours of a board, all drawn from its colour group's accent so each group has its own light.
public readonly record struct BoardPalette(Color Accent)
{
    public const int LevelsPerGroup = 10;

    // Dark, Blue, Yellow, Sea, Pink, Purple, Green, SeaPurple (shown as Sea).
    private static readonly Color[] GroupAccents =
    [
        new(1f, 1f, 1f),
        new(0.46f, 0.85f, 1f),
        new(1f, 0.85f, 0.46f),
        new(0.46f, 1f, 0.88f),
        new(1f, 0.46f, 0.85f),
        new(0.75f, 0.46f, 1f),
        new(0.32f, 1f, 0.44f),
        new(0.46f, 1f, 0.88f),
    ];

    public static BoardPalette ForLevel(int level)
    {
        var group = Math.Clamp((level - 1) / LevelsPerGroup, 0, GroupAccents.Length - 1);
        return new BoardPalette(GroupAccents[group]);
    }

    public Color Background => Shade(0.04f);
    public Color Floor => Shade(0.1f);
    public Color Wall => Shade(0.32f);
    public Color DarkLamp => Shade(0.55f);
    public Color LitLamp => Accent;
    public Color Charge => Color.White;
    public Color Block => new(0.78f, 0.78f, 0.82f);
    public Color Glass => new(0.85f, 0.95f, 1f, 0.35f);
    public Color Hazard => new(1f, 0.22f, 0.28f);
    public Color Door => new(1f, 0.66f, 0.2f);
    public Color Teleport => new(0.8f, 0.5f, 1f);

    private Color Shade(float amount) => new(Accent.R * amount, Accent.G * amount, Accent.B * amount);
}
