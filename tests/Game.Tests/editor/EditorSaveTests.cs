/*
 * Drives the save by keys, mouse and gamepad and compares the whole levels folder, names and
 * contents, with what should be there. OpenEditor fills the folder with OtherLevel and opens a
 * different, unnamed board, so a file's content tells which board was written. SaveAs opens the
 * name window, types and accepts. A name already taken brings up the Ask window, whose answer
 * decides between replacing, a numbered second file and going back to the name.
 */
using Engine.Input;
using Engine.Interface;
using Game.Tests.Scenes;

namespace Game.Tests.Editor;

// Saving from the editor scene over levels already in the folder, and into a folder that cannot be written.
public sealed class EditorSaveTests : ScreenTest
{
    private const string Ask = "WindowReplaceLevel";
    private const string OtherLevel = "#####\n#@.*#\n#####\n";

    private string Data => Path.GetDirectoryName(World.Store.FilePath)!;

    private string Levels => LevelFolder.In(Data);

    /// <summary>
    /// Worked out anew on each read from the session's board, so a test that compares with an
    /// earlier moment copies it to a local first.
    /// </summary>
    private string Drawn => LevelFileWriter.Write(EditorSession.Board.ToBoard());

    private string Status => Get<Label>("EditorStatus").Text;

    private string NameLine => Get<Label>("LevelName").Text;

    // The files of the levels folder with what each holds, by name.
    private Dictionary<string, string> OnDisk() =>
        Directory.EnumerateFiles(Levels).ToDictionary(file => Path.GetFileName(file), File.ReadAllText);

    /// <summary>
    /// The empty name makes the board a new level, so a file already saved under the name typed
    /// later counts as another level's and brings up the question.
    /// </summary>
    private void OpenEditor(params string[] saved)
    {
        StartWithPersistentObjects();
        Directory.CreateDirectory(Levels);
        foreach (var file in saved)
        {
            File.WriteAllText(Path.Combine(Levels, file), OtherLevel);
        }
        EditorSession.Open(EditorBoard.From(LevelFileParser.Parse(EditorSceneTests.ThreeLamps, "t.txt")), "");
        EditorSession.OpenEditor();
        StepUntilSettled();
    }

    /// <summary>
    /// The name window opens with the level's present name in it, so saving again under another
    /// name starts with Backspaces.
    /// </summary>
    private void SaveAs(params KeyCode[] name) => Press([KeyCode.S, .. name, KeyCode.Return]);

    /// <summary>
    /// Single fails the test when no answer or more than one is selected; the ActiveInHierarchy
    /// check leaves out items of hidden windows.
    /// </summary>
    private string SelectedAnswer() =>
        FindAll<ItemGUI>().Single(item => item.isSelected() && item.GameObject.ActiveInHierarchy).GameObject.Name;

    /// <summary>
    /// Frames run with the button down and again after it is up, so the game sees one whole tap.
    /// </summary>
    private void PadTap(int button)
    {
        Input.PressJoystickButton(button);
        StepFrames();
        Input.ReleaseJoystickButton(button);
        StepFrames();
    }

    /// <summary>
    /// The stick goes back to the centre, so that one push moves the choice once.
    /// </summary>
    private void PadUp()
    {
        Input.SetAxes(0f, 1f);
        StepFrames();
        Input.SetAxes(0f, 0f);
        StepFrames();
    }

    [Fact]
    public void A_name_already_saved_asks_first_and_names_the_level_with_keep_both_chosen()
    {
        OpenEditor("ok.txt");
        SaveAs(KeyCode.O, KeyCode.K);

        Assert.True(Shown(Ask));
        Assert.Equal("“ok” is already in My levels.", Get<Label>($"{Ask}/Panel/Question").Text);
        Assert.Equal("KeepBoth", SelectedAnswer());
        Assert.Equal(new Dictionary<string, string> { ["ok.txt"] = OtherLevel }, OnDisk());
        // The keys are the question's now: neither the name nor the board hears them.
        Press(KeyCode.A, KeyCode.C);
        Assert.Equal("ok_", Get<Label>("NameWindow/Typed").Text);
        Assert.Equal("KeepBoth", SelectedAnswer());
    }

    [Theory]
    [InlineData("replace by keys")]
    [InlineData("replace by click")]
    [InlineData("replace by gamepad")]
    [InlineData("keep both by keys")]
    [InlineData("keep both by click")]
    [InlineData("keep both by gamepad")]
    [InlineData("cancel by escape")]
    [InlineData("cancel by keys")]
    [InlineData("cancel by click")]
    [InlineData("cancel by gamepad")]
    public void Each_answer_does_what_it_says_to_the_files(string answer)
    {
        OpenEditor("ok.txt");
        Input.ConnectJoystick("pad");
        var drawn = Drawn;
        SaveAs(KeyCode.O, KeyCode.K);

        // Keep both is chosen at first and sits between the others: up reaches Replace, down
        // reaches Cancel. Button 0 accepts the chosen answer and button 1 cancels. The default arm
        // takes "cancel by gamepad".
        switch (answer)
        {
            case "replace by keys": Press(KeyCode.UpArrow, KeyCode.Return); break;
            case "replace by click": Click($"{Ask}/Panel/Replace"); break;
            case "replace by gamepad": PadUp(); PadTap(0); break;
            case "keep both by keys": Press(KeyCode.Return); break;
            case "keep both by click": Click($"{Ask}/Panel/KeepBoth"); break;
            case "keep both by gamepad": PadTap(0); break;
            case "cancel by escape": Press(KeyCode.Escape); break;
            case "cancel by keys": Press(KeyCode.DownArrow, KeyCode.Return); break;
            case "cancel by click": Click($"{Ask}/Panel/Cancel"); break;
            default: PadTap(1); break;
        }

        Assert.False(Shown(Ask));
        // The words before " by " decide the outcome, whatever the device. For keep both the new
        // file gets a number, ok 2.txt, and ok.txt stays as it was.
        var (files, status, naming) = answer.Split(" by ")[0] switch
        {
            "replace" => (new Dictionary<string, string> { ["ok.txt"] = drawn }, "Saved as ok", false),
            "keep both" => (new() { ["ok.txt"] = OtherLevel, ["ok 2.txt"] = drawn }, "Saved as ok 2", false),
            _ => (new() { ["ok.txt"] = OtherLevel }, "", true),
        };
        Assert.Equal(files, OnDisk());
        Assert.Equal(status, Status);
        // Cancel goes back to the name, to change it; the Enter or Escape that answered did nothing more.
        Assert.Equal(naming, Shown("NameWindow"));
        // Return in the editor starts a play-test, so a finished load with the editor as the last
        // scene shows that the answering key went no further.
        Assert.True(PreloaderGame.LoadComplete);
        Assert.Equal(EditorSession.EditorScene, Trace[^1]);
    }

    [Fact]
    public void Cancel_leaves_the_name_to_change_and_escape_then_leaves_the_name_window()
    {
        OpenEditor("ok.txt");
        SaveAs(KeyCode.O, KeyCode.K);
        Press(KeyCode.Escape, KeyCode.Backspace, KeyCode.Alpha1, KeyCode.Return);

        Assert.Equal("Saved as o1", Status);
        Assert.Equal(["o1.txt", "ok.txt"], OnDisk().Keys.Order());

        SaveAs(KeyCode.Backspace, KeyCode.Backspace, KeyCode.O, KeyCode.K);
        Press(KeyCode.Escape, KeyCode.Escape);
        Assert.False(Shown(Ask));
        Assert.False(Shown("NameWindow"));
        Assert.Equal(["o1.txt", "ok.txt"], OnDisk().Keys.Order());
    }

    [Fact]
    public void A_name_differing_only_in_case_is_the_same_level_and_its_file_keeps_its_name()
    {
        OpenEditor("OK.TXT");
        var drawn = Drawn;
        SaveAs(KeyCode.O, KeyCode.K, KeyCode.Period, KeyCode.T, KeyCode.X, KeyCode.T);

        // What was typed is ok.txt: the extension is dropped, the rest is matched without regard
        // to case, and the question shows the name as the file has it.
        Assert.Equal("“OK” is already in My levels.", Get<Label>($"{Ask}/Panel/Question").Text);
        Press(KeyCode.UpArrow, KeyCode.Return);

        Assert.Equal(new Dictionary<string, string> { ["OK.TXT"] = drawn }, OnDisk());
        Assert.Equal(["OK"], LevelFolder.Saved(Data));
        Assert.Equal("OK", EditorSession.Name);
    }

    [Fact]
    public void The_boards_own_level_is_saved_over_without_asking_and_the_name_line_tells_what_is_unsaved()
    {
        OpenEditor();
        Assert.Equal("New level", NameLine);
        Press(KeyCode.RightArrow, KeyCode.W);
        Assert.Equal("New level (not saved)", NameLine);
        SaveAs(KeyCode.O, KeyCode.K);
        Assert.Equal("ok", NameLine);

        Press(KeyCode.RightArrow, KeyCode.W);
        Assert.Equal("ok (not saved)", NameLine);
        var drawn = Drawn;
        // Return accepts the name already in the window; it is the level's own file, so no
        // question comes up.
        Press(KeyCode.S, KeyCode.Return);

        Assert.False(Shown(Ask));
        Assert.Equal("Saved as ok", Status);
        Assert.Equal(new Dictionary<string, string> { ["ok.txt"] = drawn }, OnDisk());
        Assert.Equal("ok", NameLine);
    }

    [Fact]
    public void A_level_opened_from_my_levels_is_its_own_file_there()
    {
        OpenEditor("Maze.TXT");
        Press(KeyCode.Escape);
        StepUntilSettled();
        Press(KeyCode.L, KeyCode.E);
        StepUntilSettled();
        Assert.Equal("Maze", NameLine);

        Press(KeyCode.RightArrow, KeyCode.W, KeyCode.S, KeyCode.Return);
        Assert.False(Shown(Ask));
        Assert.Equal(new Dictionary<string, string> { ["Maze.TXT"] = Drawn }, OnDisk());
    }

    [Fact]
    public void A_file_in_the_way_of_the_folder_fails_the_save_plainly_and_the_board_stays_unsaved()
    {
        OpenEditor();
        // Delete without recursion works because the folder is empty here; a file then takes the
        // folder's name, so no folder can be made in its place.
        Directory.Delete(Levels);
        File.WriteAllText(Levels, "not a folder");
        Press(KeyCode.RightArrow, KeyCode.W);
        var drawn = Drawn;

        SaveAs(KeyCode.O, KeyCode.K);

        Assert.Equal("Not saved: the levels folder cannot be written to", Status);
        Assert.True(Shown("NameWindow"));
        Assert.Equal("New level (not saved)", NameLine);
        Assert.Equal(drawn, Drawn);
        Assert.Equal("not a folder", File.ReadAllText(Levels));
        Assert.Single(Logged, line => line.Contains("could not be saved"));
    }

    /// <summary>
    /// Root may write whatever the mode bits say, so the test would prove nothing there; the bits
    /// themselves are set by a call that Windows does not support.
    /// </summary>
    [NotAsRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_fails_the_save_plainly_and_leaves_no_part_of_a_file()
    {
        OpenEditor("ok.txt");
        // Read and execute still allow listing and reading the folder, which OnDisk needs, but not
        // creating, renaming or deleting in it.
        File.SetUnixFileMode(Levels, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            SaveAs(KeyCode.O, KeyCode.K);
            Press(KeyCode.UpArrow, KeyCode.Return);
            Assert.Equal("Not saved: the levels folder cannot be written to", Status);
            Assert.Equal(new Dictionary<string, string> { ["ok.txt"] = OtherLevel }, OnDisk());
            Assert.True(Shown("NameWindow"));

            // The name window is still open, so the S that SaveAs begins with is typed as a
            // letter. The name only has to be one not saved yet, for the save to be tried without
            // a question.
            SaveAs(KeyCode.Backspace, KeyCode.Backspace, KeyCode.N, KeyCode.E, KeyCode.W);
            Assert.Equal("Not saved: the levels folder cannot be written to", Status);
            Assert.Equal(["ok.txt"], OnDisk().Keys);
        }
        finally
        {
            // Write access comes back even after a failed assertion; without it the files in the
            // folder could not be deleted afterwards.
            File.SetUnixFileMode(Levels, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
