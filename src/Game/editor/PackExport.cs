using System.Text;
using Engine.Storage;

// My levels as one pack in the packs folder: each saved board under its name, with the author and the solution its
// file keeps from an import when that solution still clears it. A file that no longer reads is left out.
public static class PackExport
{
    /// <summary>The pack written and how many boards it holds; null when no saved board reads.</summary>
    /// <exception cref="IOException">The pack could not be written.</exception>
    public static (string File, int Boards)? Write(string dataFolder, Action<string> log)
    {
        var boards = new List<PackedBoard>();
        foreach (var name in LevelFolder.Saved(dataFolder))
        {
            var file = LevelFolder.FileOf(dataFolder, name)!;
            try
            {
                var text = LevelFileReader.ReadText(file);
                var (author, solution) = SavedBoardNotes.Read(text);
                var packed = new PackedBoard(name, author, LevelFileParser.Parse(text, file), solution);
                boards.Add(packed.SolutionProblem() is null ? packed : packed with { Solution = null });
            }
            catch (LevelFileException refused)
            {
                log($"A level of My levels was left out of the pack: {refused.Message}");
            }
        }
        if (boards.Count == 0)
        {
            return null;
        }
        var pack = PackFolder.NewExport(dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(pack)!);
        var bytes = Encoding.UTF8.GetBytes(LevelPackWriter.Write(boards));
        SafeFile.WriteAtomically(pack, stream => stream.Write(bytes));
        return (pack, boards.Count);
    }
}
