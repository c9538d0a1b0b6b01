using System.Numerics;
using Engine.Objects;

namespace Engine.Interface;

/// <summary>The root of an interface drawn over the whole window, laid out in reference units and scaled to the window.
/// </summary>
/// <remarks>
/// Canvas units have their origin at the lower left corner of the window, y up. The scale follows the screen size and
/// matches whichever of width or height is tighter, so the whole reference resolution always fits and the spare
/// direction gains room (a wide window is wider than 1920 units, a tall one taller than 1080). The canvas object's own
/// position, rotation and scale are ignored. Canvases draw after the world, in ascending <see cref="SortOrder"/>, ties
/// in the order they were enabled; a canvas nested in another one's tree is drawn on its own, not by the outer one.
/// </remarks>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private int _sortOrder;

    internal long Sequence;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsActiveAndEnabled)
            {
                World.Interface.MarkOrderChanged();
            }
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Interface.ScreenSize;
            return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        }
    }

    /// <summary>The whole window in canvas units.</summary>
    public Vector2 Size => World.Interface.ScreenSize / ScaleFactor;

    /// <summary>The canvas rectangle around its centre, which is the pivot its children are placed from.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size / 2f, size);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 pixels)
    {
        var scale = ScaleFactor;
        return new Vector2(pixels.X / scale, (World.Interface.ScreenSize.Y - pixels.Y) / scale);
    }

    public Vector2 CanvasToScreen(Vector2 units) => Vector2.Transform(units, CanvasToScreenMatrix);

    /// <summary>From the canvas centre (where children hang) to canvas units.</summary>
    internal Matrix3x2 RootMatrix => Matrix3x2.CreateTranslation(Size / 2f);

    internal Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            var scale = ScaleFactor;
            return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0f, World.Interface.ScreenSize.Y);
        }
    }

    protected override void OnEnable() => World.Interface.Add(this);

    protected override void OnDisable() => World.Interface.Remove(this);
}
