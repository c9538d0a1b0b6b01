using System.Globalization;

namespace Glowpath.Rules.Daily;

// A day's board as text: two comment lines, the day and its shortest solution, then the board file. It is a level
// file as it stands (the grammar skips the comments), printed by LevelLab and kept in the data folder.
public static class DailyText
{
    private const string ParWord = "; par ";

    public static string Of(DailyBoard daily) => string.Create(CultureInfo.InvariantCulture,
        $"; Daily {daily.Date:yyyy-MM-dd}, {daily.Date.DayOfWeek}\n{ParWord}{daily.Par}: {Directions.Letters(daily.Solution)}\n")
        + LevelFileWriter.Write(daily.Board);

    // The board kept for a day, or null when the text is not one (damaged, or of an older making): it is then made
    // again.
    public static DailyBoard? Read(string text, DateOnly date)
    {
        var lines = text.Split('\n');
        if (lines.Length < 3 || lines[0] != string.Create(CultureInfo.InvariantCulture, $"; Daily {date:yyyy-MM-dd}, {date.DayOfWeek}")
            || !lines[1].StartsWith(ParWord, StringComparison.Ordinal))
        {
            return null;
        }
        var letters = lines[1][(lines[1].IndexOf(':', StringComparison.Ordinal) + 1)..].Split(' ',
            StringSplitOptions.RemoveEmptyEntries);
        if (letters.Any(letter => letter.Length != 1 || !"LRUD".Contains(letter[0], StringComparison.Ordinal)))
        {
            return null;
        }
        var solution = letters.Select(letter => (Direction)"LRUD".IndexOf(letter[0], StringComparison.Ordinal)).ToArray();
        try
        {
            var board = LevelFileParser.Parse(text, "daily");
            return DailyBoard.Proven(board, solution) ? new DailyBoard(date, board, solution) : null;
        }
        catch (LevelFileException)
        {
            return null;
        }
    }
}
