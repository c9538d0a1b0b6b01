using Engine.Input;
using Engine.Interface;
using Game.Tests.Scenes;

namespace Game.Tests.Editor;

// My levels takes in the packs a player puts in the packs folder and gives the saved boards back as one: nothing a
// player saved is written over, a broken board is told by its line, and a stated solution is played before it is kept.
public sealed class LevelPackTests : ScreenTest
{
    // Three boards in the order My levels lists them, as the pack writer writes them.
    private const string Three = """
        Title: Corner
        Author: Ann
        Solution: R
        #####
        #@.*#
        #####

        Title: Door
        Solution: R L
        #######
        #*.@b.#
        #..D..#
        #.....#
        #######

        button 4,3 opens 3,2

        Title: Pair
        #####
        #*@*#
        #####

        """;

    private string Data => Path.GetDirectoryName(World.Store.FilePath)!;

    private string Message => Get<Label>("WindowMyLevels/Message").Text;

    private void OpenMyLevels(string pack, params string[] saved)
    {
        StartWithPersistentObjects();
        EditorSession.Open(EditorBoard.Empty(), "");
        EditorSession.OpenEditor();
        StepUntilSettled();
        Directory.CreateDirectory(PackFolder.In(Data));
        File.WriteAllText(Path.Combine(PackFolder.In(Data), "rooms.txt"), pack);
        Directory.CreateDirectory(LevelFolder.In(Data));
        foreach (var name in saved)
        {
            File.WriteAllText(Path.Combine(LevelFolder.In(Data), name + ".txt"), "#####\n#@*.#\n#####\n");
        }
        Press(KeyCode.Escape);
        StepUntilSettled();
        Press(KeyCode.L);
    }

    [Fact]
    public void A_pack_of_three_boards_imported_and_exported_comes_back_the_same()
    {
        OpenMyLevels(Three);

        Press(MyLevelsWindow.ImportKey);
        Assert.Equal("Boards imported: 3", Message);
        Assert.Equal(["Corner", "Door", "Pair"], FindAll<MyLevelsWindow>().Single().Names);
        Press(MyLevelsWindow.ImportKey);
        Assert.Equal("Boards imported: 0\nAlready in My levels: 3", Message);

        Click("Export");
        Assert.Equal("Boards exported: 3, to packs/my-levels.txt", Message);
        Assert.Equal(Three.TrimEnd() + "\n", File.ReadAllText(Path.Combine(PackFolder.In(Data), "my-levels.txt")));
        Press(MyLevelsWindow.ExportKey);
        Assert.True(File.Exists(Path.Combine(PackFolder.In(Data), "my-levels 2.txt")));
    }

    [Fact]
    public void A_name_taken_a_broken_board_and_a_wrong_solution_are_each_told_and_nothing_is_lost()
    {
        var pack = Three.Replace("Solution: R L", "Solution: U", StringComparison.Ordinal)
            .Replace("#*@*#", "#*@?#", StringComparison.Ordinal);
        OpenMyLevels(pack, "corner");

        Press(MyLevelsWindow.ImportKey);

        Assert.Equal("Boards imported: 2\nRefused: 1 (rooms.txt, line 20: A sign here stands for no piece)\n"
            + "Solutions that do not clear their board: 1 (rooms.txt, line 8)", Message);
        Assert.Equal(["corner", "Corner 2", "Door"], FindAll<MyLevelsWindow>().Single().Names);
        Assert.Equal("#####\n#@*.#\n#####\n", File.ReadAllText(Path.Combine(LevelFolder.In(Data), "corner.txt")));
        Assert.DoesNotContain("Solution", File.ReadAllText(Path.Combine(LevelFolder.In(Data), "Door.txt")));
    }
}
