using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Interface;

/// <summary>The rectangle of an interface element, placed by anchors in its parent's rectangle.</summary>
/// <remarks>
/// The anchors are fractions of the parent rectangle (0,0 lower left, 1,1 upper right). Equal anchors pin the element
/// to a point with a fixed size of <see cref="SizeDelta"/>; spread anchors stretch it, and <see cref="SizeDelta"/> is
/// then what it adds to the spread. <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point (the
/// spot between the anchors picked by the pivot). The object's local position stays the pivot's place relative to the
/// parent's pivot, so code that moves the object moves the element; when the parent rectangle or the anchors change,
/// the object is moved so that the anchored position holds, which is what keeps an element in its corner when the
/// window is resized. The object's local scale and its turn about z apply around the pivot.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchorPoint;
    private bool _placed;
    private bool _anchoredBeforePlaced;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point the element is placed, scaled and turned by, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return LocalXY - _anchorPoint;
        }
        set
        {
            Sync();
            _anchoredBeforePlaced = !_placed;
            var z = Transform.LocalPosition.Z;
            Transform.LocalPosition = new Vector3(_anchorPoint + value, z);
        }
    }

    /// <summary>The rectangle in the element's own units, around its pivot.</summary>
    public Rect Rect => InterfaceSpace.TryResolve(Transform, out _, out _, out var rect)
        ? rect
        : new Rect(-_pivot * _sizeDelta, _sizeDelta);

    /// <summary>The canvas the element is drawn on; null while it hangs under none.</summary>
    public Canvas? Canvas => InterfaceSpace.TryResolve(Transform, out var canvas, out _, out _) ? canvas : null;

    /// <summary>Bounds in canvas units (lower left origin, y up).</summary>
    public Rect CanvasRect
    {
        get
        {
            if (!InterfaceSpace.TryResolve(Transform, out _, out var toCanvas, out var rect))
            {
                return default;
            }
            var corners = Corners(rect, toCanvas);
            return Rect.Bounding(corners.TopLeft, corners.TopRight, corners.BottomRight, corners.BottomLeft);
        }
    }

    /// <summary>Bounds in window pixels (top left origin, y down).</summary>
    public Rect ScreenRect
    {
        get
        {
            var corners = ScreenCorners;
            return Rect.Bounding(corners.TopLeft, corners.TopRight, corners.BottomRight, corners.BottomLeft);
        }
    }

    /// <summary>The four corners in window pixels, turned and scaled with the element.</summary>
    public Quad ScreenCorners => InterfaceSpace.TryResolve(Transform, out var canvas, out var toCanvas, out var rect)
        ? Corners(rect, toCanvas * canvas.CanvasToScreenMatrix)
        : default;

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A window point in the element's own units, around its pivot; false when it is on no canvas.</summary>
    public bool TryScreenToLocal(Vector2 pixels, out Vector2 local)
    {
        local = default;
        return InterfaceSpace.TryResolve(Transform, out var canvas, out var toCanvas, out _)
            && TryInvert(toCanvas, canvas.ScreenToCanvas(pixels), out local);
    }

    public bool ContainsScreenPoint(Vector2 pixels) => TryScreenToLocal(pixels, out var local) && Rect.Contains(local);

    internal static Quad Corners(Rect rect, in Matrix3x2 toSpace)
    {
        var min = rect.Min;
        var max = rect.Max;
        return new Quad(
            Vector2.Transform(new Vector2(min.X, max.Y), toSpace),
            Vector2.Transform(max, toSpace),
            Vector2.Transform(new Vector2(max.X, min.Y), toSpace),
            Vector2.Transform(min, toSpace));
    }

    internal static bool TryInvert(in Matrix3x2 toSpace, Vector2 point, out Vector2 local)
    {
        // A node scaled to nothing (a window before it pops open) has no inside.
        if (!Matrix3x2.Invert(toSpace, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(point, inverse);
        return true;
    }

    /// <summary>Places the element in its parent's rectangle and returns its own rectangle.</summary>
    internal Rect Layout(Rect parentRect)
    {
        var low = parentRect.Min + _anchorMin * parentRect.Size;
        var high = parentRect.Min + _anchorMax * parentRect.Size;
        var size = high - low + _sizeDelta;
        var anchorPoint = low + (high - low) * _pivot;
        if (!_placed)
        {
            _placed = true;
            // The first layout takes the object where it stands, unless it was given an anchored position while it
            // was on no canvas yet; then that position is kept, as ever.
            if (!_anchoredBeforePlaced)
            {
                _anchorPoint = anchorPoint;
            }
        }
        if (anchorPoint != _anchorPoint)
        {
            var position = Transform.LocalPosition;
            var shift = anchorPoint - _anchorPoint;
            Transform.LocalPosition = new Vector3(position.X + shift.X, position.Y + shift.Y, position.Z);
            _anchorPoint = anchorPoint;
        }
        return new Rect(-_pivot * size, size);
    }

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private void Change(ref Vector2 field, Vector2 value)
    {
        // Lay out under the old values first, so the anchored position carries over to the new ones.
        Sync();
        field = value;
        Sync();
    }

    private void Sync()
    {
        if (Exists)
        {
            InterfaceSpace.TryResolve(Transform, out _, out _, out _);
        }
    }
}
