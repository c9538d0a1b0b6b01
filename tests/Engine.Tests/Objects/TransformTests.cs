/*
 * Checks how local and world position, rotation and scale are derived from each other along a
 * chain of parents, and how Euler angles convert to rotations and back. Each test sets values on
 * one side and reads the other. World values have to be current right after a change to any
 * ancestor, since no frame is run in between. Where angles are ambiguous, the tests compare the
 * resulting rotations or turned directions instead of the angles.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public sealed class TransformTests
{
    private readonly World _world = TestWorld.Create();

    /// <summary>
    /// The local position is scaled, turned and then shifted by the parent. In the fourth case (1,
    /// 0) becomes (2, 0), a quarter turn makes it (0, 2), and adding (1, 2) gives (1, 4).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 3f, 4f, 3f, 4f)]
    [InlineData(1f, 2f, 0f, 1f, 3f, 4f, 4f, 6f)]
    [InlineData(1f, 2f, 90f, 1f, 1f, 0f, 1f, 3f)]
    [InlineData(1f, 2f, 90f, 2f, 1f, 0f, 1f, 4f)]
    [InlineData(0f, 0f, 180f, 1f, 1f, 1f, -1f, -1f)]
    [InlineData(5f, 5f, -90f, 0.5f, 2f, 0f, 5f, 4f)]
    public void A_child_sits_at_its_local_position_carried_by_its_parent(float parentX, float parentY,
        float parentTurn, float parentScale, float localX, float localY, float worldX, float worldY)
    {
        var parent = _world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(parentX, parentY, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, parentTurn);
        parent.LocalScale = new Vector3(parentScale);
        var child = _world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(localX, localY, 0f);

        AssertClose(new Vector3(worldX, worldY, 0f), child.Position);

        // Moving away first makes the next assignment a real change. Otherwise the local position
        // would still hold its starting value and the check would prove nothing about the setter.
        child.Position = new Vector3(worldX, worldY, 0f) + Vector3.UnitX;
        child.Position = new Vector3(worldX, worldY, 0f);
        AssertClose(new Vector3(localX, localY, 0f), child.LocalPosition);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children_and_reparenting_keeps_local_values()
    {
        var parent = _world.CreateObject("parent").Transform;
        var child = _world.CreateObject("child", parent).Transform;
        var grandchild = _world.CreateObject("grandchild", child).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        grandchild.LocalPosition = new Vector3(0f, 1f, 0f);
        Assert.Equal(new Vector3(1f, 1f, 0f), grandchild.Position);

        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(11f, 1f, 0f), grandchild.Position);

        // The local value (0, 1) is kept and the world position isn't, so the grandchild jumps
        // from (11, 1) to (0, 1).
        grandchild.SetParent(null);
        Assert.Equal(new Vector3(0f, 1f, 0f), grandchild.Position);
        // Placing a parent under its own child would close a loop in the tree and has to be
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// Angles read back from 0 up to, but not including, 360, so -90 becomes 270 and 450 becomes
    /// 90. The comparison is a plain distance that doesn't know 0 and 360 are the same angle, so
    /// 359.9999 has to come back as about 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 270f, 0f, 0f, 270f)]
    [InlineData(0f, 0f, -90f, 0f, 0f, 270f)]
    [InlineData(0f, 0f, 180f, 0f, 0f, 180f)]
    [InlineData(0f, 0f, 360f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 450f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 359.9999f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    public void Euler_angles_come_back_wrapped_into_a_full_turn(float x, float y, float z, float expectedX,
        float expectedY, float expectedZ)
    {
        var transform = _world.CreateObject("turned").Transform;
        transform.LocalEulerAngles = new Vector3(x, y, z);
        AssertClose(new Vector3(expectedX, expectedY, expectedZ), transform.LocalEulerAngles);
    }

    /// <summary>
    /// With x at 90 or -90 degrees, the y and z turns act about the same line, and many pairs of
    /// angles describe one rotation. Hence the rotations are compared. The absolute value is needed
    /// because a quaternion and its negative are the same rotation.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 0f, 45f)]
    [InlineData(10f, 200f, 300f)]
    public void Euler_angles_read_back_give_the_same_rotation_even_where_two_axes_line_up(float x, float y, float z)
    {
        var rotation = EulerMath.FromEuler(new Vector3(x, y, z));
        var again = EulerMath.FromEuler(EulerMath.ToEuler(rotation));
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, again)) > 0.99999f, $"{rotation} became {again}");
    }

    [Fact]
    public void The_world_rotation_of_a_child_turns_directions_as_its_world_matrix_does()
    {
        var parent = _world.CreateObject("parent").Transform;
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var child = _world.CreateObject("child", parent).Transform;
        child.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        // The child's own turn takes y to z, and the parent's turn about z leaves it there.
        // Applied in the wrong order, the turns would give the negative x axis instead.
        var byMatrix = Vector3.TransformNormal(Vector3.UnitY, child.LocalToWorld);
        AssertClose(byMatrix, Vector3.Transform(Vector3.UnitY, child.Rotation));

        var wanted = EulerMath.FromEuler(new Vector3(0f, 90f, 30f));
        // Setting the world rotation has to take the parent's quarter turn out of the stored local
        // rotation, or the matrix would include it twice.
        child.Rotation = wanted;
        AssertClose(Vector3.Transform(Vector3.UnitY, wanted), Vector3.TransformNormal(Vector3.UnitY, child.LocalToWorld));
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axes()
    {
        var transform = _world.CreateObject("turned").Transform;
        transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        transform.Rotate(new Vector3(90f, 0f, 0f));

        // After the quarter turn about z, the object's own x axis is the world's y; turning about it lifts the
        // object's up direction out of the plane.
        AssertClose(Vector3.UnitZ, Vector3.TransformNormal(Vector3.UnitY, transform.LocalToWorld));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
