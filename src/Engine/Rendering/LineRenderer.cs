/*
 * Draws a polyline as one untextured quad per segment. Callers edit the local-space points at any
 * time, and each render projects them to window pixels, works out a sideways offset at every
 * point, then spans each pair of neighbours with a quad. Adjoining quads share the offset at their
 * common point, so corners meet without gaps. Joins are computed in pixels, after projection, so
 * the width follows the camera's zoom but not the object's scale.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A line through points given in the object's local space, of a fixed width in world units.</summary>
public sealed class LineRenderer : Renderer
{
    // Sharp turns would make mitred corners shoot out; past this the corner is cut short.
    private const float MiterLimit = 4f;

    private readonly List<Vector3> _positions = new();
    /// <summary>
    /// Scratch buffers reused between renders and grown together; they may be longer than the point
    /// list, so loops run to the count, not to their length.
    /// </summary>
    private Vector2[] _screen = [];
    private Vector2[] _offsets = [];

    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Growing adds points at the origin; shrinking drops points from the end.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count)
            {
                _positions.RemoveRange(value, _positions.Count - value);
            }
            while (_positions.Count < value)
            {
                _positions.Add(Vector3.Zero);
            }
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var position in positions)
        {
            _positions.Add(position);
        }
    }

    protected internal override void Render(RenderContext context)
    {
        var count = _positions.Count;
        if (count < 2 || Width <= 0f || Color.A <= 0f)
        {
            return;
        }
        if (_screen.Length < count)
        {
            _screen = new Vector2[count];
            _offsets = new Vector2[count];
        }
        var matrix = Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
        {
            _screen[i] = context.ToScreen(Vector3.Transform(_positions[i], matrix));
        }
        var halfWidth = Width * context.View.PixelsPerUnit / 2f;
        // A separate pass, because a join reads the projected points on both sides of it.
        for (var i = 0; i < count; i++)
        {
            _offsets[i] = JoinOffset(i, count, halfWidth);
        }
        context.SetBlend(BlendMode.Alpha);
        // Two points never close, as the way back would cover the same segment twice; three looped
        // points give three segments, unlooped two.
        var segments = Loop && count > 2 ? count : count - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % count;
            var corners = new Quad(
                _screen[i] + _offsets[i],
                _screen[j] + _offsets[j],
                _screen[j] - _offsets[j],
                _screen[i] - _offsets[i]);
            context.Backend.DrawQuad(null, corners, UvRect.Full, context.Graded(Color));
        }
    }

    // Half the line's cross-section at point i: along the mitre between the two segments meeting there.
    private Vector2 JoinOffset(int i, int count, float halfWidth)
    {
        var closed = Loop && count > 2;
        var before = i > 0 || closed ? Normal(_screen[(i - 1 + count) % count], _screen[i]) : Vector2.Zero;
        var after = i < count - 1 || closed ? Normal(_screen[i], _screen[(i + 1) % count]) : Vector2.Zero;
        // An open end, or a neighbour on the same pixel spot, leaves one normal at most, so the
        // sum is that normal, or zero if both are missing.
        if (before == Vector2.Zero || after == Vector2.Zero)
        {
            return (before + after) * halfWidth;
        }
        var sum = before + after;
        // The line doubles straight back here, so the normals cancel and normalizing their sum
        // would divide by almost zero.
        if (sum.LengthSquared() < 1e-6f)
        {
            return after * halfWidth;
        }
        var miter = Vector2.Normalize(sum);
        // Dividing by the cosine of half the turn keeps the width even: a right-angle turn gives 1
        // / 0.707, about 1.41 half-widths, and the floor of 0.25 caps it at 4.
        return miter * (halfWidth / MathF.Max(Vector2.Dot(miter, after), 1f / MiterLimit));
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        var length = direction.Length();
        return length < 1e-4f ? Vector2.Zero : new Vector2(-direction.Y, direction.X) / length;
    }
}
