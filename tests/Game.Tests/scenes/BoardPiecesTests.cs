/*
 * Plays one small board that holds the piece kinds under test, then inspects the objects built
 * from it. The first test gathers the picture names of each entry in Looks and demands that no two
 * entries have the same set. The second compares the badges on linked pieces. Both walk the object
 * tree with Below, which also visits inactive objects.
 */
using Engine.Objects;
using Engine.Rendering;
using Game.Tests.Gameplay;

namespace Game.Tests.Scenes;

// Every piece reads by its own picture, and what belongs together says so in every colour mode.
public sealed class BoardPiecesTests : BoardTest
{
    /// <summary>
    /// Columns count from the left and rows from the bottom, both from 0, and object names carry
    /// that position. The star in the second text line is therefore Lamp_2_2, and the b beneath it
    /// is DoorButton_2_1, the button at 2,1 in the link lines.
    /// </summary>
    private const string Board = """
        ##########
        #@*.x=o.M#
        #.b!D.T.E#
        ##########

        button 2,1 opens 4,1
        button 3,1 opens 4,1
        teleport 6,1 exit 8,1
        moving 8,2 point1 8,2 point2 7,2
        """;

    // Each look of each piece kind: the object, and the child that holds that look (empty for the whole piece).
    private static readonly (string Look, string Piece, string Child)[] Looks =
    [
        ("charge", "Character", ""), ("dark lamp", "Lamp_2_2", "Disabled"), ("lit lamp", "Lamp_2_2", "Enabled"),
        ("wall", "Border_0_0", ""), ("glass", "Glass_5_2", ""), ("block", "ImpulsiveObstacle_6_2", ""),
        ("hazard", "StaticDangerObstacle_4_2", ""), ("moving hazard", "DynamicDangerObstacle_8_2", ""),
        ("closed door", "Door_4_1", "Body"), ("open doorway", "Door_4_1", "Frame"),
        ("button", "DoorButton_2_1", "Released"), ("pressed button", "DoorButton_2_1", "Pressed"),
        ("dangerous button", "DoorButton_3_1", ""), ("teleport", "Teleport_6_1", ""), ("exit", "TeleportExit_8_1", ""),
    ];

    // Pictures load by name, as the window's backend would load them.
    public BoardPiecesTests() =>
        World.Resources.RegisterLoader<Texture>([".png"], path => new Texture(1, 1, Path.GetFileNameWithoutExtension(path), null));

    [Fact]
    public void Each_piece_kind_draws_with_a_generated_picture_of_its_own()
    {
        Play(Board);

        var drawn = Looks.Select(look => (look.Look, Pictures: PicturesOf(look.Piece, look.Child))).ToList();

        // Checked first, because two looks without pictures would otherwise be reported as twins
        // of each other.
        Assert.All(drawn, look => Assert.True(look.Pictures.Length > 0, $"the {look.Look} has no piece picture"));
        foreach (var (look, pictures) in drawn)
        {
            // Only an equal set makes a twin, so looks may share some pictures. SequenceEqual is
            // enough because PicturesOf returns its names distinct and sorted.
            var twins = drawn.Where(other => other.Look != look && other.Pictures.SequenceEqual(pictures)).Select(o => o.Look);
            Assert.True(!twins.Any(), $"the {look} looks like the {string.Join(", ", twins)}: {string.Join(", ", pictures)}");
        }
    }

    [Fact]
    public void Linked_pieces_wear_the_same_badge_outside_the_colour_blind_mode()
    {
        Play(Board);

        Assert.Equal(Badges("Teleport_6_1"), Badges("TeleportExit_8_1"));
        var first = Badges("DoorButton_2_1");
        var second = Badges("DoorButton_3_1");
        Assert.Single(first);
        Assert.NotEqual(first, second);
        // The door carries the badges of both its buttons; sorting both sides leaves their order
        // on the door free.
        Assert.Equal(first.Concat(second).Order(), Badges("Door_4_1").Order());
        Assert.NotNull(World.Scenes.Find("Teleport_6_1 Arc")?.GetComponent<LineRenderer>());
    }

    // The lamp's looks are swapped by activation, so inactive looks count too.
    private string[] PicturesOf(string piece, string child)
    {
        var root = World.Scenes.Find(piece)!;
        var look = child.Length == 0 ? root : root.FindChild(child)!;
        // Objects without a sprite or texture yield null, which OfType drops before the names are
        // filtered.
        return Below(look).Select(o => o.GetComponent<SpriteRenderer>()?.Texture?.Name)
            .OfType<string>().Where(IsPiecePicture).Distinct().Order().ToArray();
    }

    /// <summary>
    /// A picture counts as a piece picture only if a file of that name lies in the pieces folder of
    /// the content beside the tests, so other textures on a piece are ignored.
    /// </summary>
    private static bool IsPiecePicture(string name) =>
        File.Exists(Path.Combine(AppContext.BaseDirectory, "content", BoardShapes.PIECES_FOLDER + name + ".png"));

    /// <summary>
    /// A badge is told by the name of its first child, not by its own name. Inactive badges are
    /// skipped, so only those on show are compared.
    /// </summary>
    private List<string> Badges(string piece) =>
        Below(World.Scenes.Find(piece)!).Where(o => o.Name.StartsWith("LinkBadge", StringComparison.Ordinal) && o.ActiveInHierarchy)
            .Select(badge => badge.Transform.Children[0].GameObject.Name).ToList();

    /// <summary>
    /// Yields the root first and then each child's subtree in turn, at any depth.
    /// </summary>
    private static IEnumerable<GameObject> Below(GameObject root) =>
        Enumerable.Range(0, root.Transform.ChildCount)
            .SelectMany(i => Below(root.Transform.Children[i].GameObject)).Prepend(root);
}
