/*
 * Drives the LevelEditor scene and checks EditorSession, the labels and the files. OpenEditor
 * hands a board to the session and then loads the scene; from there keys, clicks or direct calls
 * to Editor change the board, and SearchPanel waits for the solver's answer to it. EditorSession
 * is static and outlives scene loads, which is how a board goes to a play-test in the game scene
 * and comes back. The play-tests also look at the stored progress, which a board of one's own must
 * leave alone.
 */
using Glowpath.Rules;
using Engine.Input;
using Game.Tests.Scenes;

namespace Game.Tests.Editor;

// The editor scene on the headless game: keys and clicks, the search panel, saving, My levels and the play-test.
public sealed class EditorSceneTests : ScreenTest
{
    // Three neurons in a room; a wall at 4,2 makes the way to them longer.
    internal const string ThreeLamps = """
        #######
        #@...*#
        #.....#
        #*...*#
        #######
        """;

    /// <summary>
    /// Looked up on each use, since the editor scene is left and loaded again within a test; Single
    /// fails while no LevelEditor is there.
    /// </summary>
    private LevelEditor Editor => FindAll<LevelEditor>().Single();

    private string BoardText => LevelFileWriter.Write(EditorSession.Board.ToBoard());

    /// <summary>
    /// Lies beside the store's file. Opening the editor does not make the folder, so tests can take
    /// its absence as proof that nothing was saved.
    /// </summary>
    private string LevelsFolder => Path.Combine(Path.GetDirectoryName(World.Store.FilePath)!, LevelName.Folder);

    /// <summary>
    /// The session gets its board before the scene loads, as the scene shows what the session
    /// holds. Without a drawing the board is the empty one, and an empty name means a level not yet
    /// named.
    /// </summary>
    private void OpenEditor(string? drawn = null, string name = "")
    {
        StartWithPersistentObjects();
        EditorSession.Open(drawn is null ? EditorBoard.Empty() : EditorBoard.From(LevelFileParser.Parse(drawn, "t.txt")), name);
        EditorSession.OpenEditor();
        StepUntilSettled();
    }

    // The search runs on another thread; the panel shows its answer in the frame after it is in.
    private string SearchPanel()
    {
        Editor.Search.WaitForResult();
        StepFrames();
        return Get<Engine.Interface.Label>("EditorSearch").Text;
    }

    // A caption too long for its narrow button would be drawn smaller than the rest, down to unreadable.
    [Theory]
    [InlineData(LanguageCode.English, "Moving\nhazard")]
    [InlineData(LanguageCode.Russian, "Движущаяся\nопасность")]
    public void Every_palette_caption_is_drawn_at_one_size_on_at_most_two_lines(LanguageCode language, string movingHazard)
    {
        // The language is set before the editor opens, so that the captions are made and sized in
        // it.
        World.Store.SetInt(Phrase.LANGUAGE, (int)language);
        OpenEditor();

        Engine.Interface.Label Caption(EditorTool tool) => Get<Engine.Interface.Label>($"Tool{tool.Name}/Caption");
        var captions = EditorTool.Palette.Select(Caption).ToList();
        Assert.Single(captions.Select(caption => caption.DrawnPixelSize).Distinct());
        Assert.All(captions, caption => Assert.InRange(caption.Text.Split('\n').Length, 1, 2));
        Assert.Equal(movingHazard, Caption(EditorTool.Palette.Single(tool => tool.Tile == BoardTile.MovingHazard)).Text);
    }

    [Fact]
    public void Keys_place_and_remove_pieces_at_the_cursor_and_undo_and_redo_them()
    {
        OpenEditor();
        // The cursor starts at 1,1, just inside the walls.
        Press(KeyCode.C, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.L, KeyCode.UpArrow, KeyCode.W);
        // Up raises y: C lands on 1,1, two steps right put L on 3,1, and one step up puts W on
        // 3,2.
        Assert.Equal(BoardTile.Charge, EditorSession.Board[new BoardCell(1, 1)]);
        Assert.Equal(BoardTile.Lamp, EditorSession.Board[new BoardCell(3, 1)]);
        Assert.Equal(BoardTile.Wall, EditorSession.Board[new BoardCell(3, 2)]);

        Press(KeyCode.Delete);
        Assert.Equal(BoardTile.Floor, EditorSession.Board[new BoardCell(3, 2)]);
        // The first Z brings the deleted wall back and the second takes back its placing, so the
        // cell is floor again; the Y below then redoes the placing alone.
        Press(KeyCode.Z, KeyCode.Z);
        Assert.Equal(BoardTile.Floor, EditorSession.Board[new BoardCell(3, 2)]);
        Press(KeyCode.Y);
        Assert.Equal(BoardTile.Wall, EditorSession.Board[new BoardCell(3, 2)]);
        Press(KeyCode.RightBracket, KeyCode.Minus);
        Assert.Equal((13, 7), (EditorSession.Board.Width, EditorSession.Board.Height));
    }

    [Fact]
    public void The_mouse_places_with_the_palettes_piece_removes_with_the_right_button_and_links_by_two_clicks()
    {
        OpenEditor();
        Click("ToolCharge");
        Click("Cell_1_1");
        Click("ToolDoor");
        Click("Cell_4_2");
        Click("ToolButton");
        Click("Cell_2_3");
        Click("ToolLink");
        // With the link tool the first click only remembers the button as LinkFrom; the second
        // click, on the door, makes the link.
        Click("Cell_2_3");
        Assert.Equal(new BoardCell(2, 3), Editor.LinkFrom);
        Click("Cell_4_2");

        Assert.Equal([new BoardCell(4, 2)], EditorSession.Board.DoorsOpenedBy(new BoardCell(2, 3)));
        // The button and its door carry the same digit, as they do in play.
        Assert.Equal("Digit1", Find("Cell_2_3/Disc").Transform.Children.Single().GameObject.Name);
        Assert.Equal("Digit1", Find("Cell_4_2/Disc").Transform.Children.Single().GameObject.Name);

        // The right button, number 1, is worked by hand. The pointer moves first and frames run
        // between the steps, so that the press falls on the cell under it.
        Input.MovePointer(Get<Engine.Interface.RectTransform>("Cell_4_2").ScreenRect.Center);
        StepFrames();
        Input.PressPointer(1);
        StepFrames();
        Input.ReleasePointer(1);
        StepFrames();
        Assert.Equal(BoardTile.Floor, EditorSession.Board[new BoardCell(4, 2)]);
        Assert.Empty(EditorSession.Board.DoorsOpenedBy(new BoardCell(2, 3)));
    }

    [Fact]
    public void A_door_opened_by_two_buttons_wears_both_digits_as_in_play()
    {
        OpenEditor("""
            #######
            #@b.D*#
            #..b..#
            #######

            button 2,2 opens 4,2
            button 3,1 opens 4,2
            """);

        string Badge(string disc) => Find($"Cell_4_2/{disc}").Transform.Children.Single().GameObject.Name;
        // The button at 2,2 has digit 1 and the one at 3,1 digit 2; the door wears the first on
        // Disc and the second on Disc2.
        Assert.Equal(["Digit1", "Digit2"], [Badge("Disc"), Badge("Disc2")]);
        Assert.Equal("Digit2", Find("Cell_3_1/Disc").Transform.Children.Single().GameObject.Name);
    }

    [Fact]
    public void The_panel_follows_the_search_as_the_board_changes()
    {
        OpenEditor(ThreeLamps);
        Assert.Equal("Shortest solution: 4 moves", SearchPanel());

        // The first tool of the palette places walls; the wall at 4,2 takes the shortest solution
        // from 4 moves to 6.
        Editor.Select(EditorTool.Palette[0]);
        Editor.Apply(new BoardCell(4, 2));
        Assert.Equal("Shortest solution: 6 moves", SearchPanel());

        // Walled in, the charge reaches nothing.
        Editor.Apply(new BoardCell(2, 3));
        // The charge stands at 1,3 with the outer wall to its left and above it; with 2,3 and now
        // 1,2 walled too, no direction is open.
        Editor.Apply(new BoardCell(1, 2));
        Assert.Equal("No solution", SearchPanel());

        // This takes away the charge itself, so the panel gives no count at all and the fault line
        // names what is missing.
        Editor.RemoveAt(new BoardCell(1, 3));
        Assert.Equal("Not a level yet", SearchPanel());
        Assert.Equal("Place the charge somewhere on the board", Get<Engine.Interface.Label>("EditorFault").Text);
        // No cell of the board is at fault, so none is ringed.
        Assert.False(Shown("FaultMark"));
    }

    [Fact]
    public void A_search_stopped_keeps_its_count_and_a_new_edit_searches_again()
    {
        OpenEditor(ThreeLamps);
        // Stopped in the frame it starts, before it can have finished.
        Editor.Apply(new BoardCell(3, 2));
        // No frame may run between the edit and the stop, or the search could finish first and
        // leave nothing to stop.
        Editor.StopSearch();
        StepFrames();
        Assert.StartsWith("Search stopped after", Get<Engine.Interface.Label>("EditorSearch").Text);
        Assert.False(Shown("Stop"));

        // Taking the piece away gives back the board as drawn, hence the 4 moves again; the stop
        // held only for the search it ended.
        Editor.RemoveAt(new BoardCell(3, 2));
        Assert.Equal("Shortest solution: 4 moves", SearchPanel());
        Assert.True(Shown("PlaySolution"));
    }

    [Fact]
    public void A_board_the_file_refuses_is_not_saved_its_cell_ringed_and_the_reason_said_plainly()
    {
        OpenEditor(ThreeLamps);
        // The tool at index 9 places a door button, as the fault text below shows, so this line
        // depends on the order of the palette.
        Editor.Select(EditorTool.Palette[9]);
        Editor.Apply(new BoardCell(3, 2));

        Press(KeyCode.S);

        Assert.False(Shown("NameWindow"));
        // The verdict counts the cell from the bottom, while the log gives line and column of the
        // text. With five rows, y 2 is the third line and x 3 the fourth column, which is the 3:4
        // looked for below.
        Assert.Equal(new BoardCell(3, 2), Editor.Verdict.Cell);
        Assert.Equal("Cannot save until this is a level", Get<Engine.Interface.Label>("EditorStatus").Text);
        Assert.True(Shown("Fault"));
        Assert.True(Shown("FaultMark"));
        Assert.Equal("This button opens no door yet: link it to one", Get<Engine.Interface.Label>("EditorFault").Text);
        // Where a developer reads it, the file's own place of the fault stays.
        Assert.Contains(Logged, line => line.EndsWith("new level.txt:3:4: a door button that opens no door", StringComparison.Ordinal));
        Assert.False(Directory.Exists(LevelsFolder));
    }

    [Fact]
    public void A_name_with_a_path_in_it_is_refused_and_a_good_one_saves_the_file_that_my_levels_opens_again()
    {
        OpenEditor(ThreeLamps);
        var drawn = BoardText;
        Press(KeyCode.S);
        Assert.True(Shown("NameWindow"));
        Press(KeyCode.A, KeyCode.Slash, KeyCode.B, KeyCode.Return);
        Assert.Equal("A name cannot hold / or \\", Get<Engine.Interface.Label>("EditorStatus").Text);
        Assert.True(Shown("NameWindow"));
        Assert.False(Directory.Exists(LevelsFolder));

        // Typed so far is a/b, and the window stayed open to mend it: two Backspaces leave a.
        Press(KeyCode.Backspace, KeyCode.Backspace, KeyCode.Return);
        Assert.False(Shown("NameWindow"));
        Assert.Equal("Saved as a", Get<Engine.Interface.Label>("EditorStatus").Text);
        Assert.Equal(drawn, File.ReadAllText(Path.Combine(LevelsFolder, "a.txt")));
        // The Enter that saved did not also start a play-test.
        Assert.True(PreloaderGame.LoadComplete);

        Press(KeyCode.Escape);
        StepUntilSettled();
        // Emptying the session makes sure that the board and the name found at the end were read
        // from a.txt.
        EditorSession.Open(EditorBoard.Empty(), "");
        Press(KeyCode.L);
        Assert.Equal(["a"], FindAll<MyLevelsWindow>().Single().Names);
        // Under the settings opened over the list the keys are the settings', and Escape closes them alone.
        Press(KeyCode.R, KeyCode.E, KeyCode.Escape);
        Assert.Equal((true, "", true), (PreloaderGame.LoadComplete, OpenWindows, Shown("WindowMyLevels")));
        Press(KeyCode.E);
        StepUntilSettled();
        Assert.Equal(EditorSession.EditorScene, Trace[^1]);
        Assert.Equal(drawn, BoardText);
        Assert.Equal("a", EditorSession.Name);
    }

    // Typing quicker than the frames come loses no letter and keeps their order; Enter after them saves the name.
    [Theory]
    [InlineData(new[] { KeyCode.O, KeyCode.O, KeyCode.P, KeyCode.S }, "oops_")]
    [InlineData(new[] { KeyCode.A, KeyCode.B, KeyCode.Backspace, KeyCode.C }, "ac_")]
    [InlineData(new[] { KeyCode.B, KeyCode.A, KeyCode.Return, KeyCode.C }, "")]
    public void The_name_takes_every_key_of_a_frame_in_order(KeyCode[] keys, string shown)
    {
        OpenEditor(ThreeLamps);
        Press(KeyCode.S);

        TapKeys(keys);

        // In the last case Return closes the window, so there is no typed line to read and ba.txt
        // exists; in the other cases nothing has been saved.
        Assert.Equal(shown, Shown("NameWindow") ? Get<Engine.Interface.Label>("NameWindow/Typed").Text : "");
        Assert.Equal(shown == "", File.Exists(Path.Combine(LevelsFolder, "ba.txt")));
    }

    // Quick arrows within one frame each move a row, and the choice after them takes the row they reached.
    [Theory]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.E }, "c")]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.E, KeyCode.DownArrow }, "c")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.E }, "b")]
    public void My_levels_takes_every_key_of_a_frame_in_order(KeyCode[] keys, string opened)
    {
        OpenEditor(ThreeLamps);
        Directory.CreateDirectory(LevelsFolder);
        foreach (var name in new[] { "a", "b", "c" })
        {
            File.WriteAllText(Path.Combine(LevelsFolder, name + ".txt"), ThreeLamps);
        }
        Press(KeyCode.Escape);
        StepUntilSettled();
        Press(KeyCode.L);

        TapKeys(keys);
        StepUntilSettled();

        Assert.Equal(EditorSession.EditorScene, Trace[^1]);
        // The list starts at a and wraps round: up from a reaches c, and the Down after that E
        // changes nothing. Down, up, down ends on b. The three files hold the same board, so only
        // the name tells the rows apart.
        Assert.Equal(opened, EditorSession.Name);
    }

    [Fact]
    public void A_play_test_plays_the_board_in_the_game_scene_and_escape_returns_to_it_unchanged()
    {
        OpenEditor(ThreeLamps);
        Editor.Apply(new BoardCell(4, 2));
        var drawn = BoardText;

        Press(KeyCode.Return);
        StepUntilSettled();
        Assert.Equal([ScenesList.GAME_SCENE, EditorSession.BoardScene], Trace[^2..]);
        Assert.NotNull(FindAll<MoveController>().SingleOrDefault());
        Press(KeyCode.RightArrow);
        StepSeconds(1);

        Press(KeyCode.Escape);
        StepUntilSettled();
        Assert.Equal(EditorSession.EditorScene, Trace[^1]);
        Assert.False(EditorSession.PlayTesting);
        Assert.Equal(drawn, BoardText);
        // The undo history outlives the play-test: Z takes back the piece that was placed before
        // it.
        Press(KeyCode.Z);
        Assert.Equal(BoardTile.Floor, EditorSession.Board[new BoardCell(4, 2)]);
    }

    // A quick player's sequence: Enter in the editor, then the one slide that lights the lamp while the loading panel
    // is still going away. The board's own result window names it and its shortest solution, records nothing, and
    // its close leads back to the editor with the board as left.
    [Fact]
    public void A_play_test_the_player_clears_shows_its_own_result_and_goes_back_to_the_editor_as_left()
    {
        OpenEditor("""
            #######
            #@...*#
            #######
            """, name: "corridor");
        var drawn = BoardText;
        Press(KeyCode.Return);
        StepUntilSettled();
        Press(KeyCode.RightArrow);
        StepSeconds(1);
        Assert.True(GameController.CompleteLevel);
        StepSeconds(3);

        Assert.True(Get<WindowGameOver>("ResultWindow").GameObject.ActiveSelf);
        Assert.Equal("“corridor” cleared", Get<Engine.Interface.Label>("Cleared/Level").Text);
        Assert.Equal("Cleared in 1 move · shortest 1", Get<Engine.Interface.Label>("MovesLine").Text);
        Assert.Equal("Back to the editor", Get<Engine.Interface.Label>("Footer/Back/Label").Text);
        Press(KeyCode.Escape);
        StepUntilSettled();

        Assert.Equal(EditorSession.EditorScene, Trace[^1]);
        Assert.False(EditorSession.PlayTesting);
        Assert.Equal(drawn, BoardText);
        Assert.Equal(0, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
    }

    [Fact]
    public void A_play_test_undoes_counts_against_the_boards_own_par_and_leaves_the_levels_records_alone()
    {
        // Level 12 is made the current one so that a best result stored by mistake would land
        // where the last line looks.
        LevelManager.CurrentLevel = 12;
        OpenEditor(ThreeLamps);
        // The par shown in play and the moves replayed below come from this search, so its result
        // is waited for before the play-test starts.
        SearchPanel();
        Press(KeyCode.Return);
        StepUntilSettled();
        System.Numerics.Vector3 Charge() => FindAll<MoveController>().Single().Transform.Position;
        string Counter() => Get<Engine.Interface.Label>("MoveCounter").Text;

        Press(KeyCode.RightArrow);
        StepSeconds(1);
        var afterFirstMove = Charge();
        Press(KeyCode.DownArrow);
        StepSeconds(1);
        Assert.NotEqual(afterFirstMove, Charge());
        Press(KeyCode.Z);
        StepUntilSettled();
        Assert.Equal(afterFirstMove, Charge());
        // Two moves less the one undone leave 1, and the par is the 4 found for this board. Only
        // the end is compared, which leaves the label's first words out of the test.
        Assert.EndsWith(" 1 · Par 4", Counter());

        // The solution holds only from the starting position, so the move still standing has to be
        // cleared by a restart before the replay.
        Press(KeyCode.R);
        StepUntilSettled();
        foreach (var move in EditorSession.Solution)
        {
            Press(move switch
            {
                Direction.Left => KeyCode.LeftArrow,
                Direction.Right => KeyCode.RightArrow,
                Direction.Up => KeyCode.UpArrow,
                _ => KeyCode.DownArrow,
            });
            StepSeconds(1);
        }
        Assert.True(GameController.CompleteLevel);
        Assert.Equal(0, BestMoves.Best(12));
    }

    [Fact]
    public void The_solution_control_plays_the_found_solution_and_the_clear_records_no_progress()
    {
        OpenEditor(ThreeLamps);
        // The control plays a solution already found, so the search has to finish before the
        // click.
        SearchPanel();
        Click("PlaySolution");
        StepUntilSettled();
        Assert.True(HelperManager.Activated);
        var clears = 0;
        // The listener is added before the solution has run to its end, and counting shows that
        // the clear is raised once, not again when the board comes back.
        EventManager.AddEventListener(GameEvents.LEVEL_CLEAR, () => clears++);

        // Has to cover the four moves, the clear and the return to the board.
        StepSeconds(8);

        // Cleared once, then back to playing the same board by hand, and nothing stored as progress.
        Assert.Equal(1, clears);
        Assert.False(HelperManager.Activated);
        Assert.True(EditorSession.PlayTesting);
        Assert.Equal(EditorSession.BoardScene, Trace[^1]);
        Assert.Equal(0, World.Store.GetInt(LevelManager.LEVEL_COMPLETE_STATE));
    }

    [Fact]
    public void The_grid_draws_pieces_in_the_boards_pictures_tinted_by_the_chosen_colour_group()
    {
        // A stand-in picture file; the test's loader names the texture after it.
        var picture = Path.Combine(World.Resources.ContentRoot, BoardShapes.PIECES_FOLDER + "LampLit.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        // One byte will do, since only the texture's name is checked; the file is written before
        // the editor opens, so that the grid finds it.
        File.WriteAllBytes(picture, [0]);
        OpenEditor(ThreeLamps);
        var lamp = Get<Engine.Interface.Image>("Cell_5_1/Piece");
        var firstTint = lamp.Color;
        var levelText = BoardText;
        Assert.Equal("LampLit", lamp.Texture?.Name);

        Press(KeyCode.V);
        Assert.Equal(1, EditorSession.Group);
        // The colour comes from the palette of the chosen group. The comparison with firstTint
        // below matters too: if both groups had the same lit lamp colour, this line alone would
        // not show a change.
        Assert.Equal(BoardPalette.ForGroup(1).LitLamp, lamp.Color);
        Assert.NotEqual(firstTint, lamp.Color);
        Assert.Equal(Phrase.GetPhrase(LevelPhrases.GROUP_DARK + 1), Get<Engine.Interface.Label>("Group/Name").Text);
        // The group is how the grid is drawn, not part of the level.
        Assert.Equal(levelText, BoardText);
    }
}
