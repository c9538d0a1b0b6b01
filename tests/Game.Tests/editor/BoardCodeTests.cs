/*
 * Drives the share code round trip by keys, clicks and the clipboard, then checks what the code
 * window and EditorSession hold. The session is shared static state, so the editor test empties it
 * between copy and paste: the board found afterwards can only have come from the code. Ctrl chords
 * go through WithControl. The first paste runs on into play, where the session's search is
 * compared with ProvenPar, and RefusedCodes feeds the refusals.
 */
using Engine.Input;
using Engine.Interface;
using Game.Tests.Scenes;
using Glowpath.Rules;
using Glowpath.Rules.Search;

namespace Game.Tests.Editor;

// Share codes on the headless game: copied from the editor and My levels onto the clipboard, pasted on the title and
// in My levels, and a code that holds no board refused in one line with nothing opened.
public sealed class BoardCodeTests : ScreenTest
{
    private const string CodeWindow = "WindowBoardCode";

    private static readonly Board ThreeLamps = LevelFileParser.Parse(EditorSceneTests.ThreeLamps, "three.txt");

    private string LevelsFolder => Path.Combine(Path.GetDirectoryName(World.Store.FilePath)!, LevelName.Folder);

    private string CodeLine => Get<Label>($"{CodeWindow}/Panel/Line").Text;

    /// <summary>
    /// The Ctrl stays down while the key is tapped, and frames run after its release, so that a
    /// later Press is read without it.
    /// </summary>
    private void WithControl(KeyCode key)
    {
        Input.Press(KeyCode.LeftControl);
        TapKeys(key);
        Input.Release(KeyCode.LeftControl);
        StepFrames();
    }

    /// <summary>
    /// Solves the board apart from the session's own search. The two limits must leave room for a
    /// solution: with none found, Shortest is null and the test ends in an exception.
    /// </summary>
    private static int ProvenPar(Board board) =>
        new Solver(new BoardRules(new RuleBoard(board))).Solve(60, 1_000_000).Shortest!.Length;

    [Fact]
    public void A_code_copied_in_the_editor_and_pasted_on_the_title_plays_the_same_board_with_its_par_proven_again()
    {
        StartWithPersistentObjects();
        EditorSession.Open(EditorBoard.From(ThreeLamps), "three");
        EditorSession.OpenEditor();
        StepUntilSettled();

        // Ctrl+C copies; the C of the charge places nothing.
        WithControl(KeyCode.C);
        Assert.Equal(ThreeLamps, EditorSession.Board.ToBoard());
        Assert.Equal("The code of three is on the clipboard: paste it in a chat or a mail", Get<Label>("EditorStatus").Text);
        var code = World.Clipboard.Text;
        Assert.StartsWith(ShareCode.Prefix, code);

        EditorSession.Open(EditorBoard.Empty(), "");
        Press(KeyCode.Escape);
        StepUntilSettled();
        WithControl(KeyCode.V);
        // Neither the Ctrl nor the V went on into the game.
        Assert.Equal((ScenesList.LABEL_GAME, true), (Trace[^1], Shown(CodeWindow)));
        Assert.Equal("three, a board of 7 × 5", CodeLine);

        Click($"{CodeWindow}/Panel/Play");
        StepUntilSettled();
        EditorSession.ParSearch.WaitForResult();
        StepFrames();

        Assert.Equal([ScenesList.GAME_SCENE, EditorSession.BoardScene], Trace[^2..]);
        Assert.Equal((ThreeLamps, "three"), (EditorSession.PlayedBoard, EditorSession.Name));
        // Lengths are compared, as two searches may settle on different solutions that are equally
        // short.
        Assert.Equal(ProvenPar(ThreeLamps), EditorSession.Solution.Length);
    }

    /// <summary>
    /// A code goes wrong at one stage in each row: nothing there, no prefix, another prefix before
    /// a good body, one sign too many after a good code, and a well-formed code whose board has a
    /// charge but no lamp. Pack takes the raw text, which lets the last row carry a board that
    /// fails the level checks.
    /// </summary>
    public static TheoryData<string, string> RefusedCodes => new()
    {
        { "", "The clipboard holds no code: copy one first" },
        { "https://example.com/level", "This is not a Glowpath code" },
        { "GP2-" + ShareCode.Write(ThreeLamps)[ShareCode.Prefix.Length..], "This code was made by a newer version of Glowpath" },
        { ShareCode.Write(ThreeLamps) + "!", "This code is damaged: a letter is missing or changed" },
        { ShareCode.Pack("#####\n#@..#\n#####\n"), "The board in this code cannot be played. Place at least one neuron" },
    };

    [Theory]
    [MemberData(nameof(RefusedCodes))]
    public void A_code_that_holds_no_board_is_refused_in_one_line_and_opens_nothing(string pasted, string said)
    {
        OpenTitle();
        World.Clipboard.Text = pasted;

        WithControl(KeyCode.V);

        Assert.Equal(said, CodeLine);
        Assert.Equal((false, false), (Shown($"{CodeWindow}/Panel/Play"), Shown($"{CodeWindow}/Panel/Edit")));
        Press(KeyCode.Return);
        Assert.False(Shown(CodeWindow));
        Assert.Equal(ScenesList.LABEL_GAME, Trace[^1]);
    }

    // The board arrives as a new level of one's own: its name kept, nothing saved until the player saves it.
    [Fact]
    public void My_levels_copies_a_rows_code_and_pastes_one_to_edit_as_an_unsaved_level()
    {
        OpenTitle();
        Directory.CreateDirectory(LevelsFolder);
        File.WriteAllText(Path.Combine(LevelsFolder, "three.txt"), EditorSceneTests.ThreeLamps);
        Press(KeyCode.L);

        Press(KeyCode.C);
        Assert.Equal("The code of three is on the clipboard: paste it in a chat or a mail",
            Get<Label>("WindowMyLevels/Message").Text);
        Assert.Equal((ThreeLamps, "three"), (ShareCode.Read(World.Clipboard.Text).Board, ShareCode.Read(World.Clipboard.Text).Name));

        WithControl(KeyCode.V);
        Assert.True(Shown(CodeWindow));
        Click($"{CodeWindow}/Panel/Edit");
        StepUntilSettled();

        Assert.Equal(EditorSession.EditorScene, Trace[^1]);
        // SavedFile is null although three.txt lies in the folder: the paste shares that level's
        // name, not its file.
        Assert.Equal((ThreeLamps, "three", null, true),
            (EditorSession.Board.ToBoard(), EditorSession.Name, EditorSession.SavedFile, EditorSession.Unsaved));
    }
}
