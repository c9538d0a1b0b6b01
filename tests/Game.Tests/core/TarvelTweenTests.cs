/*
 * Tests the moves, scales and rotations of TarvelTween, which takes its options as a table from
 * Hash and advances on physics steps. Each test starts a tween, steps physics a counted number of
 * times and compares the transform and the number of callbacks. The counts matter: the first step
 * only reads the start, so a tween of n moving steps ends on step n + 1. Tweens of different kinds
 * run side by side, while a new one of the same kind replaces the old.
 */
using System.Numerics;

namespace Game.Tests.Core;

public sealed class TarvelTweenTests : GameTest
{
    /// <summary>
    /// Seconds per physics step: a speed of 10 moves 0.2 units a step, and 50 steps make a second.
    /// </summary>
    private const float Step = 0.02f;

    private readonly TarvelTween tween;
    /// <summary>
    /// Callbacks received, counted over all tweens of a test, so one that is called twice or
    /// wrongly shows in the total.
    /// </summary>
    private int completed;

    public TarvelTweenTests()
    {
        tween = Spawn<TarvelTween>();
        // Fixes the step length, since the numbers of steps in the tests are worked out from it.
        World.Time.FixedDeltaTime = Step;
    }

    [Fact]
    public void Hash_pairs_keys_with_values_and_an_odd_count_logs_the_error_and_gives_nothing()
    {
        var table = TarvelTween.Hash("position", Vector3.One, "speed", 16f);
        Assert.Equal(new Dictionary<string, object> { ["position"] = Vector3.One, ["speed"] = 16f }, table);

        // An odd count does not throw: the caller gets null and the log gets the error.
        Assert.Null(TarvelTween.Hash("position"));
        Assert.Equal(["Error: Tween Error: Hash requires an even number of arguments!"], Logged);
    }

    /// <summary>
    /// A speed of 0 counts as not given, so the second row falls through to the velocity.
    /// </summary>
    public static TheoryData<object[], float> Rates => new()
    {
        { ["speed", 3f, "velocity", 5f], 3f },
        { ["speed", 0f, "velocity", 5f], 5f },
        { ["velocity", 5f], 5f },
        // 100 units in 50 seconds.
        { ["time", 50f], 2f },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_rate_is_the_speed_else_the_velocity_else_the_distance_over_the_time(object[] rate, float perSecond)
    {
        // The rate options are spread into the argument list before the position, which keeps the
        // count even. The distance is 100 units, long enough that no case arrives within the test.
        tween.MoveTo(TarvelTween.Hash([.. rate, "position", new Vector3(100f, 0f, 0f)]));

        // The first physics step only reads the start; the next ten move.
        StepPhysics(11);

        // Ten moving steps are 0.2 s, so a rate of 3 a second should have moved 0.6 units.
        Assert.Equal(perSecond * 10 * Step, tween.Transform.Position.X, 4);
    }

    [Fact]
    public void A_timed_move_lands_on_its_target_and_completes_after_about_that_time()
    {
        tween.MoveTo(TarvelTween.Hash("position", new Vector3(0f, 4f, 0f), "time", 2f), Completed);

        // 4 units in 2 s are 0.04 a step, so 100 moving steps and the one that reads the start. 98
        // steps must fall short and 102 must be enough; the margin allows for rounding in the
        // sums.
        StepPhysics(98);
        Assert.Equal(0, completed);
        StepPhysics(4);

        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(0f, 4f, 0f), tween.Transform.Position);
    }

    // 16 a second on steps of 1/32 s is half a unit (or degree) a step, and every value on the way is exact, so an end
    // a step early or late cannot hide in a rounding. A whole number of steps ends on the last of them; half a step
    // more is taken with the last whole one. Angles read back from a rotation are not exact, so Rotate gets only the
    // half step.
    public static TheoryData<TarvelTween.TypeTween, float> LastSteps => new()
    {
        { TarvelTween.TypeTween.Move, 4f },
        { TarvelTween.TypeTween.Move, 4.5f },
        { TarvelTween.TypeTween.Scale, 4f },
        { TarvelTween.TypeTween.Scale, 4.5f },
        { TarvelTween.TypeTween.Rotate, 4.5f },
    };

    [Theory]
    [MemberData(nameof(LastSteps))]
    public void The_last_step_lands_on_the_target_exactly_on_the_physics_step_it_is_due(
        TarvelTween.TypeTween kind, float steps)
    {
        const float StepLength = 0.5f;
        World.Time.FixedDeltaTime = 1f / 32f;
        // 4 steps make a distance of 2, and 4.5 steps make 2.25.
        var distance = steps * StepLength;
        switch (kind)
        {
            case TarvelTween.TypeTween.Move:
                tween.MoveTo(TarvelTween.Hash("x", distance, "speed", 16f), Completed);
                break;
            case TarvelTween.TypeTween.Scale:
                // Scale starts at 1, not 0, so the target is set that much further on and
                // Travelled takes it off again.
                tween.ScaleTo(TarvelTween.Hash("x", 1f + distance, "speed", 16f), Completed);
                break;
            default:
                tween.RotateTo(TarvelTween.Hash("z", distance, "speed", 16f), Completed);
                break;
        }
        // Reads the distance covered so far on the one axis the chosen kind changes, so all kinds
        // share the assertions below.
        float Travelled() => kind switch
        {
            TarvelTween.TypeTween.Move => tween.Transform.Position.X,
            TarvelTween.TypeTween.Scale => tween.Transform.LocalScale.X - 1f,
            _ => tween.Transform.EulerAngles.Z,
        };

        // The first physics step only reads the start; three steps later the end is still one step away.
        StepPhysics(4);
        Assert.Equal(0, completed);
        Assert.Equal(3 * StepLength, Travelled(), 4);
        // The fifth step must finish both lengths: 1.5 is behind, and the 0.5 or 0.75 that is left
        // goes in one step.
        StepPhysics(1);

        Assert.Equal(1, completed);
        Assert.Equal(distance, Travelled(), 4);
    }

    [Fact]
    public void A_move_to_where_the_object_already_is_completes_on_the_next_physics_step_without_moving()
    {
        tween.Transform.Position = new Vector3(2f, 3f, 0f);
        tween.MoveTo(TarvelTween.Hash("position", new Vector3(2f, 3f, 0f)), Completed);

        // The callback comes neither from within MoveTo nor from this frame, so a caller can
        // finish its own setup before it is told. The physics step after it completes at once, as
        // no distance is left.
        World.Frame();
        Assert.Equal(0, completed);
        StepPhysics(1);

        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_second_move_replaces_the_first_without_its_callback_while_a_scale_runs_alongside()
    {
        // Adds 100 rather than 1, so a call from the replaced move cannot pass for one of the two
        // expected callbacks.
        tween.MoveTo(TarvelTween.Hash("position", new Vector3(10f, 0f, 0f), "speed", 10f), () => completed += 100);
        StepPhysics(5);
        tween.MoveTo(TarvelTween.Hash("position", new Vector3(0f, 1f, 0f), "speed", 10f), Completed);
        // Only x and y are given, so z keeps its scale of 1. The y of 0 is a real target and must
        // not be taken for a missing value.
        tween.ScaleTo(TarvelTween.Hash("x", 2f, "y", 0f, "time", 0.5f), Completed);

        // The scale takes 25 moving steps and the second move fewer, so 60 steps finish both.
        StepPhysics(60);

        Assert.Equal(2, completed);
        Assert.Equal(new Vector3(0f, 1f, 0f), tween.Transform.Position);
        Assert.Equal(new Vector3(2f, 0f, 1f), tween.Transform.LocalScale);
    }

    [Fact]
    public void After_stop_no_callback_of_a_stopped_tween_is_ever_called_and_the_object_stays_put()
    {
        tween.MoveTo(TarvelTween.Hash("position", new Vector3(10f, 0f, 0f), "speed", 10f), Completed);
        tween.ScaleTo(TarvelTween.Hash("x", 3f, "speed", 1f), Completed);
        StepPhysics(5);
        var stoppedAt = tween.Transform.Position;

        tween.Stop();
        // Without the stop both would end within these 100 steps: the move needs 50 in all and the
        // scale 100, of which four are already done.
        StepPhysics(100);

        Assert.Equal(0, completed);
        Assert.Equal(stoppedAt, tween.Transform.Position);
    }

    [Fact]
    public void A_completion_callback_can_start_the_next_leg_of_the_same_kind()
    {
        var a = new Vector3(1f, 0f, 0f);
        var b = new Vector3(-1f, 0f, 0f);
        var legs = new List<Vector3>();
        void Leg()
        {
            legs.Add(tween.Transform.Position);
            // The stops are a, b, a: after the first the count is 1 and the next target is b,
            // after the second it is a, and the third starts nothing. The new move begins inside
            // the old one's callback, so the finishing tween must not clear its successor.
            if (legs.Count < 3)
            {
                tween.MoveTo(TarvelTween.Hash("position", legs.Count % 2 == 1 ? b : a, "speed", 20f), Leg);
            }
        }
        tween.MoveTo(TarvelTween.Hash("position", a, "speed", 20f), Leg);

        StepPhysics(60);

        Assert.Equal([a, b, a], legs);
    }

    [Fact]
    public void A_local_move_works_on_the_local_position()
    {
        var parent = World.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        tween.Transform.SetParent(parent.Transform);

        // With "islocal" the target is relative to the parent at x = 10, so a local x of 1 ends at
        // 11 in the world. 0.1 s are five moving steps.
        tween.MoveTo(TarvelTween.Hash("position", new Vector3(1f, 0f, 0f), "islocal", true, "time", 0.1f));
        StepPhysics(10);

        Assert.Equal(new Vector3(1f, 0f, 0f), tween.Transform.LocalPosition);
        Assert.Equal(new Vector3(11f, 0f, 0f), tween.Transform.Position);
    }

    [Fact]
    public void A_rotation_leaves_an_axis_it_is_not_given_where_it_is_even_past_180_degrees()
    {
        // An angle of -10 reads back as 350. Turning z towards a target taken from the wrong range
        // would swing it almost a full circle.
        tween.Transform.EulerAngles = new Vector3(0f, 0f, -10f);
        tween.RotateTo(TarvelTween.Hash("x", 20f, "speed", 100f), Completed);

        // Three moving steps of 2 degrees each, so z is checked in the middle of the turn and not
        // only at its end.
        StepPhysics(4);
        Assert.Equal(350f, tween.Transform.EulerAngles.Z, 2);
        StepPhysics(20);

        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(20f, 0f, 350f), Rounded(tween.Transform.EulerAngles));
    }

    [Fact]
    public void A_tween_does_not_start_on_an_inactive_object()
    {
        tween.GameObject.SetActive(false);
        // A tween asked for on an inactive object is dropped, not kept for later: the object is
        // active again before any step. At 2 units a step it would otherwise arrive on the first
        // move.
        tween.MoveTo(TarvelTween.Hash("position", Vector3.One, "speed", 100f), Completed);
        tween.GameObject.SetActive(true);

        StepPhysics(10);

        Assert.Equal(0, completed);
        Assert.Equal(Vector3.Zero, tween.Transform.Position);
    }

    [Fact]
    public void A_value_of_the_wrong_type_is_a_programming_error_and_starts_nothing()
    {
        // 16 is an int and not a float, and the options are not converted. The exception comes
        // from MoveTo itself and names the key, before anything has begun to move.
        var error = Assert.Throws<ArgumentException>(() =>
            tween.MoveTo(TarvelTween.Hash("position", Vector3.One, "speed", 16), Completed));
        StepPhysics(10);

        Assert.Contains("\"speed\"", error.Message);
        Assert.Equal(0, completed);
        Assert.Equal(Vector3.Zero, tween.Transform.Position);
    }

    private void Completed() => completed++;

    /// <summary>
    /// Angles read back from a rotation carry small errors, so two decimals are kept for an exact
    /// comparison.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
