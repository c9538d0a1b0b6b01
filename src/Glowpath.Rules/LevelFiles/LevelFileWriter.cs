/*
 * Turns a board into level file text: a grid with one symbol per cell, then, if there are links, a
 * blank line and a line for each. Write draws the grid and takes the link lines from LinkLines.
 * Lines end in '\n' on every platform, and nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using static LevelFileLegend;

// Writes a board in the form the parser reads back to the same board. Settings that have defaults are written anyway,
// so a generated file says everything it means.
public static class LevelFileWriter
{
    public static string Write(Board board)
    {
        var text = new StringBuilder();
        for (var row = 0; row < board.Height; row++)
        {
            for (var column = 0; column < board.Width; column++)
            {
                text.Append(SymbolOf(board[BoardSpace.CellOfText(row, column, board.Height)]));
            }
            text.Append('\n');
        }
        // The list runs the iterator once, so the blank line is added only when link lines follow.
        var links = LinkLines(board).ToList();
        if (links.Count > 0)
        {
            text.Append('\n');
            foreach (var line in links)
            {
                text.Append(line).Append('\n');
            }
        }
        return text.ToString();
    }

    private static IEnumerable<string> LinkLines(Board board)
    {
        foreach (var button in board.Buttons)
        {
            // The button's own door goes first: door A with additional B and C gives "A B C".
            yield return $"{Button} {button.Cell} {Opens} {string.Join(' ', button.AdditionalDoors.Prepend(button.Door))}";
        }
        foreach (var teleport in board.Teleports)
        {
            yield return $"{LevelFileLegend.Teleport} {teleport.Cell} {Exit} {teleport.Exit}";
        }
        foreach (var hazard in board.MovingHazards)
        {
            // Under some cultures a fractional speed such as 1.5 would come out as "1,5".
            var speed = hazard.SpeedMove.ToString(CultureInfo.InvariantCulture);
            var first = hazard.MoveToFirstPoint ? Point1 : Point2;
            yield return $"{Moving} {hazard.Cell} {Point1} {hazard.Point1} {Point2} {hazard.Point2} {Speed} {speed} {First} {first}";
        }
        foreach (var block in board.BlockWaits)
        {
            var line = new StringBuilder($"{Block} {block.Cell}");
            // A count of 0 is still written; only null leaves the setting out.
            if (block.StepsBeforeExplosion is { } explosion)
            {
                line.Append(CultureInfo.InvariantCulture, $" {LevelFileLegend.Explosion} {explosion}");
            }
            if (block.StepsBeforeOpenDoor is { } door)
            {
                line.Append(CultureInfo.InvariantCulture, $" {LevelFileLegend.Door} {door}");
            }
            yield return line.ToString();
        }
    }
}
