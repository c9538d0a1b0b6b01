using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Interface;

/// <summary>Something drawn on a canvas inside its object's rectangle, which may catch the pointer.</summary>
public abstract class Graphic : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic; a transparent one still catches it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawing; kept apart so a button's states never overwrite the
    /// colour others set.</summary>
    public Color Tint { get; internal set; } = Color.White;

    protected Color DrawColor => Color * Tint;

    internal abstract void Draw(IRenderBackend backend, in Matrix3x2 toScreen, Rect rect);
}
