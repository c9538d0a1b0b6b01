/*
 * Checks that LevelFileParser.Parse throws a LevelFileException whose Kind matches the fault in
 * the text. The rows are either tiny boards with one flaw or the Linked fixture with one line
 * changed, added or removed. A separate test parses Linked untouched, which shows that the
 * refusals come from the changes and not from the fixture.
 */
namespace Rules.Tests.LevelFiles;

// The kind a fault carries is what a player's screen puts into words of its own, so a fault given the wrong kind
// would tell the player about another problem than the one the file has.
public sealed class LevelFileRefusalTests
{
    private const string Linked = """
        ########
        #@b.DTE#
        #*M.o..#
        ########

        button 2,2 opens 4,2
        teleport 5,2 exit 6,2
        moving 2,1 point1 2,1 point2 5,1
        """;

    /// <summary>
    /// When the line is not found the fixture comes back unchanged and parses, so a mistyped row
    /// fails at Assert.Throws instead of passing unnoticed.
    /// </summary>
    private static string Replace(string line, string with) => Linked.Replace(line, with, StringComparison.Ordinal);

    /// <summary>
    /// Cells are column,row from 0, with row 0 at the bottom. Linked is 8 wide, so 9,2 is outside,
    /// 3,2 is floor and no door, and 5,0 is in the bottom wall. The 23-wide row is also uneven with
    /// the next one, so that case fixes the order too: size is reported before shape.
    /// </summary>
    public static TheoryData<string, LevelFileRefusal> Faults => new()
    {
        { "", LevelFileRefusal.NoBoard },
        { new string('#', 23) + "\n#@*", LevelFileRefusal.BoardTooLarge },
        { "#####\n#@*#\n#####", LevelFileRefusal.UnevenRows },
        { "#####\n#@*?#\n#####", LevelFileRefusal.UnknownCharacter },
        { "#####\n.@*.#\n#####", LevelFileRefusal.NotClosed },
        { "#####\n#.*.#\n#####", LevelFileRefusal.NoCharge },
        { "######\n#@*.@#\n######", LevelFileRefusal.SecondCharge },
        { "#####\n#@..#\n#####", LevelFileRefusal.NoLamp },
        { Linked + "\nlever 2,2", LevelFileRefusal.BadLinkLine },
        { Replace("2,1 point1", "2,1 speed 0 point1"), LevelFileRefusal.BadLinkValue },
        { Replace("opens 4,2", "opens 9,2"), LevelFileRefusal.OutsideBoard },
        { Replace("opens 4,2", "opens 3,2"), LevelFileRefusal.WrongPiece },
        { Replace("point2 5,1", "point2 5,0"), LevelFileRefusal.PathEndsInWall },
        { Linked + "\nbutton 2,2 opens 4,2", LevelFileRefusal.LinkedTwice },
        { Replace("button 2,2 opens 4,2", ""), LevelFileRefusal.ButtonWithoutDoor },
        { Replace("teleport 5,2 exit 6,2", ""), LevelFileRefusal.TeleportWithoutExit },
        { Replace("moving 2,1 point1 2,1 point2 5,1", ""), LevelFileRefusal.MovingHazardWithoutPath },
        { Replace("#*M.o..#", "#*M.oE.#"), LevelFileRefusal.ExitWithoutTeleport },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_carries_the_kind_of_what_is_wrong(string text, LevelFileRefusal kind)
    {
        var fault = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse(text, "Level_9.txt"));

        Assert.Equal(kind, fault.Kind);
    }

    [Fact]
    public void The_fixture_itself_is_a_level()
    {
        Assert.Equal(8, LevelFileParser.Parse(Linked, "Level_9.txt").Width);
    }
}
