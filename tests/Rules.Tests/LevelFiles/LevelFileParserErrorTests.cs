/*
 * Gives LevelFileParser.Parse faulty texts and compares the whole message: file name, line, column
 * and reason. Three data sets feed one theory, and WithLink and Without build many of their texts
 * by spoiling a sound grid and its sound links. A message counts lines and columns from 1 at the
 * top left, while a link names cells from 0 at the bottom left, so the button at cell 1,1 of the
 * grid is reported at 3:2.
 */
namespace Rules.Tests.LevelFiles;

public sealed class LevelFileParserErrorTests
{
    // One of every linked piece, with links that are all sound; each case below spoils one thing.
    private const string Grid = """
        ##########
        #@b.D.T.*#
        #!oM..TE.#
        ##########
        """;

    private static readonly string[] SoundLinks =
    [
        "button 2,2 opens 4,2",
        "button 1,1 opens 4,2",
        "teleport 6,2 exit 7,1",
        "teleport 6,1 exit 7,1",
        "moving 3,1 point1 3,1 point2 5,1",
    ];

    // Link lines start on line 6, after the grid and a blank line.
    private static string WithLink(int replaced, string line)
    {
        // Works on a copy, since the array is shared by all the cases and a line written into it
        // would spoil the later ones.
        var links = SoundLinks.ToArray();
        links[replaced] = line;
        return Grid + "\n\n" + string.Join("\n", links);
    }

    /// <summary>
    /// Drops each link that starts with the given words, so a bare kind such as "moving" is enough
    /// where there is one of it. The grid can be changed as well: with the teleport at 6,2 drawn as
    /// an exit and its link gone, nothing leads to that exit.
    /// </summary>
    private static string Without(string link, string grid = Grid) =>
        grid + "\n\n" + string.Join("\n", SoundLinks.Where(line => !line.StartsWith(link, StringComparison.Ordinal)));

    /// <summary>
    /// A fault with no cell of its own, such as a missing charge or lamp, is reported at 1:1. A
    /// short row is reported one column past its end (4 cells give column 5) and a long one at its
    /// first extra cell. The size cases go one over the limit: 23 columns against 22, and 3 + 9 + 1
    /// = 13 rows against 12.
    /// </summary>
    public static TheoryData<string, string> GridFaults => new()
    {
        { "", "1:1: no board is drawn" },
        { "; only a comment\n\n", "1:1: no board is drawn" },
        { "#####\n#@*?#\n#####", "2:4: unknown character '?'" },
        { "#####\n#@ *#\n#####", "2:3: unknown character ' '" },
        { "#####\n#@*#\n#####", "2:5: this row has 4 cells, the first row has 5" },
        { "#####\n#@*.##\n#####", "2:6: this row has 6 cells, the first row has 5" },
        { "#####\n#.*.#\n#####", "1:1: no charge" },
        { "######\n#@*.@#\n######", "2:5: a second charge; the first is at 1,1" },
        { "#####\n#@..#\n#####", "1:1: no lamp" },
        { "#####\n.@*.#\n#####", "2:1: the board is not closed: every cell of the outer ring must be a wall" },
        { "##=##\n#@*.#\n#####", "1:3: the board is not closed: every cell of the outer ring must be a wall" },
        { "#####\n#@*.D\n#####", "2:5: the board is not closed: every cell of the outer ring must be a wall" },
        { new string('#', 23) + "\n#@*", "1:23: the board is wider than 22 columns" },
        { "###\n#@#\n#*#\n" + string.Concat(Enumerable.Repeat("#.#\n", 9)) + "###", "13:1: the board is taller than 12 rows" },
        { Without("teleport 6,2"), "2:7: a teleport without exit" },
        { Without("button 1,1"), "3:2: a door button that opens no door" },
        { Without("moving"), "3:4: a moving hazard without a path" },
        { Without("teleport 6,2", Grid.Replace("#@b.D.T.*#", "#@b.D.E.*#")), "2:7: an exit that no teleport leads to" },
        // Rows are measured before the board is laid out, so a long first row cannot ask for a vast board.
        { new string('#', 100_000) + string.Concat(Enumerable.Repeat("\n#", 100_000)), "1:23: the board is wider than 22 columns" },
    };

    // What a fault shows of the file is escaped when it would hide or reorder text, and columns count characters
    // (an emoji is one) rather than the UTF-16 units they are stored in.
    public static TheoryData<string, string> HiddenAndWideCharacters => new()
    {
        { "#####\n#@\u202E*#\n#####", "2:3: unknown character '\\u202E'" },
        { "#####\n#@\u200B*#\n#####", "2:3: unknown character '\\u200B'" },
        { "#####\n#\U0001F600*.#\n#####", "2:2: unknown character '\U0001F600'" },
        { WithLink(4, "moving 3,1 first \U0001F600\u202E point1 3,1 point2 5,1"),
            "10:18: first must be point1 or point2, not '\U0001F600\\u202E'" },
        { WithLink(4, "moving 3,1 first \U0001F600\u202E point1 3,1 point2 5,1 speed 0"),
            "10:49: speed must be a positive number, not '0'" },
        { WithLink(4, "moving 3,1 first \U0001F600 point1 3,1"), "10:30: a moving hazard needs point1 and point2" },
    };

    /// <summary>
    /// Something missing is reported one column past the end of the line: "button 2,2 opens" has 16
    /// characters, so the cell is expected at column 17. A semicolon starts a comment even inside a
    /// word, which is why "2;2" is read as "2". Numbers are read strictly: a decimal comma, NaN and
    /// a leading plus are refused, and 0 and 256 lie just outside the steps allowed. A cell linked
    /// twice is reported on the second line, naming the first.
    /// </summary>
    public static TheoryData<string, string> LinkFaults => new()
    {
        { WithLink(0, "lever 2,2 opens 4,2"), "6:1: unknown link 'lever'; expected button, teleport, moving or block" },
        { WithLink(0, "button 2,2 opens 3,2"), "6:18: no door at 3,2" },
        { WithLink(0, "button 2,2 opens 4,2 8,2"), "6:22: no door at 8,2" },
        { WithLink(0, "button 2,2 opens"), "6:17: expected a cell x,y" },
        { WithLink(0, "button 2,2 shuts 4,2"), "6:12: expected 'opens', not 'shuts'" },
        { WithLink(0, "button 3,2 opens 4,2"), "6:8: no door button at 3,2" },
        { WithLink(0, "button x,2 opens 4,2"), "6:8: 'x,2' is not a cell x,y" },
        { WithLink(0, "button 2;2 opens 4,2"), "6:8: '2' is not a cell x,y" },
        { WithLink(0, "button 2,2 opens 10,2"), "6:18: 10,2 is outside the board" },
        { WithLink(0, "button 2,2 opens 4,-1"), "6:18: 4,-1 is outside the board" },
        { WithLink(1, "button 2,2 opens 4,2"), "7:8: 2,2 is already linked on line 6" },
        { WithLink(2, "teleport 6,2 exit 5,2"), "8:19: no exit at 5,2" },
        { WithLink(2, "teleport 6,2 exit 6,1"), "8:19: the exit 6,1 is inside a teleport" },
        { WithLink(2, "teleport 6,2 exit 7,1 7,1"), "8:23: unexpected '7,1'" },
        { WithLink(4, "moving 3,1 point1 3,1"), "10:22: a moving hazard needs point1 and point2" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,0"), "10:30: the end point 5,0 is a wall" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,1 speed -3"), "10:40: speed must be a positive number, not '-3'" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,1 speed 0"), "10:40: speed must be a positive number, not '0'" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,1 speed NaN"), "10:40: speed must be a positive number, not 'NaN'" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,1 speed 8,5"), "10:40: speed must be a positive number, not '8,5'" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,1 first point3"), "10:40: first must be point1 or point2, not 'point3'" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,1 point1 4,1"), "10:34: 'point1' is given twice" },
        { WithLink(4, "moving 3,1 point1 3,1 point2 5,1 pace 4"), "10:34: unknown setting 'pace'; expected point1, point2, speed, first" },
        { WithLink(4, "moving 3,1 point1 3,1 point2"), "10:29: expected a value for 'point2'" },
        { WithLink(4, "block 2,1"), "10:10: a block link needs explosion or door" },
        { WithLink(4, "block 2,1 explosion 0"), "10:21: explosion steps must be a whole number from 1 to 255, not '0'" },
        { WithLink(4, "block 2,1 door 256"), "10:16: door steps must be a whole number from 1 to 255, not '256'" },
        { WithLink(4, "block 2,1 door +2"), "10:16: door steps must be a whole number from 1 to 255, not '+2'" },
        { WithLink(4, "block 3,1 door 2"), "10:7: no inert block at 3,1" },
    };

    /// <summary>
    /// The whole message is compared, so a change of wording, of position or of which fault is
    /// found first fails here. Some texts hold two faults and so fix the order of the checks: where
    /// both "first" and "speed" have bad values, speed is the one reported, though it stands later
    /// in the line.
    /// </summary>
    [Theory]
    [MemberData(nameof(GridFaults))]
    [MemberData(nameof(LinkFaults))]
    [MemberData(nameof(HiddenAndWideCharacters))]
    public void A_faulty_file_is_refused_at_the_place_of_the_fault(string text, string expected)
    {
        var fault = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse(text, "Level_9.txt"));

        Assert.Equal("Level_9.txt:" + expected, fault.Message);
    }

    [Fact]
    public void A_file_name_that_would_break_or_colour_the_line_is_shown_escaped()
    {
        var fault = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse("", "evil\n\u001B[31m.txt"));

        Assert.Equal("evil\\u000A\\u001B[31m.txt:1:1: no board is drawn", fault.Message);
    }
}
