using System.CommandLine;
using Engine.Rendering;
using LevelLab.Gallery;
using PngFiles;

namespace LevelLab.Commands;

// Every board piece alone on a strip of board, in every colour group, then in the colour-blind and the monochrome
// mode: one sheet to check that each piece reads by its shape whatever its colours.
public static class PiecesCommand
{
    private const int TileWidth = 220;
    private const int TileHeight = 100;
    private const int LabelWidth = 70;
    private const int Gap = 4;
    private const int SettleFrames = 30;

    // The piece's row of five cells, the links it needs, and what to do to it before drawing (a lamp lit, a door
    // opened). The charge and a lamp that every board needs stand on a row of their own, walled over afterwards.
    private static readonly (string Row, string Links, Action<Engine.World>? Then)[] Pieces =
    [
        ("..@..", "", null),
        ("..*..", "", null),
        ("..*..", "", LightTheLamp),
        ("..#..", "", null),
        ("..=..", "", null),
        ("..o..", "", null),
        ("..x..", "", null),
        (".M...", "moving 2,2 point1 2,2 point2 4,2", null),
        (".b.D.", "button 2,2 opens 4,2", null),
        (".b.D.", "button 2,2 opens 4,2", PressTheButton),
        (".!.D.", "button 2,2 opens 4,2", null),
        (".T.E.", "teleport 2,2 exit 4,2", null),
    ];

    // Each group by its first level, then the first group in the colour-blind mode, then in the monochrome mode.
    private static readonly (int Level, bool ColourBlind, bool Grey)[] Rows =
    [
        .. Enumerable.Range(0, 8).Select(group => (group * BoardPalette.LevelsPerGroup + 1, false, false)),
        (1, true, false),
        (1, true, true),
    ];

    public static Command Create()
    {
        var output = new Argument<FileInfo>("OUT.png") { Description = "Where to write the sheet." };
        var command = new Command("pieces",
            "Draw every board piece alone, in each colour group (rows by first level), colour-blind (CB) and " +
            "monochrome (M). Columns: charge, lamp, lit lamp, wall, glass, block, hazard, moving hazard, button and " +
            "door, pressed button and open door, dangerous button and door, teleport and exit.")
        {
            output,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Run(FileInfo output)
    {
        var sheet = new Canvas(LabelWidth + Pieces.Length * (TileWidth + Gap), Rows.Length * (TileHeight + Gap));
        sheet.Fill(0, 0, sheet.Width, sheet.Height, Color.FromHex("#05070B"));
        for (var row = 0; row < Rows.Length; row++)
        {
            var (level, colourBlind, grey) = Rows[row];
            var top = row * (TileHeight + Gap);
            Digits.Draw(sheet, level, 8, top + TileHeight / 2 - 10, 4, BoardPalette.ForLevel(level).Accent);
            if (colourBlind)
            {
                // A bar under the number for colour-blind, two for monochrome.
                sheet.Fill(8, top + TileHeight / 2 + 14, 40, 4, Color.White);
            }
            if (grey)
            {
                sheet.Fill(8, top + TileHeight / 2 + 22, 40, 4, Color.White);
            }
            for (var column = 0; column < Pieces.Length; column++)
            {
                var (pieceRow, links, then) = Pieces[column];
                // Each piece alone on a game of its own, as the level it is drawn for.
                using var tiles = new TileRenderer(TileWidth, TileHeight,
                    new GameSetup { LevelBoards = new Dictionary<int, Board> { [level] = Alone(pieceRow, links) } });
                var world = tiles.World;
                world.Store.SetInt(DaltonismMode.DALTONISM_MODE, colourBlind ? 1 : 0);
                world.Scenes.LoadScene(LevelManager.LevelSceneName(level));
                tiles.Run(2);
                // Only the piece's own row.
                world.Scenes.Find("Main Camera")!.GetComponent<Camera>()!.Fit(new WorldRect(0.5f, 1.5f, 5f, 1f), 0.1f);
                then?.Invoke(world);
                tiles.Run(SettleFrames);
                var tile = tiles.Paint();
                if (grey)
                {
                    tile.ToGrey();
                }
                tile.CopyTo(sheet, LabelWidth + column * (TileWidth + Gap), top);
            }
        }
        File.WriteAllBytes(output.FullName, PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToRgba()));
        Console.WriteLine($"{Pieces.Length} pieces in {Rows.Length} looks drawn to {output.FullName}");
        return 0;
    }

    // The piece's row above a row holding the charge and a lamp (a board needs both), which then becomes wall.
    private static Board Alone(string pieceRow, string links)
    {
        var helper = (pieceRow.Contains('@') ? "." : "@") + "..." + (pieceRow.Contains('*') ? "." : "*");
        var text = $"#######\n#{pieceRow}#\n#{helper}#\n#######\n\n{links}\n";
        var board = LevelFileParser.Parse(text, "piece.txt");
        var tiles = board.Tiles.Select((tile, index) => index / board.Width == 1 ? BoardTile.Wall : tile);
        return board with { Tiles = new BoardList<BoardTile>(tiles) };
    }

    private static void LightTheLamp(Engine.World world)
    {
        var lamp = world.Scenes.Find("Lamp_3_2")!.GetComponent<Lamp>()!;
        lamp.enableObj!.SetActive(true);
        lamp.disableObj!.SetActive(false);
    }

    private static void PressTheButton(Engine.World world)
    {
        var button = world.Scenes.Find("DoorButton_2_2")!.GetComponent<DoorButton>()!;
        button.enableObj!.SetActive(true);
        button.disableObj!.SetActive(false);
        button.door!.Open();
    }
}
