using System.Numerics;

// Sliding bodies come to rest on whole cells; halves go to the even cell, so the result never depends on direction.
public static class GridSnap
{
    public static Vector3 Snap(Vector3 position, float z) =>
        new(MathF.Round(position.X, MidpointRounding.ToEven), MathF.Round(position.Y, MidpointRounding.ToEven), z);

    // The cell a body heading this way had reached before the one at position: where it rests when that cell stops
    // it only once the body is already over it.
    public static Vector3 Before(Vector3 position, Vector2 heading, float z) =>
        Snap(position - new Vector3(MathF.Sign(heading.X), MathF.Sign(heading.Y), 0f), z);

    public static bool SameCell(Vector3 a, Vector3 b) => Snap(a, 0f) == Snap(b, 0f);
}
