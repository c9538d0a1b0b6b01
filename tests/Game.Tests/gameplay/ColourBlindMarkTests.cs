/*
 * Looks for marks and link symbols in the object tree under each piece of one shared board.
 * Colour-blind marks are objects carrying a DaltonismLabel, while link symbols are recognised by
 * object name, so the two can be counted apart. The mode is written to the store before Play, so
 * the board is built with it already set. The helpers at the end walk the tree and leave out marks
 * and link symbols that are not active in the hierarchy.
 */
using Engine.Objects;

namespace Game.Tests.Gameplay;

// Every piece whose colour carries meaning shows a mark in the colour-blind mode, and linked pieces show the symbol
// they share once, in every mode.
public sealed class ColourBlindMarkTests : BoardTest
{
    /// <summary>
    /// Holds two button-and-door pairs and a teleport with its exit, so that separate links can be
    /// told from each other. The "!" at 2,2 is a button too, but one that also counts as danger.
    /// </summary>
    private const string Board = """
        #########
        #@*.x.b.#
        #.!..T..#
        #D..E.D.#
        #########

        button 6,3 opens 1,1
        button 2,2 opens 6,1
        teleport 5,2 exit 4,1
        """;

    private static readonly (string Piece, int X, int Y)[] Meaningful =
        [("Lamp", 2, 3), ("StaticDangerObstacle", 4, 3), ("DoorButton", 2, 2)];

    /// <summary>
    /// The digits run from 0 to 8, since Range takes a start and a count.
    /// </summary>
    private static readonly HashSet<string> LinkSymbolNames =
        [.. Enumerable.Range(0, 9).Select(BoardMarks.Digit), .. BoardMarks.LinkShapes];

    [Fact]
    public void Each_meaningful_piece_shows_a_mark_only_in_the_colour_blind_mode()
    {
        World.Store.SetInt(DaltonismMode.DALTONISM_MODE, 1);
        Play(Board);

        Assert.All(Meaningful, p => Assert.NotEmpty(ShownMarks(Piece(p.Piece, p.X, p.Y))));
        Assert.Empty(ShownMarks(Piece("Border", 0, 0)));

        // Switches the mode off with the board already up, so marks on display must vanish without
        // a rebuild.
        DaltonismMode.Disable();
        Assert.All(Meaningful, p => Assert.Empty(ShownMarks(Piece(p.Piece, p.X, p.Y))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Linked_pieces_show_the_symbol_they_share_once_in_either_mode(bool colourBlind)
    {
        World.Store.SetInt(DaltonismMode.DALTONISM_MODE, colourBlind ? 1 : 0);
        Play(Board);

        var first = LinkSymbols(Piece("DoorButton", 6, 3));
        var second = LinkSymbols(Piece("DoorButton", 2, 2));
        // Exactly one symbol is allowed even in the colour-blind mode, where a mark could easily
        // repeat it.
        Assert.Single(first);
        Assert.Single(second);
        Assert.NotEqual(first, second);
        Assert.Equal(first, LinkSymbols(Piece("Door", 1, 1)));
        Assert.Equal(second, LinkSymbols(Piece("Door", 6, 1)));
        Assert.Single(LinkSymbols(Piece("Teleport", 5, 2)));
        Assert.Equal(LinkSymbols(Piece("Teleport", 5, 2)), LinkSymbols(Piece("TeleportExit", 4, 1)));
    }

    [Fact]
    public void Danger_carries_the_cross()
    {
        World.Store.SetInt(DaltonismMode.DALTONISM_MODE, 1);
        Play(Board);

        Assert.Equal([BoardMarks.CROSS], Symbols(Piece("StaticDangerObstacle", 4, 3)));
        // The button at 2,2 has a link symbol as well. The cross is the only entry here because
        // Symbols looks inside colour-blind marks alone, and the link symbol is not in one.
        Assert.Equal([BoardMarks.CROSS], Symbols(Piece("DoorButton", 2, 2)));
        Assert.Empty(Symbols(Piece("DoorButton", 6, 3)));
    }

    [Fact]
    public void A_lamp_shows_the_mark_of_its_state()
    {
        World.Store.SetInt(DaltonismMode.DALTONISM_MODE, 1);
        Play(Board);
        var lamp = Piece("Lamp", 2, 3);
        Assert.Equal(["ColourBlindDark"], ShownMarks(lamp).Select(m => m.Name));

        Send(ControlManager.CommandType.right);

        // Comparing the whole list also proves that the dark mark is gone, not merely joined by
        // the lit one.
        Assert.Equal(["ColourBlindLit"], ShownMarks(lamp).Select(m => m.Name));
    }

    [Fact]
    public void Every_symbol_a_board_or_group_can_use_is_a_generated_picture()
    {
        var symbols = Enumerable.Range(0, 9).Select(BoardMarks.Digit).Concat(BoardMarks.LinkShapes).Append(BoardMarks.CROSS);

        // The symbol is passed as the message, so a failure names the missing picture.
        Assert.All(symbols, symbol => Assert.True(
            File.Exists(Path.Combine(AppContext.BaseDirectory, "content", BoardMarks.FOLDER + symbol + ".png")), symbol));
    }

    private static List<GameObject> ShownMarks(GameObject piece) =>
        Descendants(piece).Where(o => o.ActiveInHierarchy && o.GetComponent<DaltonismLabel>() is not null).ToList();

    private static List<string> LinkSymbols(GameObject piece) =>
        Descendants(piece).Where(o => o.ActiveInHierarchy && LinkSymbolNames.Contains(o.Name)).Select(o => o.Name).ToList();

    /// <summary>
    /// Skip(1) drops the mark itself, which Descendants yields first, and leaves what is drawn in
    /// it. Sorting keeps the result independent of the order of the children.
    /// </summary>
    private static List<string> Symbols(GameObject piece) =>
        ShownMarks(piece).SelectMany(mark => Descendants(mark).Skip(1)).Select(o => o.Name).Order().ToList();

    /// <summary>
    /// Goes depth first with the parent before its children, and passes through inactive objects
    /// too; callers filter those out.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        yield return root;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (var below in Descendants(root.Transform.Children[i].GameObject))
            {
                yield return below;
            }
        }
    }
}
