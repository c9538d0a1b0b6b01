/*
 * Checks that boards survive the way from text to Board and back through LevelFileParser and
 * LevelFileWriter. The level files in the content folder are each read, written and read again,
 * while boards written out here pin the writer's exact form, the freedom a hand-written file has,
 * the cell coordinates and the default settings. The comparisons of whole boards rest on Board
 * being equal by value.
 */
using System.Numerics;

namespace Rules.Tests.LevelFiles;

public sealed class LevelFileReadWriteTests
{
    /// <summary>
    /// The levels are read from beside the test binaries, so the build has to copy them there.
    /// </summary>
    private static readonly string LevelsFolder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>
    /// Ordinal order keeps the list the same under any culture; it puts Level_10 before Level_2.
    /// </summary>
    private static IEnumerable<string> FileNames() =>
        Directory.GetFiles(LevelsFolder, "*.txt").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal);

    public static TheoryData<string> LevelFiles() => new(FileNames());

    private static Board Read(string fileName) =>
        LevelFileParser.Parse(File.ReadAllText(Path.Combine(LevelsFolder, fileName)), fileName);

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Every_level_file_reads_and_writes_back_to_the_same_board(string fileName)
    {
        var board = Read(fileName);

        Assert.Equal(board, LevelFileParser.Parse(LevelFileWriter.Write(board), fileName));
    }

    /// <summary>
    /// The first argument of Assert.Subset is the larger set, so the folder may hold more than the
    /// five levels. The tiles must match exactly: a new BoardTile value fails here until some file
    /// draws it.
    /// </summary>
    [Fact]
    public void The_content_has_the_first_five_levels_and_samples_of_every_piece()
    {
        var files = FileNames().ToList();
        var tiles = files.SelectMany(file => Read(file).Tiles).ToHashSet();

        Assert.Subset(files.ToHashSet(), Enumerable.Range(1, 5).Select(n => $"Level_{n}.txt").ToHashSet());
        Assert.Equal(Enum.GetValues<BoardTile>().ToHashSet(), tiles);
    }

    // The writer's form is what a generator should produce, so it is pinned here line by line.
    private const string Canonical = """
        ##########
        #@b.D.T.*#
        #!oM.oTE.#
        ##########

        button 2,2 opens 4,2
        button 1,1 opens 4,2 4,2
        teleport 6,2 exit 7,1
        teleport 6,1 exit 7,1
        moving 3,1 point1 3,1 point2 4,1 speed 2.5 first point1
        block 2,1 explosion 255
        block 5,1 explosion 1 door 3

        """;

    [Fact]
    public void A_written_board_is_the_canonical_text_it_was_read_from()
    {
        Assert.Equal(Canonical, LevelFileWriter.Write(LevelFileParser.Parse(Canonical, "Canonical.txt")));
    }

    [Fact]
    public void Comments_spacing_and_line_endings_do_not_change_the_board()
    {
        // The Replace ends the lines in two spaces and a carriage return with line feed, so grid
        // rows also get trailing blanks, although a space between cells is refused.
        var handWritten = """
            ; a board drawn by hand
            ##########
            ; rows may be annotated
            #@b.D.T.*#
            #!oM.oTE.#
            ##########


            block   2,1   explosion 255   ; a note
            moving 3,1 point2 4,1 point1 3,1 first point1 speed 2.5
            button 2,2 opens 4,2
            ; kinds may be mixed; within a kind the order is kept
            block 5,1 door 3 explosion 1
            button 1,1 opens 4,2 4,2
            teleport 6,2 exit 7,1
            teleport 6,1 exit 7,1
            """.Replace("\n", "  \r\n");

        Assert.Equal(LevelFileParser.Parse(Canonical, "a.txt"), LevelFileParser.Parse(handWritten, "b.txt"));
    }

    [Fact]
    public void Cells_count_from_the_bottom_left_and_links_land_on_the_named_pieces()
    {
        var board = Read("Sample_Doors.txt");

        Assert.Equal((11, 7), (board.Width, board.Height));
        Assert.Equal(new BoardCell(1, 5), board.Charge);
        Assert.Equal(BoardTile.Lamp, board[new BoardCell(7, 1)]);
        Assert.Equal(new Vector3(7f, 1f, -2f), BoardSpace.ToWorld(new BoardCell(7, 1), -2f));
        // The first door of a button stands apart from the list of further doors, so a button with
        // one door has an empty list.
        Assert.Equal(
            [
                new BoardButton(new BoardCell(4, 5), new BoardCell(3, 3), new BoardList<BoardCell>([new BoardCell(9, 3)])),
                new BoardButton(new BoardCell(3, 1), new BoardCell(8, 1), BoardList<BoardCell>.Empty),
            ],
            board.Buttons);
        Assert.Equal(BoardTile.DangerButton, board[board.Buttons[1].Cell]);
    }

    [Fact]
    public void Settings_left_out_take_the_values_a_new_component_has()
    {
        var board = LevelFileParser.Parse("""
            #######
            #@oM.*#
            #######

            moving 3,1 point1 3,1 point2 4,1
            block 2,1 door 2
            """, "Defaults.txt");

        var hazard = Assert.Single(board.MovingHazards);
        // The file gives neither speed nor first, so 8 and false are the defaults. The block names
        // only its door steps, so the explosion wait stays off with its step count at 1.
        Assert.Equal((8f, false), (hazard.SpeedMove, hazard.MoveToFirstPoint));
        var block = Assert.Single(board.BlockWaits);
        Assert.Equal((false, (byte)1, true, (byte)2),
            (block.HelpWaitExplosion, block.HelpStepBeforeExploson, block.HelpWaitOpenDoor, block.HelpStepBeforeOpenDoor));
    }
}
