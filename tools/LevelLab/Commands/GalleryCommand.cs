/*
 * Collects the level files that exist beside the program, has one TileRenderer draw each level's
 * scene in turn, and pastes the tiles into a grid that is encoded as a single PNG. Create only
 * declares the command; Run does the work, and its return value becomes the exit code: 1 when
 * there is no level file, 0 once the sheet is written.
 */
using System.CommandLine;
using Engine.Rendering;
using LevelLab.Gallery;
using PngFiles;

namespace LevelLab.Commands;

// Every level file drawn by the game's own renderer, headless, on one numbered contact sheet to review at a glance.
public static class GalleryCommand
{
    private const int TileWidth = 440;
    private const int TileHeight = 260;
    private const int LabelHeight = 34;
    private const int Columns = 5;
    // Long enough for the pieces' first animation frames and the floating motes to appear.
    private const int SettleFrames = 40;

    public static Command Create()
    {
        var output = new Argument<FileInfo>("OUT.png") { Description = "Where to write the sheet." };
        var command = new Command("gallery", "Draw every level file as the game draws it, on one contact sheet.")
        {
            output,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Run(FileInfo output)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", LevelScenes.Folder);
        // A missing number leaves no gap on the sheet: later levels move up, so a tile's place
        // follows its index in this array and not its level number.
        var levels = Enumerable.Range(1, LevelManager.MAX_LEVEL)
            .Where(level => File.Exists(Path.Combine(folder, $"Level_{level}.txt"))).ToArray();
        if (levels.Length == 0)
        {
            Console.Error.WriteLine($"No level files in {folder}.");
            return 1;
        }
        // Rounds up so that a part-filled last row still gets its height: 11 levels give (11 + 4)
        // / 5 = 3 rows.
        var rows = (levels.Length + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * TileWidth, rows * (TileHeight + LabelHeight));
        sheet.Fill(0, 0, sheet.Width, sheet.Height, Color.FromHex("#05070B"));

        using var tiles = new TileRenderer(TileWidth, TileHeight);
        for (var index = 0; index < levels.Length; index++)
        {
            var tile = tiles.Draw(LevelManager.LevelSceneName(levels[index]), SettleFrames);
            // Index 7 falls in column 2 of row 1: left is 880, top is 294, and the tile starts
            // below its label at 328.
            var left = index % Columns * TileWidth;
            var top = index / Columns * (TileHeight + LabelHeight);
            Digits.Draw(sheet, levels[index], left + 10, top + 6, 4, BoardPalette.ForLevel(levels[index]).Accent);
            tile.CopyTo(sheet, left, top + LabelHeight);
        }
        File.WriteAllBytes(output.FullName, PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToRgba()));
        Console.WriteLine($"{levels.Length} levels drawn to {output.FullName}");
        return 0;
    }
}
