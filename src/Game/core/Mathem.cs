/*
 * Computes unsigned distances along one axis or on the X/Z plane, so swapping the two points
 * changes nothing.
 */
using System.Numerics;

namespace Utils;

public static class Mathem
{
    public static float GetDistanceOneSystem(float x1, float x2) => MathF.Abs(x2 - x1);

    /// <summary>
    /// From (0, 0) to (3, 4) this gives 5.
    /// </summary>
    public static float GetDistance(float x1, float z1, float x2, float z2)
    {
        var dx = x2 - x1;
        var dz = z2 - z1;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    // Distance on the ground plane: height does not count.
    public static float GetDistance(Vector3 p1, Vector3 p2) => GetDistance(p1.X, p1.Z, p2.X, p2.Z);
}
