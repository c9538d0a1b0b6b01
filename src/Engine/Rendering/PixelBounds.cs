using System.Numerics;

namespace Engine.Rendering;

/// <summary>The box around everything drawn since it was reset, rounded out to whole pixels within the screen.</summary>
internal struct PixelBounds
{
    private Vector2 _min;
    private Vector2 _max;
    private bool _any;

    public void Reset() => _any = false;

    public void Add(Vector2 point)
    {
        _min = _any ? Vector2.Min(_min, point) : point;
        _max = _any ? Vector2.Max(_max, point) : point;
        _any = true;
    }

    public void Add(in Quad quad)
    {
        Add(quad.TopLeft);
        Add(quad.TopRight);
        Add(quad.BottomRight);
        Add(quad.BottomLeft);
    }

    /// <summary>True when something was drawn and all of it lies on the screen.</summary>
    public readonly bool Inside(int width, int height) =>
        _any && _min.X >= 0f && _min.Y >= 0f && _max.X <= width && _max.Y <= height;

    /// <summary>False when nothing was drawn on screen.</summary>
    public readonly bool TryClip(int width, int height, out (int X, int Y, int Width, int Height) rect)
    {
        rect = default;
        if (!_any)
        {
            return false;
        }
        var left = Math.Max(0, (int)MathF.Floor(_min.X));
        var top = Math.Max(0, (int)MathF.Floor(_min.Y));
        var right = Math.Min(width, (int)MathF.Ceiling(_max.X));
        var bottom = Math.Min(height, (int)MathF.Ceiling(_max.Y));
        if (right <= left || bottom <= top)
        {
            return false;
        }
        rect = (left, top, right - left, bottom - top);
        return true;
    }
}
