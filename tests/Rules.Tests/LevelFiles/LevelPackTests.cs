/*
 * Checks reading and writing of packs, where title, author and solution lines precede each board,
 * and of the comment notes kept with a single saved board. LevelPackReader.Parse returns one entry
 * per board, holding either a Board or a Refusal, so the tests look at both within one result.
 * Round trips go through LevelPackWriter and are compared as text by way of Summary. The last
 * tests play a stated solution and tell a pack from a single level file.
 */
using Glowpath.Rules;

namespace Rules.Tests.LevelFiles;

// Several boards in one file: each read on its own by the level file's grammar, so a broken one is refused at the
// pack's own line and column and the others still come through.
public sealed class LevelPackTests
{
    // Three boards: the first with everything a board may say, the second broken on line 15, the third bare.
    private const string Pack = """
        ; Three small rooms.
        Title: First light
        Author: Ann
        Solution: R
        #####
        #@.*#
        #####

        title: Through the door  ; keys are matched in any case
        Solution: r  l  ; the moves may be lower case
        #######
        #*.@b.#
        #..D..#
        #.....#
        #?....#
        #######

        button 4,4 opens 3,3

        Title: Two lamps
        #####
        #*@*#
        #####
        """;

    [Fact]
    public void Every_board_is_read_in_order_and_a_broken_one_is_refused_at_the_packs_own_place()
    {
        var entries = LevelPackReader.Parse(Pack, "rooms.txt");

        // An entry's line is that of its title. The second title keeps its semicolon and what
        // follows, for a title runs to the end of its line, whereas a comment after a solution is
        // not part of the moves.
        Assert.Equal([(2, "First light"), (9, "Through the door  ; keys are matched in any case"), (20, "Two lamps")],
            entries.Select(entry => (entry.Line, entry.Title)));
        var first = entries[0].Board!;
        Assert.Equal(("Ann", "R"), (first.Author, Directions.Letters(first.Solution!)));
        Assert.Equal("#####\n#@.*#\n#####\n", LevelFileWriter.Write(first.Board));
        Assert.Equal("rooms.txt:15:2: unknown character '?'", entries[1].Refusal!.Message);
        // Lines left out come back as null, not as empty text.
        Assert.Equal((null, null), (entries[2].Board!.Author, entries[2].Board!.Solution));
    }

    [Fact]
    public void Written_boards_read_back_the_same()
    {
        // Mending the '?' makes all three entries carry a board; otherwise the second Board would
        // be null and Summary would fail on it.
        var boards = LevelPackReader.Parse(Pack.Replace("#?....#", "#.....#", StringComparison.Ordinal), "rooms.txt")
            .Select(entry => entry.Board!).ToList();

        var text = LevelPackWriter.Write(boards);
        var again = LevelPackReader.Parse(text, "again.txt").Select(entry => entry.Board!).ToList();

        Assert.Equal(boards.Select(Summary), again.Select(Summary));
        // Writing what was read back gives the same text again, so the written form is stable.
        Assert.Equal(text, LevelPackWriter.Write(again));
    }

    /// <summary>
    /// Flattens a packed board to text so that solutions are compared move by move. A missing
    /// author or solution becomes empty text, so this cannot tell missing from empty.
    /// </summary>
    private static string Summary(PackedBoard packed) =>
        $"{packed.Title}|{packed.Author}|{(packed.Solution is { } moves ? Directions.Letters(moves) : "")}|"
        + LevelFileWriter.Write(packed.Board);

    /// <summary>
    /// Each row gives the pack, the place as name:line:column and the kind. Columns count from 1:
    /// in "Solution: R D x" the x is the 15th character, and an empty title is reported at column
    /// 7, just after its colon.
    /// </summary>
    public static TheoryData<string, string, LevelFileRefusal> Faults => new()
    {
        { "#####\n#@.*#\n#####\n\nTitle: B\n#####\n#@.*#\n#####", "p:1:1", LevelFileRefusal.NoTitle },
        { "Title:   \n#####\n#@.*#\n#####", "p:1:7", LevelFileRefusal.NoTitle },
        { "Title: A\nAuthor: X\nAuthor: Y\n#####\n#@.*#\n#####", "p:3:1", LevelFileRefusal.BadPackLine },
        { "Title: A\nSolution: R D x\n#####\n#@.*#\n#####", "p:2:15", LevelFileRefusal.BadPackLine },
        { "Title: A\nSolution:  ; none yet\n#####\n#@.*#\n#####", "p:2:12", LevelFileRefusal.BadPackLine },
        { "Title: A\n; only words", "p:1:1", LevelFileRefusal.NoBoard },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Pack_lines_that_are_wrong_are_refused_where_they_are(string pack, string place, LevelFileRefusal kind)
    {
        // Takes the first refused entry, since a pack may also hold good boards, as the first row
        // does; First throws if nothing was refused.
        var refusal = LevelPackReader.Parse(pack, "p").First(entry => entry.Refusal is not null).Refusal!;

        // The place has colons but no space after them, so the first ": " marks where it ends.
        Assert.Equal((place, kind), (refusal.Message[..refusal.Message.IndexOf(": ", StringComparison.Ordinal)], refusal.Kind));
    }

    // A stated solution is only a claim: it is played, and one that does not clear the board says why.
    [Theory]
    [InlineData("R", null)]
    [InlineData("L", "move 1 (L) changes nothing")]
    [InlineData("R L", "move 1 (R) lights the last lamp before the end")]
    public void A_stated_solution_is_played_before_it_is_believed(string moves, string? problem)
    {
        // The charge starts against the left wall and one slide right lights the only lamp. So L
        // moves nothing, and in "R L" the board is already cleared after move 1.
        var packed = LevelPackReader.Parse($"Title: A\nSolution: {moves}\n#####\n#@.*#\n#####", "p")[0].Board!;

        Assert.Equal(problem, packed.SolutionProblem());
    }

    [Fact]
    public void A_single_level_file_is_no_pack_and_a_saved_boards_notes_read_back()
    {
        // The title key counts only outside a comment; leading spaces and letter case do not
        // matter.
        Assert.False(LevelPackReader.IsPack("; Title: only a comment\n#####\n#@.*#\n#####"));
        Assert.True(LevelPackReader.IsPack("  TITLE: A\n#####\n#@.*#\n#####"));

        // The notes are comment lines set before the board, so they can be read from the whole
        // text of the saved file.
        var notes = SavedBoardNotes.Write("Ann", [Direction.Right, Direction.Down]) + "#####\n#@.*#\n#####\n";

        Assert.Equal("; Author: Ann\n; Solution: R D\n#####\n#@.*#\n#####\n", notes);
        Assert.Equal(("Ann", "R D"), (SavedBoardNotes.Read(notes).Author, Directions.Letters(SavedBoardNotes.Read(notes).Solution!)));
    }
}
