/*
 * Checks that ShareCode turns a board and its name into a short line of text and back, and refuses
 * damaged or foreign text with a ShareCodeException. The shipped levels make the round trip one by
 * one, while the small Corridor board supplies the code that the other tests wrap, cut and alter.
 * Comparisons of boards rely on Board having equality by value, since the expected board is parsed
 * afresh.
 */
namespace Rules.Tests.LevelFiles;

public sealed class ShareCodeTests
{
    private static readonly string LevelsFolder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    private const string Corridor = """
        #######
        #@..*.#
        #######
        """;

    /// <summary>
    /// The valid code that the carrying and refusal tests start from; the rows cut it by position,
    /// so they depend on its prefix being the four characters "GP1-".
    /// </summary>
    private static readonly string Code = ShareCode.Write(LevelFileParser.Parse(Corridor, "corridor.txt"), "Corridor");

    /// <summary>
    /// One row per level file copied beside the test assembly, so a new level is covered without a
    /// change here. Ordinal order keeps the rows the same whatever the machine's culture.
    /// </summary>
    public static TheoryData<string> LevelFiles() =>
        new(Directory.GetFiles(LevelsFolder, "*.txt").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal));

    // Short enough for a chat line, and nothing lost on the way: every piece and link of the shipped boards.
    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Every_level_goes_through_a_short_code_to_the_same_board_and_name(string fileName)
    {
        var board = LevelFileParser.Parse(File.ReadAllText(Path.Combine(LevelsFolder, fileName)), fileName);

        var code = ShareCode.Write(board, Path.GetFileNameWithoutExtension(fileName));
        var shared = ShareCode.Read(code);

        Assert.Equal((board, Path.GetFileNameWithoutExtension(fileName)), (shared.Board, shared.Name));
        Assert.StartsWith(ShareCode.Prefix, code);
        Assert.True(code.Length < 400, $"{code.Length} letters");
        // Letters, digits, '-' and '_' need no escaping in a web address, so a code can be part of
        // a link as it is.
        Assert.All(code, c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is '-' or '_', $"'{c}'"));
    }

    // The ways a code comes back from a mail or a link.
    [Theory]
    [InlineData("{0}")]
    [InlineData("  {0}\n")]
    [InlineData("glowpath:{0}")]
    [InlineData("GLOWPATH://{0}")]
    [InlineData("wrapped")]
    public void A_code_reads_however_it_was_carried(string form)
    {
        // "wrapped" is no format string: it cuts the code into lines of 20 characters joined by CR
        // LF, as a mail program may do, so Read has to drop line breaks inside the code as well as
        // around it.
        var carried = form == "wrapped" ? string.Join("\r\n", Code.Chunk(20).Select(line => new string(line))) : string.Format(form, Code);

        Assert.Equal(LevelFileParser.Parse(Corridor, "corridor.txt"), ShareCode.Read(carried).Board);
    }

    // A name that would not stay one line of the file goes unsaid rather than break the board.
    [Theory]
    [InlineData("two\nlines")]
    [InlineData("\u202Eevil")]
    [InlineData(" padded ")]
    public void A_name_that_is_not_one_plain_line_is_left_out(string name)
    {
        // Write does not throw on such a name. The test sees only the result of both steps, so it
        // does not fix whether Write or Read drops the name.
        var shared = ShareCode.Read(ShareCode.Write(LevelFileParser.Parse(Corridor, "corridor.txt"), name));

        Assert.Equal("", shared.Name);
        Assert.Equal(LevelFileParser.Parse(Corridor, "corridor.txt"), shared.Board);
    }

    /// <summary>
    /// Code[4..] is the code without its prefix. The 11-digit version does not fit an int, yet must
    /// still be reported as newer. The row of spaces is refused for its raw length, though spaces
    /// around a code are otherwise ignored. One row swaps characters 10 and 11, which damages the
    /// code only while those two differ, so check this if Corridor changes. ShareCode.Pack packs
    /// any text without judging it as a board, which lets the last two rows reach the checks made
    /// after unpacking.
    /// </summary>
    public static TheoryData<string, ShareCodeRefusal, string> Refused => new()
    {
        { "", ShareCodeRefusal.NotACode, "code: this is not a Glowpath code: a code starts with GP1-" },
        { "hello there", ShareCodeRefusal.NotACode, "code: this is not a Glowpath code: a code starts with GP1-" },
        { "gp1-" + Code[4..], ShareCodeRefusal.NotACode, "code: this is not a Glowpath code: a code starts with GP1-" },
        { "GP01-" + Code[4..], ShareCodeRefusal.NotACode, "code: this is not a Glowpath code: a code starts with GP1-" },
        { "GP2-" + Code[4..], ShareCodeRefusal.NewerVersion, "code: this code was made by a newer version of Glowpath (code version 2; this one reads 1)" },
        { "GP99999999999-" + Code[4..], ShareCodeRefusal.NewerVersion, "code: this code was made by a newer version of Glowpath (code version 99999999999; this one reads 1)" },
        { "GP1-" + new string('A', ShareCode.MostCharacters), ShareCodeRefusal.TooLong, "code: the code is longer than 8192 letters, far too long for a board" },
        { new string(' ', ShareCode.MostCharacters * 5), ShareCodeRefusal.TooLong, "code: the code is longer than 8192 letters, far too long for a board" },
        { Code[..^1], ShareCodeRefusal.Damaged, "code: the code is damaged: letters are missing or not those a code is made of" },
        { Code[..10] + (Code[10] == 'A' ? 'B' : 'A') + Code[11..], ShareCodeRefusal.Damaged, "code: the code is damaged: its checksum does not match" },
        { Code[..10] + Code[11] + Code[10] + Code[12..], ShareCodeRefusal.Damaged, "code: the code is damaged: its checksum does not match" },
        { Code + "!", ShareCodeRefusal.Damaged, "code: the code is damaged: letters are missing or not those a code is made of" },
        { "GP1-AAAA", ShareCodeRefusal.Damaged, "code: the code is damaged: letters are missing or not those a code is made of" },
        // A few letters that would unpack to megabytes stop at the limit.
        { ShareCode.Pack(new string(';', 1 << 20)), ShareCodeRefusal.BoardTooLarge, "code: its board would unpack to more than 32 KB, far too large for a board" },
        { ShareCode.Pack("#####\n#@..#\n#####\n"), ShareCodeRefusal.BoardRefused, "code:1:1: no lamp" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_code_that_holds_no_board_is_refused_in_one_line(string code, ShareCodeRefusal kind, string message)
    {
        var refused = Assert.Throws<ShareCodeException>(() => ShareCode.Read(code));

        Assert.Equal((kind, message), (refused.Kind, refused.Message));
        // The message has to stay on one line even when the refusal comes from the board's own
        // parser.
        Assert.DoesNotContain('\n', refused.Message);
    }
}
