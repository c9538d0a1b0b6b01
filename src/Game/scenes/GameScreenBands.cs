using System.Numerics;
using static GuiBuild;

/// <summary>Where the game screen's buttons and lines stand, in the bands above and below the board. A 16:9 window
/// leaves a band of 130 units at the least (a board twelve rows high), and a window of any shape is 1920 units wide at
/// the least, so every place is worked out for that and spreads apart on a wider screen.
/// Top, left to right: Menu, Hint with its small arrow, the title's place (the level's name, or the popup or the
/// hint's message over it), the move counter (over the level's time), Restart. Bottom: Solution (Skip in its place during the playback), the
/// caption line (the start hint, the first meetings), Undo and Redo.</summary>
public static class GameScreenBands
{
    public const float Edge = 20f;
    public const float Gap = 12f;
    public const float ArrowWidth = 60f;
    public const float CounterWidth = 348f;
    public const float TitleWidth = 496f;
    public const float TitleHeight = 100f;
    public const float LineHeight = 84f;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 BottomRight = new(1f, 0f);

    private static readonly float Row = Edge + HudButtonSize.Y / 2f;

    /// <summary>The centre of the button <paramref name="slot"/> buttons in from a corner (0 in the corner itself),
    /// as an offset from a top corner; a bottom corner's is the same with Y turned over.</summary>
    public static Vector2 FromTopLeft(int slot) => new(Edge + HudButtonSize.X / 2f + slot * (HudButtonSize.X + Gap), -Row);

    public static Vector2 FromTopRight(int slot) => FromTopLeft(slot) with { X = -FromTopLeft(slot).X };

    public static Vector2 FromBottomLeft(int slot) => FromTopLeft(slot) with { Y = Row };

    public static Vector2 FromBottomRight(int slot) => FromTopRight(slot) with { Y = Row };

    /// <summary>Beside Hint, the second button from the left.</summary>
    public static Vector2 ArrowAt => new(Edge + 2f * HudButtonSize.X + Gap + 8f + ArrowWidth / 2f, -Row);

    /// <summary>Beside Restart, in the top right corner.</summary>
    public static Vector2 CounterAt => new(-(Edge + HudButtonSize.X + Gap + CounterWidth / 2f), -Row);

    public const float TimerHeight = 34f;

    /// <summary>With the level timer on, the counter rises and the time stands under it, the two as tall as a
    /// button.</summary>
    public static Vector2 CounterOverTimerAt => CounterAt with { Y = -(Edge + 24f) };

    public static Vector2 TimerAt => CounterAt with { Y = -(Edge + HudButtonSize.Y - TimerHeight / 2f) };

    public static Vector2 TitleAt => new(0f, -Row);

    /// <summary>The caption line runs from Solution to Undo whatever the screen's width: its insets from the left and
    /// right edges.</summary>
    public static (float Left, float Right) LineInsets => (Edge + HudButtonSize.X + Gap, Edge + 2f * (HudButtonSize.X + Gap));

    public static float LineY => Row;
}
