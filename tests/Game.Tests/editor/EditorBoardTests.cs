/*
 * Checks the editor's model with no scene: a board is drawn from level text, changed through
 * Place, Remove, Link and Resize, and compared as cells or as written text. EditorHistory runs an
 * edit and hands back the board to go on with, and BoardVerdict turns a refusal into a reason and
 * a cell. Cells are x,y with y counted up from the bottom row, while the texts read from the top
 * down.
 */
namespace Game.Tests.Editor;

// The editor's board, links, history and checks, with no world: boards drawn as level files.
public sealed class EditorBoardTests
{
    private static EditorBoard Drawn(string text) => EditorBoard.From(LevelFileParser.Parse(text, "drawn.txt"));

    private static string Text(EditorBoard board) => LevelFileWriter.Write(board.ToBoard());

    private static BoardCell Cell(int x, int y) => new(x, y);

    /// <summary>
    /// Four rows, so the second text line is y 2: the button at 2,2 is the b there, and the
    /// teleport at 1,1 is the T in the line below.
    /// </summary>
    private const string Linked = """
        #######
        #@b.D*#
        #T...E#
        #######

        button 2,2 opens 4,2
        teleport 1,1 exit 5,1
        """;

    [Fact]
    public void A_loaded_board_writes_back_as_it_was_read()
    {
        var board = Drawn(Linked);

        Assert.Equal(LevelFileParser.Parse(Linked, "drawn.txt"), board.ToBoard());
    }

    [Fact]
    public void Placing_the_charge_moves_it_and_replacing_a_piece_drops_its_links_both_ways()
    {
        var board = Drawn(Linked);

        Assert.True(board.Place(Cell(3, 1), BoardTile.Charge));
        Assert.Equal([Cell(3, 1)], board.CellsOf(BoardTile.Charge));
        // The door goes: the button is left opening nothing, which the file's checks then name.
        Assert.True(board.Remove(Cell(4, 2)));
        Assert.Empty(board.DoorsOpenedBy(Cell(2, 2)));
        Assert.True(board.Place(Cell(5, 1), BoardTile.Lamp));
        Assert.Null(board.ExitOf(Cell(1, 1)));
        // Place answers whether the board changed: the same lamp again is no change, and x 7 is
        // just past a board seven wide (0 to 6).
        Assert.False(board.Place(Cell(5, 1), BoardTile.Lamp));
        Assert.False(board.Place(Cell(7, 1), BoardTile.Lamp));
    }

    // From a piece to another: what links, and what a second link to the same door does.
    [Theory]
    [InlineData(2, 2, 4, 2, true)]   // button to door
    [InlineData(1, 1, 5, 1, true)]   // teleport to exit
    [InlineData(2, 2, 5, 1, false)]  // button to exit
    [InlineData(1, 1, 4, 2, false)]  // teleport to door
    [InlineData(4, 2, 2, 2, false)]  // door to button: links go from the button
    [InlineData(2, 2, 2, 2, false)]  // to itself
    [InlineData(2, 2, 9, 9, false)]  // off the board
    public void Links_go_from_a_button_to_doors_and_from_a_teleport_to_an_exit(int fx, int fy, int tx, int ty, bool links)
    {
        var board = Drawn("#######\n#@..D*#\n#.....#\n#######\n");
        board.Place(Cell(5, 1), BoardTile.Exit);
        board.Place(Cell(2, 2), BoardTile.Button);
        board.Place(Cell(1, 1), BoardTile.Teleport);

        Assert.Equal(links, board.Link(Cell(fx, fy), Cell(tx, ty)));
    }

    [Fact]
    public void Linking_a_door_again_lets_it_go_and_a_new_exit_replaces_the_old()
    {
        var board = Drawn(Linked);
        board.Place(Cell(3, 2), BoardTile.Door);
        board.Place(Cell(3, 1), BoardTile.Exit);

        board.Link(Cell(2, 2), Cell(3, 2));
        Assert.Equal([Cell(4, 2), Cell(3, 2)], board.DoorsOpenedBy(Cell(2, 2)));
        // Link works as a switch for doors: 4,2 was already linked by the file, so this takes it
        // off and leaves 3,2.
        board.Link(Cell(2, 2), Cell(4, 2));
        Assert.Equal([Cell(3, 2)], board.DoorsOpenedBy(Cell(2, 2)));
        board.Link(Cell(1, 1), Cell(3, 1));
        Assert.Equal(Cell(3, 1), board.ExitOf(Cell(1, 1)));
    }

    [Fact]
    public void Resizing_moves_the_walls_to_the_new_edge_and_drops_what_falls_outside()
    {
        var board = Drawn(Linked);

        Assert.True(board.Resize(6, 5));
        // Width 7 to 6 puts the right wall on x 5, over the lamp and the exit, and the teleport's
        // link line goes with its exit. Height 4 to 5 adds a row at the top, so the button keeps
        // its 2,2. The raw string has the line ends of the source file, hence ReplaceLineEndings
        // before the two texts are compared.
        Assert.Equal("""
            ######
            #....#
            #@b.D#
            #T...#
            ######

            button 2,2 opens 4,2

            """.ReplaceLineEndings("\n"), Text(board));
        Assert.False(board.Resize(6, 5));
        // Sizes out of range are clamped, not refused: 1 goes up to MinSize and 100 down to
        // MaxHeight.
        board.Resize(1, 100);
        Assert.Equal((EditorBoard.MinSize, Board.MaxHeight), (board.Width, board.Height));
    }

    [Fact]
    public void Undo_and_redo_walk_the_edits_and_a_new_edit_forgets_the_redo()
    {
        var history = new EditorHistory();
        var board = EditorBoard.Empty();
        var empty = Text(board);
        // The corner is a wall already, so this edit changes nothing and adds no step to the
        // history; otherwise the third undo below would still find one.
        Assert.False(history.Edit(board, b => b.Place(Cell(0, 0), BoardTile.Wall)));
        history.Edit(board, b => b.Place(Cell(2, 2), BoardTile.Lamp));
        var oneLamp = Text(board);
        history.Edit(board, b => b.Place(Cell(3, 3), BoardTile.Lamp));

        board = history.Undo(board)!;
        Assert.Equal(oneLamp, Text(board));
        board = history.Undo(board)!;
        Assert.Equal(empty, Text(board));
        Assert.Null(history.Undo(board));
        board = history.Redo(board)!;
        Assert.Equal(oneLamp, Text(board));

        // One undone lamp is still waiting to be redone here, so CanRedo turning false shows that
        // this edit dropped it.
        history.Edit(board, b => b.Place(Cell(4, 4), BoardTile.Glass));
        Assert.False(history.CanRedo);
    }

    // What the file's checks say, and the cell the editor marks for it.
    [Theory]
    [InlineData("#####\n#@b*#\n#####\n", 2, 1, "a door button that opens no door")]
    [InlineData("#####\n#@T*#\n#####\n", 2, 1, "a teleport without exit")]
    [InlineData("#####\n#@*E#\n#####\n", 3, 1, "no teleport leads to")]
    [InlineData("#####\n#@.*.\n#####\n", 4, 1, "the board is not closed")]
    [InlineData("#####\n#@..#\n#####\n", null, null, "no lamp")]
    public void A_refused_board_is_told_with_the_files_reason_at_its_cell(string grid, int? x, int? y, string reason)
    {
        // Built cell by cell, because the checks under test refuse these grids as files. The
        // resize comes first, so that each sign of the grid has a cell to go to.
        var board = EditorBoard.Empty();
        var rows = grid.TrimEnd('\n').Split('\n');
        board.Resize(rows[0].Length, rows.Length);
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                board.Place(BoardSpace.CellOfText(row, column, rows.Length), TileKinds.OfSymbol(rows[row][column])!.Tile);
            }
        }

        var verdict = BoardVerdict.Of(board, "mine.txt");

        Assert.False(verdict.Playable);
        Assert.Contains(reason, verdict.Problem);
        Assert.StartsWith("mine.txt:", verdict.Problem);
        Assert.Equal(x is null ? null : Cell(x.Value, y!.Value), verdict.Cell);
    }

    [Fact]
    public void A_moving_hazard_linked_onto_a_wall_is_told_at_the_hazard_from_its_link_line()
    {
        var board = Drawn("#######\n#@.M.*#\n#######\n\nmoving 3,1 point1 3,1 point2 4,1\n");
        Assert.True(BoardVerdict.Of(board, "m.txt").Playable);

        // The wall goes on the end of the path, not on the hazard, yet the marked cell is 3,1: the
        // fault lies in the link line, which belongs to the hazard.
        board.Place(Cell(4, 1), BoardTile.Wall);
        var verdict = BoardVerdict.Of(board, "m.txt");

        Assert.Contains("the end point 4,1 is a wall", verdict.Problem);
        Assert.Equal(Cell(3, 1), verdict.Cell);
    }
}
