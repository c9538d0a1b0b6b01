/*
 * Checks the contact and trigger hooks that physics steps send to components. Each test builds a
 * world with PhysicsFixture, runs whole steps and compares Heard, the one list that the fixture's
 * recorders share, so the order of the lines counts as well as their text. Tests with a second
 * phase clear Heard before it. Boxes are CellBox = 0.9 units wide unless told otherwise, so two
 * centres 0.9 apart have faces that just meet.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ContactEventTests
{
    [Fact]
    public void A_contact_begins_once_on_both_sides_and_ends_when_they_separate()
    {
        var f = new PhysicsFixture();
        var body = f.Body("o", 1f, 0f);
        var wall = f.Wall("wall", 5f, 0f);
        Contact? seen = null;
        body.GetComponent<PhysicsFixture.Recorder>()!.OnBegin = contact => seen = contact;
        body.Velocity = new Vector2(PhysicsFixture.SlideSpeed, 0f);

        // The wall's left face is at 5 - 0.45 = 4.55, so the body comes to rest against it with
        // its centre near 4.1. The steps left over would show a begin that is repeated while the
        // two keep touching.
        f.Steps(20);

        Assert.Equal(new[] { "o begin wall", "wall begin o" }, f.Heard);
        var contact = Assert.NotNull(seen);
        Assert.Same(wall, contact.OtherObject);
        // OtherBody is null because the wall has no Rigidbody2D. The normal points from the wall
        // towards the body, here to the left.
        Assert.Null(contact.OtherBody);
        Assert.Equal(new Vector2(-1f, 0f), contact.Normal);
        Assert.Equal(4.55f, contact.Point.X, 4);
        Assert.Equal(0f, contact.Point.Y, 4);

        f.Heard.Clear();
        body.Velocity = new Vector2(-PhysicsFixture.SlideSpeed, 0f);
        f.Steps(1);

        Assert.Equal(new[] { "o end wall", "wall end o" }, f.Heard);
    }

    /// <summary>
    /// The tolerance for touching lies between these two gaps. The body is kinematic and gets no
    /// velocity, so the gap stays as placed.
    /// </summary>
    [Theory]
    [InlineData(0.005f, true)]
    [InlineData(0.02f, false)]
    public void A_body_at_rest_this_close_to_a_wall_is_in_contact(float gap, bool touching)
    {
        var f = new PhysicsFixture();
        f.Body("o", 0f, 0f, RigidbodyType2D.Kinematic);
        f.Wall("wall", PhysicsFixture.CellBox + gap, 0f);

        f.Steps(1);

        Assert.Equal(touching, f.Heard.Contains("o begin wall"));
    }

    /// <summary>
    /// Disabling the collider leaves the wall's recorder running, so both sides report the end.
    /// Deactivating or destroying the object silences that recorder too, which leaves the line of
    /// the body.
    /// </summary>
    public static TheoryData<string, Action<Engine.Objects.GameObject>, string[]> SwitchOffCases => new()
    {
        { "collider disabled", wall => wall.GetComponent<BoxCollider2D>()!.Enabled = false,
            new[] { "o end wall", "wall end o" } },
        { "object deactivated", wall => wall.SetActive(false), new[] { "o end wall" } },
        { "object destroyed", wall => wall.Destroy(), new[] { "o end wall" } },
    };

    [Theory]
    [MemberData(nameof(SwitchOffCases))]
    public void Switching_a_collider_off_ends_its_contacts_for_whoever_is_still_listening(
        string how, Action<Engine.Objects.GameObject> switchOff, string[] expected)
    {
        var f = new PhysicsFixture();
        f.Body("o", 0f, 0f, RigidbodyType2D.Kinematic);
        var wall = f.Wall("wall", PhysicsFixture.CellBox, 0f);
        f.Steps(1);
        f.Heard.Clear();

        switchOff(wall);
        // The second step would expose an end that is sent twice.
        f.Steps(2);

        Assert.True(expected.SequenceEqual(f.Heard), $"{how}: {string.Join(", ", f.Heard)}");
    }

    [Fact]
    public void A_trigger_is_entered_once_per_entry_on_both_sides_and_blocks_nothing()
    {
        var f = new PhysicsFixture();
        var body = f.Body("o", 0f, 0f);
        f.Trigger("pad", 3f, 0f);
        body.Velocity = new Vector2(PhysicsFixture.SlideSpeed, 0f);

        f.Steps(30);

        // The pad covers x from 2.55 to 3.45. The body spends more than one step in it on the way
        // past, yet each side gets one line; coming back later counts as a new entry.
        Assert.Equal(new[] { "o enter pad", "pad enter o" }, f.Heard);
        Assert.True(body.Transform.Position.X > 5f, "slid on through the pad");
        Assert.Equal(PhysicsFixture.SlideSpeed, body.Velocity.X);

        f.Heard.Clear();
        body.Velocity = new Vector2(-PhysicsFixture.SlideSpeed, 0f);
        f.Steps(30);

        Assert.Equal(new[] { "o enter pad", "pad enter o" }, f.Heard);
    }

    [Fact]
    public void A_collider_below_its_body_reports_to_its_own_object_and_to_the_body_object()
    {
        var f = new PhysicsFixture();
        var carrier = f.World.CreateObject("carrier");
        // The carrier is not built by Wall, which adds a recorder itself, so it has to be given
        // one here.
        f.Listen(carrier);
        var body = carrier.AddComponent<Rigidbody2D>();
        var shape = f.Wall("shape", 0f, 0f);
        shape.Transform.SetParent(carrier.Transform);
        f.Wall("wall", 3f, 0f);
        body.Velocity = new Vector2(PhysicsFixture.SlideSpeed, 0f);

        f.Steps(10);

        // The wall hears the object that holds the collider, not the one that holds the body. The
        // wall's face is at 3 - 0.45 = 2.55 and the shape reaches 0.45 ahead of its parent, so the
        // carrier stops at 2.1.
        Assert.Equal(new[] { "shape begin wall", "carrier begin wall", "wall begin shape" }, f.Heard);
        Assert.Equal(2.1f, carrier.Transform.Position.X, 4);
    }

    [Fact]
    public void Hooks_of_one_step_come_in_creation_order_whatever_the_layout()
    {
        var f = new PhysicsFixture();
        f.Body("o", 0f, 0f, RigidbodyType2D.Kinematic);
        // The walls are made in an order that neither left to right nor bottom to top would give.
        f.Wall("right", PhysicsFixture.CellBox, 0f);
        f.Wall("below", 0f, -PhysicsFixture.CellBox);
        f.Wall("left", -PhysicsFixture.CellBox, 0f);

        f.Steps(1);

        Assert.Equal(
            new[] { "o begin right", "right begin o", "o begin below", "below begin o", "o begin left", "left begin o" },
            f.Heard);
    }

    [Fact]
    public void A_hook_that_destroys_a_piece_touched_in_the_same_step_silences_only_that_piece()
    {
        var f = new PhysicsFixture();
        var body = f.Body("o", 0f, 0f, RigidbodyType2D.Kinematic);
        f.Wall("first", PhysicsFixture.CellBox, 0f);
        var second = f.Wall("second", -PhysicsFixture.CellBox, 0f);
        // Recorder writes its line before it calls OnBegin, so "o begin first" is in the list
        // before anything is destroyed.
        body.GetComponent<PhysicsFixture.Recorder>()!.OnBegin = contact =>
        {
            if (contact.OtherObject.Name == "first")
            {
                second.Destroy();
                contact.Collider.Enabled = false;
            }
        };

        f.Steps(2);

        // The body still hears second begin and end, while second's own two lines are missing. The
        // contact with first ends for both sides, since both recorders are still running.
        Assert.Equal(
            new[] { "o begin first", "first begin o", "o begin second", "o end first", "first end o", "o end second" },
            f.Heard);
    }
}
