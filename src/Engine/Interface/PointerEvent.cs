using System.Numerics;

namespace Engine.Interface;

/// <summary>One pointer event, as the receiving element sees it.</summary>
/// <param name="PointerId">The touch id, or <see cref="MouseId"/> for the mouse.</param>
/// <param name="ScreenPosition">Window pixels, top left origin.</param>
/// <param name="CanvasPosition">Units of the receiver's canvas, lower left origin, y up.</param>
/// <param name="LocalPosition">The receiver's own units around its pivot, y up.</param>
/// <param name="CanvasDelta">Movement since the pointer's previous frame, in canvas units.</param>
public readonly record struct PointerEvent(
    int PointerId,
    Vector2 ScreenPosition,
    Vector2 CanvasPosition,
    Vector2 LocalPosition,
    Vector2 CanvasDelta)
{
    public const int MouseId = -1;
}
