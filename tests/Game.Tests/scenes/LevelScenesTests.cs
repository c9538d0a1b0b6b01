/*
 * Checks how level names and level text files turn into scenes: names first, then pieces, camera
 * and error board. A file test writes its text to a temporary folder, restarts the world with a
 * level number mapped to that path, loads the scene by name, steps a frame, and looks for objects
 * by name. A file that is missing or malformed still gives a scene, with a label telling the
 * problem in place of the pieces.
 */
using Engine.Interface;
using Engine.Rendering;

namespace Game.Tests.Scenes;

public sealed class LevelScenesTests : GameTest, IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each case, so each case has a folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("glowpath-levels").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Level_7", 7)]
    [InlineData("Level_80", 80)]
    [InlineData("Level_07", null)]
    [InlineData("Level_-1", null)]
    [InlineData("Level_", null)]
    [InlineData("Board", null)]
    public void Only_level_names_with_a_plain_number_are_level_scenes(string name, int? level)
    {
        // "Level_07" gives null although its digits would parse as 7, so a level answers to one
        // spelling of its number.
        Assert.Equal(level, LevelScenes.LevelNumber(name));
        Assert.Equal(level is not null, World.Scenes.Exists(name));
    }

    [Fact]
    public void A_level_file_becomes_a_board_with_the_pieces_named_and_tagged_as_the_game_expects()
    {
        // Columns count from the left and rows from the bottom, both from 0. The 'o' stands third
        // in the second line of five, so it is 2,3.
        LoadFile("""
            #########
            #@o.x.M.#
            #=*..b..#
            #T.E!.D~#
            #########

            button 5,2 opens 6,1
            button 4,1 opens 6,1
            teleport 1,1 exit 3,1
            moving 6,3 point1 6,3 point2 7,3
            """);

        (string Name, string Tag)[] expected =
        [
            ("Border_0_0", "Border"), ("Character", "Character"), ("ImpulsiveObstacle_2_3", "Border"),
            ("StaticDangerObstacle_4_3", "DangerObstacle"), ("DynamicDangerObstacle_6_3", "DangerObstacle"),
            ("StaticDangerObstacle_7_1", "DangerObstacle"), ("Glass_1_2", "Border"), ("Lamp_2_2", "Lamp"),
            ("DoorButton_5_2", "Border"), ("DoorButton_4_1", "DangerObstacle"), ("Door_6_1", "Border"),
        ];
        // A piece that is not found gives a null tag, which fails the comparison too.
        Assert.All(expected, piece => Assert.Equal(piece.Tag, World.Scenes.Find(piece.Name)?.Tag));
        Assert.Same(World.Scenes.Find("TeleportExit_3_1")!.Transform,
            World.Scenes.Find("Teleport_1_1")!.GetComponent<Teleport>()!.exit);
        // Both 'x' and '~' become a StaticDangerObstacle with the same tag, so this flag is
        // checked to know the '~'.
        Assert.True(World.Scenes.Find("StaticDangerObstacle_7_1")!.GetComponent<DangerObstacle>()!.triggerColliderForHelp);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    public void The_camera_shows_the_whole_board_with_a_margin_at_any_window_shape(int width, int height)
    {
        LoadFile("""
            ##########
            #@......*#
            ##########
            """);

        var view = World.Scenes.Find("Main Camera")!.GetComponent<Camera>()!.ViewFor(width, height).Visible;

        // The hundredth allows for float rounding.
        var margin = LevelSceneBuilder.CameraMargin - 0.01f;
        // Cells are centred on whole coordinates, so ten columns reach from -0.5 to 9.5 and three
        // rows from -0.5 to 2.5.
        Assert.True(view.X <= -0.5f - margin && view.X + view.Width >= 9.5f + margin);
        Assert.True(view.Y <= -0.5f - margin && view.Y + view.Height >= 2.5f + margin);
    }

    [Theory]
    [InlineData("#####\n#@.*#\n#.q.#\n#####\n", ":3:3: unknown character 'q'")]
    [InlineData(null, ": there is no level file here")]
    public void A_file_that_cannot_be_played_shows_why_on_the_board_instead_of_pieces(string? text, string problem)
    {
        var path = Path.Combine(folder, "Broken.txt");
        // Null text leaves the path mapped but no file there, which is the second case.
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
        Restart(Setup with { LevelFiles = new Dictionary<int, string> { [5] = path } });

        World.Scenes.LoadScene("Level_5");
        StepFrames();

        var label = World.Scenes.Find(LevelErrorBoard.LabelName)!.GetComponent<Label>()!;
        // ":3:3" is line and column, both counted from 1: the 'q' is the third character of the
        // third line.
        Assert.EndsWith(path + problem, label.Text);
        Assert.Null(World.Scenes.Find("Character"));
    }

    [Fact]
    public void A_missing_content_level_reports_its_path_in_the_content_folder()
    {
        // No file is mapped to 999, so the path in the message has to come from the content
        // folder.
        World.Scenes.LoadScene("Level_999");
        StepFrames();

        var label = World.Scenes.Find(LevelErrorBoard.LabelName)!.GetComponent<Label>()!;
        Assert.Contains(LevelScenes.ContentPath(World, "Level_999") + ": there is no level file here", label.Text);
    }

    private void LoadFile(string text)
    {
        var path = Path.Combine(folder, "Level_3.txt");
        File.WriteAllText(path, text);
        Restart(Setup with { LevelFiles = new Dictionary<int, string> { [3] = path } });
        World.Scenes.LoadScene("Level_3");
        StepFrames();
    }
}
