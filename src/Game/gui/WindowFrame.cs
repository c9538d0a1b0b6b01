using System.Numerics;

/// <summary>The size of a window's panel, the picture painted for that size, and how its rows are spaced below the
/// heading.</summary>
public readonly record struct WindowFrame(Vector2 PanelSize, string PanelPicture, float RowSpacing, float BodyCentre)
{
    /// <summary>A short column of large buttons, as the in-game menu and the language window have.</summary>
    public static readonly WindowFrame Buttons = new(new Vector2(840f, 760f), "Panel", 128f, -70f);
}
