using System.Numerics;

// Sliding bodies come to rest on whole cells; halves go to the even cell, so the result never depends on direction.
public static class GridSnap
{
    public static Vector3 Snap(Vector3 position, float z) =>
        new(MathF.Round(position.X, MidpointRounding.ToEven), MathF.Round(position.Y, MidpointRounding.ToEven), z);
}
