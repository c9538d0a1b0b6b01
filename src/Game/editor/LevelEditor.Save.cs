using System.Text;
using Engine.Storage;

// Saving: only a board the level file takes, under a name that stays inside the data folder's levels folder.
public sealed partial class LevelEditor
{
    /// <summary>The data folder, where "levels" is; null when the store keeps no file (nowhere to save).</summary>
    public string? DataFolder => Path.GetDirectoryName(World.Store.FilePath);

    public void BeginSave()
    {
        if (!Verdict.Playable)
        {
            Say(() => EditorPhrases.Format(EditorPhrases.CANNOT_SAVE, Verdict.Problem ?? ""));
            return;
        }
        naming?.Begin(EditorSession.Name);
    }

    /// <summary>True when the file was written.</summary>
    public bool Save(string name)
    {
        var problem = LevelName.Check(name);
        if (problem != LevelName.Problem.None)
        {
            Say(() => Phrase.GetPhrase(EditorPhrases.ForName(problem)));
            return false;
        }
        // The name may have changed what the file's checks would say, as the messages carry it.
        Verdict = BoardVerdict.Of(EditorSession.Board, name + LevelName.Extension);
        if (Verdict.Board is not { } board)
        {
            Say(() => EditorPhrases.Format(EditorPhrases.CANNOT_SAVE, Verdict.Problem ?? ""));
            Refresh();
            return false;
        }
        if (DataFolder is not { } data)
        {
            Say(() => Phrase.GetPhrase(EditorPhrases.NO_DATA_FOLDER));
            return false;
        }
        try
        {
            Directory.CreateDirectory(LevelName.FolderIn(data));
            var text = Encoding.UTF8.GetBytes(LevelFileWriter.Write(board));
            SafeFile.WriteAtomically(LevelName.PathIn(data, name), stream => stream.Write(text));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"The level {name} could not be saved: {error.Message}");
            Say(() => EditorPhrases.Format(EditorPhrases.CANNOT_SAVE, error.Message));
            return false;
        }
        EditorSession.Name = name;
        Say(() => EditorPhrases.Format(EditorPhrases.SAVED, name));
        return true;
    }
}
