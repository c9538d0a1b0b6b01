/*
 * Pairs each button state with a colour, which Button stores in its image's Tint to be multiplied
 * into the image's own colour when drawn.
 */
using Engine.Rendering;

namespace Engine.Interface;

public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>The tint a button puts on its image in each state.</summary>
public readonly record struct ButtonTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ButtonTints Default = new(
        Color.White,
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(200, 200, 200, 128));

    /// <summary>
    /// Normal is also the fallback for values outside the enum, so no state throws.
    /// </summary>
    public Color For(ButtonState state) => state switch
    {
        ButtonState.Highlighted => Highlighted,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };
}
