using System.Text;
using Engine.Storage;

/// <summary>What importing the packs folder did: the boards saved, those already in My levels word for word, the
/// boards refused with the pack each is in, and the boards whose stated solution does not clear them (saved all the
/// same, without it).</summary>
public sealed record PackImport(int Packs, int Imported, int Already, IReadOnlyList<(string Pack, LevelFileException Fault)> Refused,
    IReadOnlyList<(string Pack, LevelPackEntry Board)> WrongSolutions)
{
    /// <summary>Every board of every pack in the packs folder saved as a level of My levels, under its title as the
    /// editor's naming rules make it. A name taken gets the next free one, as the editor's Keep both does, so no
    /// player's board is written over; a board saved before word for word is not saved again, so importing twice
    /// adds nothing.</summary>
    /// <exception cref="IOException">A board could not be written; the ones before it are saved.</exception>
    public static PackImport All(string dataFolder, Action<string> log)
    {
        var saved = SavedTexts(dataFolder);
        var packs = PackFolder.Packs(dataFolder);
        var (imported, already) = (0, 0);
        var refused = new List<(string, LevelFileException)>();
        var wrong = new List<(string, LevelPackEntry)>();
        foreach (var pack in packs)
        {
            var packName = Path.GetFileName(pack);
            IReadOnlyList<LevelPackEntry> entries;
            try
            {
                entries = LevelPackReader.Parse(LevelFileReader.ReadText(pack), pack);
            }
            catch (LevelFileException unreadable)
            {
                log($"A level pack was not read: {unreadable.Message}");
                refused.Add((packName, unreadable));
                continue;
            }
            foreach (var entry in entries)
            {
                if (entry.Board is not { } packed)
                {
                    log($"A board of a level pack was refused: {entry.Refusal!.Message}");
                    refused.Add((packName, entry.Refusal));
                    continue;
                }
                if (packed.SolutionProblem() is { } problem)
                {
                    log($"The stated solution of \"{entry.Title}\" ({pack}:{entry.Line}) does not clear its board: {problem}");
                    wrong.Add((packName, entry));
                    packed = packed with { Solution = null };
                }
                var text = SavedBoardNotes.Write(packed.Author, packed.Solution) + LevelFileWriter.Write(packed.Board);
                if (!saved.Add(text))
                {
                    already++;
                    continue;
                }
                Save(dataFolder, LevelName.FromTitle(packed.Title) ?? "board", text);
                imported++;
            }
        }
        return new PackImport(packs.Count, imported, already, refused, wrong);
    }

    /// <summary>What the import did, in the player's words, a line for each kind: the first refused board and the first wrong solution
    /// named by their pack and line, the log keeping the rest.</summary>
    public string Words(string packsFolder)
    {
        if (Packs == 0)
        {
            return EditorPhrases.Format(EditorPhrases.NO_PACKS, packsFolder);
        }
        var words = new List<string> { EditorPhrases.Format(EditorPhrases.PACK_IMPORTED, Imported) };
        if (Already > 0)
        {
            words.Add(EditorPhrases.Format(EditorPhrases.PACK_ALREADY, Already));
        }
        if (Refused.Count > 0)
        {
            var (pack, fault) = Refused[0];
            var why = Phrase.GetPhrase(EditorPhrases.ForRefusal(fault.Kind));
            words.Add(fault.Line > 0
                ? EditorPhrases.Format(EditorPhrases.PACK_REFUSED, Refused.Count, pack, fault.Line, why)
                : EditorPhrases.Format(EditorPhrases.PACK_REFUSED_FILE, Refused.Count, pack, why));
        }
        if (WrongSolutions.Count > 0)
        {
            var (pack, board) = WrongSolutions[0];
            words.Add(EditorPhrases.Format(EditorPhrases.PACK_WRONG_SOLUTION, WrongSolutions.Count, pack, board.Line));
        }
        return string.Join("\n", words);
    }

    private static void Save(string dataFolder, string name, string text)
    {
        var file = LevelFolder.FileOf(dataFolder, name) is null
            ? LevelFolder.NewFile(dataFolder, name)
            : LevelFolder.NewFile(dataFolder, LevelFolder.FreeName(dataFolder, name));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var bytes = Encoding.UTF8.GetBytes(text);
        SafeFile.WriteAtomically(file, stream => stream.Write(bytes));
    }

    // A saved file that cannot be read is simply not matched.
    private static HashSet<string> SavedTexts(string dataFolder)
    {
        var texts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in LevelFolder.Saved(dataFolder))
        {
            try
            {
                texts.Add(LevelFileReader.ReadText(LevelFolder.FileOf(dataFolder, name)!).ReplaceLineEndings("\n"));
            }
            catch (LevelFileException)
            {
            }
        }
        return texts;
    }
}
