/*
 * Checks how bodies move, stop and report contacts, using a PhysicsFixture that builds the scene,
 * runs fixed steps and collects the contacts heard. Bodies are given a velocity or moved by their
 * transform, and then their position, velocity and contacts are compared. On a contact the body is
 * first placed against the obstacle and loses its speed into it, and then the begin hooks run. A
 * body is 0.9 wide, slightly less than a cell, which lets it slide along a neighbouring column
 * without catching.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);

    /// <summary>
    /// The first string is the top row and the last one is y = 0. In the third case the wall above
    /// is at y = 3, so the body ends at y = 2 despite the walls beside its path.
    /// </summary>
    public static TheoryData<string, string[], Vector2, Vector2> Slides => new()
    {
        { "ten cells right", new[] { "#o..........#" }, Right, new Vector2(11f, 0f) },
        { "ten cells left", new[] { "#..........o#" }, Left, new Vector2(1f, 0f) },
        { "up past walls in the next column", new[] { "##", ".#", ".#", "o#" }, Up, new Vector2(0f, 2f) },
        { "down onto the far wall", new[] { "o", ".", ".", ".", "#" }, Down, new Vector2(0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void A_slide_stopped_and_snapped_on_contact_ends_in_the_cell_before_the_obstacle(
        string name, string[] board, Vector2 direction, Vector2 expected)
    {
        var f = new PhysicsFixture();
        var body = f.Board(board);
        // Snapping happens inside the hook, in the middle of a step. The remaining steps then show
        // that the body stays where the hook put it.
        body.GetComponent<PhysicsFixture.Recorder>()!.OnBegin = _ => Snap(body);
        body.Velocity = direction * PhysicsFixture.SlideSpeed;

        f.Steps(60);

        // An exact comparison works because Snap leaves whole numbers.
        Assert.True(expected == Flat(body), $"{name}: stopped at {Flat(body)}");
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    /// <summary>
    /// Half the body and half the wall give 5 - 0.45 - 0.45 = 4.1, and 5 - 0.45 - 0.025 = 4.525 for
    /// the thin wall. In the second case y reaches 0.4, which is 0.2 seconds at speed 2. By then x
    /// would be at 4.2 and is held at 4.1, so motion along the wall isn't cut short. At speed 400 a
    /// check of end positions alone could miss the thin wall.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2> Hits => new()
    {
        // Velocity, width of the wall at x = 5, position and velocity as the contact begins.
        { new Vector2(16f, 0f), 0.9f, new Vector2(4.1f, 0f), Vector2.Zero },
        { new Vector2(16f, 2f), 0.9f, new Vector2(4.1f, 0.4f), new Vector2(0f, 2f) },
        { new Vector2(400f, 0f), 0.05f, new Vector2(4.525f, 0f), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_body_that_hits_a_wall_is_placed_against_it_and_loses_its_speed_into_it_before_the_hooks(
        Vector2 velocity, float wallWidth, Vector2 placed, Vector2 remaining)
    {
        var f = new PhysicsFixture();
        var body = f.Body("o", 1f, 0f);
        f.Wall("wall", 5f, 0f, wallWidth, 20f);
        (Vector2 Position, Vector2 Velocity)? atContact = null;
        // Keeps the first contact and ignores later ones, so the values are those the hook saw and
        // not those at the end of the run.
        body.GetComponent<PhysicsFixture.Recorder>()!.OnBegin = _ => atContact ??= (Flat(body), body.Velocity);
        body.Velocity = velocity;

        f.Steps(20);

        Assert.NotNull(atContact);
        Assert.Equal(placed.X, atContact.Value.Position.X, 4);
        Assert.Equal(placed.Y, atContact.Value.Position.Y, 4);
        Assert.Equal(remaining, atContact.Value.Velocity);
    }

    /// <summary>
    /// Nothing snaps here, so the mover stays in touch at 5 - 0.9 = 4.1. Each side hears one begin,
    /// and no end follows because they remain in contact.
    /// </summary>
    [Fact]
    public void A_sliding_body_stops_against_a_resting_one_without_pushing_it()
    {
        var f = new PhysicsFixture();
        var mover = f.Body("mover", 0f, 0f);
        var resting = f.Body("resting", 5f, 0f);
        mover.Velocity = new Vector2(PhysicsFixture.SlideSpeed, 0f);

        f.Steps(20);

        Assert.Equal(4.1f, mover.Transform.Position.X, 4);
        Assert.Equal(Vector2.Zero, mover.Velocity);
        Assert.Equal(new Vector2(5f, 0f), Flat(resting));
        Assert.Equal(new[] { "mover begin resting", "resting begin mover" }, f.Heard);
    }

    /// <summary>
    /// Checks the gap between the two rather than where they meet. It has to be exactly one box
    /// width, so they neither overlap nor stop short.
    /// </summary>
    [Fact]
    public void Two_bodies_sliding_head_on_both_stop_touching_and_neither_passes()
    {
        var f = new PhysicsFixture();
        var left = f.Body("left", 0f, 0f);
        var right = f.Body("right", 6f, 0f);
        left.Velocity = new Vector2(PhysicsFixture.SlideSpeed, 0f);
        right.Velocity = new Vector2(-PhysicsFixture.SlideSpeed, 0f);

        f.Steps(20);

        Assert.Equal(Vector2.Zero, left.Velocity);
        Assert.Equal(Vector2.Zero, right.Velocity);
        Assert.Equal(PhysicsFixture.CellBox, right.Transform.Position.X - left.Transform.Position.X, 4);
        Assert.Equal(new[] { "left begin right", "right begin left" }, f.Heard);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_passes_through_and_pushes_nothing()
    {
        var f = new PhysicsFixture();
        var hazard = f.Body("hazard", 0f, 0f, RigidbodyType2D.Kinematic);
        var resting = f.Body("resting", 2f, 0f);
        f.Wall("wall", 4f, 0f);

        // Steps of a quarter are exact in binary, so the loop does reach 6 and the final position
        // can be compared exactly.
        for (var x = 0.25f; x <= 6f; x += 0.25f)
        {
            hazard.Transform.Position = new Vector3(x, 0f, 0f);
            f.Steps(1);
        }

        Assert.Equal(new Vector2(2f, 0f), Flat(resting));
        Assert.Equal(new Vector2(6f, 0f), Flat(hazard));
        // Although nothing is pushed or stopped, each overlap is still reported to both sides,
        // once when it begins and once when it ends.
        Assert.Equal(
            new[]
            {
                "hazard begin resting", "resting begin hazard", "hazard end resting", "resting end hazard",
                "hazard begin wall", "wall begin hazard", "hazard end wall", "wall end hazard",
            },
            f.Heard);
    }

    /// <summary>
    /// One step moves the body by 0.32. After the change to static, a newly assigned velocity has
    /// no effect either, so it still stands at 0.32 five steps later.
    /// </summary>
    [Fact]
    public void A_body_made_static_loses_its_velocity_and_stays_put()
    {
        var f = new PhysicsFixture();
        var body = f.Body("o", 0f, 0f);
        body.Velocity = new Vector2(PhysicsFixture.SlideSpeed, 0f);
        f.Steps(1);

        body.BodyType = RigidbodyType2D.Static;
        body.Velocity = new Vector2(PhysicsFixture.SlideSpeed, 0f);
        f.Steps(5);

        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0.32f, body.Transform.Position.X, 4);
    }

    private static Vector2 Flat(Rigidbody2D body) => new(body.Transform.Position.X, body.Transform.Position.Y);

    // What the game does on a stopping contact: stand still on the nearest cell, halves to even.
    private static void Snap(Rigidbody2D body)
    {
        // Contact removes just the speed into the obstacle, so any speed along it has to be
        // cleared here for the body to stay on its cell. A stop at 4.1 becomes 4.
        body.Velocity = Vector2.Zero;
        var p = body.Transform.Position;
        body.Transform.Position = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
    }
}
