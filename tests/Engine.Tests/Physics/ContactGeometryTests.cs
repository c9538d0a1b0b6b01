/*
 * Checks the box arithmetic behind contacts and movement without a world or steps: which boxes
 * touch or overlap, what normal and point a contact gets, and how far a box can slide before a
 * face stops it. Box builds squares around a centre, so at the default size two centres 1 apart
 * are flush.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ContactGeometryTests
{
    private static Aabb Box(float x, float y, float size = 1f) =>
        new(new Vector2(x - size / 2, y - size / 2), new Vector2(x + size / 2, y + size / 2));

    /// <summary>
    /// Centres 1.005 apart leave a gap of 0.005, which still touches; 1.02 leaves 0.02, which does
    /// not. Flush faces share an edge but no area, so they touch without overlapping.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool> TouchCases => new()
    {
        { "faces flush", 1f, 0f, true, false },
        { "gap inside the skin", 1.005f, 0f, true, false },
        { "gap beyond the skin", 1.02f, 0f, false, false },
        { "overlapping", 0.5f, 0f, true, true },
        { "corners within the skin", 1.005f, 1.005f, true, false },
        { "diagonal neighbours", 1.1f, 1.1f, false, false },
    };

    [Theory]
    [MemberData(nameof(TouchCases))]
    public void Solids_touch_within_the_skin_but_only_a_shared_area_is_inside_a_trigger(
        string situation, float x, float y, bool touching, bool overlapping)
    {
        Assert.True(ContactGeometry.Touching(Box(0f, 0f), Box(x, y)) == touching, $"{situation}: touching");
        Assert.True(ContactGeometry.Overlapping(Box(0f, 0f), Box(x, y)) == overlapping, $"{situation}: overlapping");
    }

    /// <summary>
    /// In the last row the body covers y from 0.05 to 0.95 and the other box from -0.45 to 0.45.
    /// They share 0.05 to 0.45, whose middle is 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 0f, -1f, 0f, -0.45f, 0f)]
    [InlineData(0.9f, 0f, 1f, 0f, 0.45f, 0f)]
    [InlineData(0f, 0.9f, 0f, 1f, 0f, 0.45f)]
    [InlineData(0f, -0.9f, 0f, -1f, 0f, -0.45f)]
    [InlineData(-0.9f, 0.5f, -1f, 0f, -0.45f, 0.25f)]
    public void The_normal_points_at_the_body_and_the_point_is_the_middle_of_the_shared_edge(
        float bodyX, float bodyY, float normalX, float normalY, float pointX, float pointY)
    {
        var (normal, point) = ContactGeometry.Describe(Box(bodyX, bodyY, 0.9f), Box(0f, 0f, 0.9f));

        Assert.Equal(new Vector2(normalX, normalY), normal);
        Assert.Equal(pointX, point.X, 5);
        Assert.Equal(pointY, point.Y, 5);
    }

    /// <summary>
    /// Infinity means that the box does not block. At x = 3 its near face is at 2.5 and the mover's
    /// front at 0.5, which leaves 2. An overlap of 0.005 along the path blocks with 0 free, while
    /// one of 0.5 does not block.
    /// </summary>
    public static TheoryData<string, float, float, float> SweepCases => new()
    {
        { "ahead", 3f, 0f, 2f },
        { "a hair inside the face", 0.995f, 0f, 0f },
        { "behind", -3f, 0f, float.PositiveInfinity },
        { "deep inside", 0.5f, 0f, float.PositiveInfinity },
        { "in the next row, flush", 3f, 1f, float.PositiveInfinity },
        { "in the next row, sharing a sliver", 3f, 0.99f, 2f },
    };

    [Theory]
    [MemberData(nameof(SweepCases))]
    public void A_box_moving_right_is_free_up_to_the_face_of_what_lies_across_its_path(
        string situation, float x, float y, float free)
    {
        var distance = BodyMotion.FreeDistance(Box(0f, 0f), Box(x, y), horizontal: true, forward: true);

        // Infinity minus infinity is NaN, which fails the tolerance check, so the unblocked cases
        // need the plain equality.
        Assert.True(MathF.Abs(free - distance) < 1e-5f || free == distance, $"{situation}: {distance}");
    }
}
