using System.Text;
using Engine.Storage;
using Glowpath.Rules;

// Saving: only a board the level file takes, under a name that stays inside the data folder's levels folder, and
// never over another level without asking. A save that fails leaves the board as it was, still unsaved, and no part
// of a file behind.
public sealed partial class LevelEditor
{
    public ReplaceLevelWindow? replaceWindow;

    // The save waiting for the player's answer about the level of the same name.
    private (Board Board, string Name, string File)? asked;

    /// <summary>The data folder, where "levels" is; null when the store keeps no file (nowhere to save).</summary>
    public string? DataFolder => Path.GetDirectoryName(World.Store.FilePath);

    public void BeginSave()
    {
        if (!Verdict.Playable)
        {
            Refuse(EditorPhrases.CANNOT_SAVE);
            return;
        }
        naming?.Begin(EditorSession.Name);
    }

    /// <summary>True when the file was written; false when it was refused, failed, or waits for the player to say
    /// whether it replaces the level of that name.</summary>
    public bool Save(string typed)
    {
        var (name, problem) = LevelName.Normalise(typed);
        if (problem != LevelName.Problem.None)
        {
            Say(() => Phrase.GetPhrase(EditorPhrases.ForName(problem)));
            return false;
        }
        // The name may have changed what the file's checks would say, as the messages carry it.
        Verdict = BoardVerdict.Of(EditorSession.Board, name + LevelName.Extension);
        if (Verdict.Board is not { } board)
        {
            Refuse(EditorPhrases.CANNOT_SAVE);
            Refresh();
            return false;
        }
        if (DataFolder is not { } data)
        {
            Say(() => Phrase.GetPhrase(EditorPhrases.NO_DATA_FOLDER));
            return false;
        }
        return Write(board, () =>
        {
            var existing = LevelFolder.FileOf(data, name);
            // The board's own file is saved over as a document is; only another level's is asked about.
            if (existing is null || existing == EditorSession.SavedFile)
            {
                return existing ?? LevelFolder.NewFile(data, name);
            }
            asked = (board, name, existing);
            replaceWindow?.Ask(LevelFolder.NameOf(existing));
            return null;
        });
    }

    /// <summary>The asked save goes over the other level's file, which keeps its name on disk.</summary>
    public void ReplaceSaved() => WriteAsked(save => save.File);

    /// <summary>The asked save goes under the next free name, and the other level stays as it was.</summary>
    public void SaveBeside() => WriteAsked(save =>
        LevelFolder.NewFile(DataFolder!, LevelFolder.FreeName(DataFolder!, save.Name)));

    /// <summary>Nothing written; the name window stays open to change the name.</summary>
    public void KeepNaming() => asked = null;

    private void WriteAsked(Func<(Board Board, string Name, string File), string> file)
    {
        if (asked is not { } save)
        {
            return;
        }
        asked = null;
        if (Write(save.Board, () => file(save)))
        {
            naming?.Cancel();
        }
    }

    // The folder is read inside the same guard as the write: a file standing where the folder should be, or a
    // folder that cannot be read, fails the save the same plain way. A null file means nothing is written yet.
    private bool Write(Board board, Func<string?> file)
    {
        try
        {
            if (file() is not { } path)
            {
                return false;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var text = Encoding.UTF8.GetBytes(LevelFileWriter.Write(board));
            SafeFile.WriteAtomically(path, stream => stream.Write(text));
            var name = LevelFolder.NameOf(path);
            (EditorSession.Name, EditorSession.SavedFile, EditorSession.Unsaved) = (name, path, false);
            EditorSession.Saved?.Invoke(name);
            Say(() => EditorPhrases.Format(EditorPhrases.SAVED, name));
            Refresh();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"The level could not be saved: {error.Message}");
            var reason = SaveFailure.IsDiskFull(error) ? EditorPhrases.DISK_FULL : EditorPhrases.NOT_WRITABLE;
            Say(() => Phrase.GetPhrase(reason));
            return false;
        }
    }
}
