using Glowpath.Rules;
using LevelPlay;

namespace Soak;

// What the share codes, the packs folder and the daily board must keep to: a good code opens the board it was made
// from and a damaged or empty one opens none; an import writes over no saved board, and one straight after it adds
// nothing; an export is a pack that reads whole, a board for each saved one; the daily record never shrinks.
public sealed class NewWindowChecks(string dataFolder, SoakFigures figures)
{
    public const string PackName = "soak-pack";

    private int _dailyCleared;
    private int _dailyInPar;

    // A few of the game's own boards, one with a solution that does not clear it, put where My levels imports from.
    public void WritePack(Func<int, Board?> level)
    {
        var boards = new[] { 3, 17, 44 }.Select(number => level(number)).OfType<Board>()
            .Select((board, i) => new PackedBoard($"Soak pack {i + 1}", "soak", board, i == 1 ? [Direction.Up] : null));
        Directory.CreateDirectory(PackFolder.In(dataFolder));
        File.WriteAllText(Path.Combine(PackFolder.In(dataFolder), PackName + LevelName.Extension),
            LevelPackWriter.Write(boards));
    }

    public Dictionary<string, string> SavedTexts() => LevelFolder.Saved(dataFolder)
        .ToDictionary(name => name, name => File.ReadAllText(LevelFolder.FileOf(dataFolder, name)!), StringComparer.Ordinal);

    public void AfterImport(IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after)
    {
        foreach (var (name, text) in before)
        {
            if (!after.TryGetValue(name, out var now) || now != text)
            {
                figures.Wrong($"an import wrote over the saved board {name}");
            }
        }
    }

    public void AfterSecondImport(int first, int second)
    {
        if (second != first)
        {
            figures.Wrong($"an import straight after another added {second - first} boards");
        }
    }

    public void AfterExport(IReadOnlyCollection<string> packsBefore, int saved)
    {
        var written = PackFolder.Packs(dataFolder).Except(packsBefore).ToList();
        if (written.Count != (saved > 0 ? 1 : 0))
        {
            figures.Wrong($"an export of {saved} boards wrote {written.Count} packs");
            return;
        }
        foreach (var pack in written)
        {
            try
            {
                var entries = LevelPackReader.Parse(File.ReadAllText(pack), pack);
                if (entries.Count != saved || entries.Any(entry => entry.Board is null))
                {
                    figures.Wrong($"the exported pack holds {entries.Count(entry => entry.Board is not null)} boards that read, of {saved} saved");
                }
            }
            catch (LevelFileException unreadable)
            {
                figures.Wrong($"the exported pack does not read: {unreadable.Message}");
            }
        }
    }

    // The pasted text and what the code window made of it.
    public void AfterPaste(string pasted, Board? expected, BoardCodeWindow? window)
    {
        if (window is not { GameObject.ActiveSelf: true })
        {
            figures.Wrong("Ctrl+V opened no code window");
        }
        else if (expected is null && window.Board is not null)
        {
            figures.Wrong($"the damaged code {pasted} opened a board");
        }
        else if (expected is not null && (window.Board is not { } board || LevelFileWriter.Write(board) != LevelFileWriter.Write(expected)))
        {
            figures.Wrong($"the code {pasted} did not open the board it was made from");
        }
    }

    public void Daily(DailyRecord record)
    {
        if (record.DaysCleared < _dailyCleared || record.DaysInPar < _dailyInPar)
        {
            figures.Wrong($"the daily record fell from {_dailyCleared}/{_dailyInPar} to {record.DaysCleared}/{record.DaysInPar}");
        }
        (_dailyCleared, _dailyInPar) = (Math.Max(_dailyCleared, record.DaysCleared), Math.Max(_dailyInPar, record.DaysInPar));
    }
}
