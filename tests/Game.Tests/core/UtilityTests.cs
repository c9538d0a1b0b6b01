/*
 * Checks small helpers without a level: distances, the rotators, the singleton initialiser and the
 * object that outlives a scene load. The tests that need a world spawn their objects through the
 * GameTest base and let time pass by stepping frames, so the expected angles follow from frame
 * counts alone.
 */
using System.Numerics;
using Utils;

namespace Game.Tests.Core;

public sealed class UtilityTests : GameTest
{
    [Fact]
    public void Distances_ignore_height_and_sign()
    {
        // X differs by 3 and Z by 4, which gives 5; the 7 between the Y values must not count.
        Assert.Equal(5f, Mathem.GetDistance(new Vector3(0f, 5f, 0f), new Vector3(3f, -2f, 4f)));
        Assert.Equal(5f, Mathem.GetDistance(1f, 1f, -2f, -3f));
        Assert.Equal(5f, Mathem.GetDistanceOneSystem(2f, -3f));
    }

    [Fact]
    public void A_rotator_turns_once_a_second_of_scaled_time_and_stands_still_while_time_is_paused()
    {
        var rotator = Spawn<Rotator>();

        // Sixty frames make one second, so 15 frames turn a quarter of 360 degrees. The 30 paused
        // frames add nothing, and 45 more complete the turn, which reads as 0 and not 360.
        StepFrames(15);
        Assert.Equal(90f, rotator.Transform.EulerAngles.Z, 2);
        World.Time.TimeScale = 0f;
        StepFrames(30);
        Assert.Equal(90f, rotator.Transform.EulerAngles.Z, 2);
        World.Time.TimeScale = 1f;
        StepFrames(45);

        Assert.Equal(0f, rotator.Transform.EulerAngles.Z, 2);
    }

    public static TheoryData<bool, bool, bool, Vector3> Axes => new()
    {
        { false, false, true, new Vector3(0f, 0f, 10f) },
        { true, false, false, new Vector3(10f, 0f, 0f) },
        { false, true, false, new Vector3(0f, 10f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void A_three_axis_rotator_spins_about_the_axes_it_is_told_to(bool x, bool y, bool z, Vector3 expected)
    {
        var rotator = Spawn<RotatorXYZ>(r =>
        {
            (r.XRotation, r.YRotation, r.ZRotation) = (x, y, z);
            (r.XAngularSpeed, r.YAngularSpeed, r.ZAngularSpeed) = (40f, 40f, 40f);
        });

        // A quarter of a second at 40 degrees a second gives 10. All three speeds are set, so only
        // the flags can hold the other axes at 0.
        StepFrames(15);

        var angles = rotator.Transform.EulerAngles;
        Assert.Equal(expected, new Vector3(MathF.Round(angles.X, 2), MathF.Round(angles.Y, 2), MathF.Round(angles.Z, 2)));
    }

    private sealed class Registering : ISingoltoneObj
    {
        /// <summary>
        /// Static, so that both instances write to one list and their order can be compared. It
        /// outlives a test, hence the Clear before use.
        /// </summary>
        public static readonly List<string> Order = new();

        public override void Init() => Order.Add(Name);
    }

    [Fact]
    public void The_singleton_initialiser_inits_its_objects_in_order_even_inactive_ones_and_skips_missing_ones()
    {
        Registering.Order.Clear();
        var hidden = Spawn<Registering>(name: "hidden");
        hidden.GameObject.SetActive(false);
        var shown = Spawn<Registering>(name: "shown");

        Spawn<SingltoneIniter>(i => i.singoltoneObjs = [hidden, null, shown]);
        // An initialiser whose list was never set must get through as well.
        Spawn<SingltoneIniter>();

        Assert.Equal(["hidden", "shown"], Registering.Order);
    }

    [Fact]
    public void An_object_marked_to_stay_survives_a_scene_load()
    {
        World.Scenes.Register("Next", _ => { });
        var kept = Spawn<DontDestrObj>();
        var dropped = World.CreateObject("dropped");

        World.Scenes.LoadScene("Next");
        StepFrames();

        Assert.True(kept.GameObject.Exists);
        Assert.False(dropped.Exists);
    }
}
