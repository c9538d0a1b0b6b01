using Engine.Input;

namespace Soak;

// A player at the level editor: keys at random from the editor's own (the cursor, the palette, place and remove,
// undo and redo, the board's size and colour group), and now and then a save under one of a few names, a play-test,
// the solution's playback or the way back to the title. Each key goes out through the tap it is given, a frame each.
public sealed class EditorPlay(Random random, Action<KeyCode> tap, Func<LevelEditor?> find)
{
    private const double BackShare = 0.02;
    private const double PlayTestShare = 0.08;
    private const double PlaySolutionShare = 0.10;
    private const double SaveShare = 0.15;

    // A handful, so saves under a name already there write over it as often as they add a board.
    private static readonly string[] Names = ["soak1", "soak2", "soak3", "soak4", "soak5"];

    private static readonly KeyCode[] EditKeys =
    [
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        EditorKeys.Place, EditorKeys.Remove, EditorKeys.RemoveToo, EditorKeys.Undo, EditorKeys.Redo,
        EditorKeys.Narrower, EditorKeys.Wider, EditorKeys.Lower, EditorKeys.Taller, EditorKeys.Group, EditorKeys.Stop,
        .. EditorTool.Palette.Select(tool => tool.Key),
    ];

    // What was done, for the trail.
    public string Act()
    {
        var roll = random.NextDouble();
        var key = roll switch
        {
            < BackShare => EditorKeys.Back,
            < PlayTestShare => EditorKeys.PlayTest,
            < PlaySolutionShare => EditorKeys.PlaySolution,
            < SaveShare => EditorKeys.Save,
            _ => EditKeys[random.Next(EditKeys.Length)],
        };
        if (key == EditorKeys.Save)
        {
            return Save(Names[random.Next(Names.Length)]);
        }
        tap(key);
        return $"editor {key}";
    }

    // The name is typed over the one offered; a board the editor will not save keeps the window open, and Escape
    // goes back to editing.
    private string Save(string name)
    {
        tap(EditorKeys.Save);
        if (find()?.naming is not { GameObject.ActiveSelf: true } naming)
        {
            return "save refused";
        }
        for (var left = naming.Typed.Length; left > 0; left--)
        {
            tap(KeyCode.Backspace);
        }
        foreach (var letter in name)
        {
            tap(char.IsDigit(letter) ? KeyCode.Alpha0 + (letter - '0') : KeyCode.A + (letter - 'a'));
        }
        tap(KeyCode.Return);
        if (find() is not { } editor)
        {
            return $"save as {name}: the editor is gone";
        }
        var answer = editor.replaceWindow is { GameObject.ActiveSelf: true } ? AnswerReplace() : "";
        if (editor.naming is { GameObject.ActiveSelf: true })
        {
            tap(KeyCode.Escape);
            return $"save as {name}{answer} refused: {editor.Status}";
        }
        return $"saved {EditorSession.Name}{answer}";
    }

    // A level of that name is there already: replace it, keep both or cancel back to the name window, as a player
    // might. The question opens on "Keep both", with "Replace" above it.
    private string AnswerReplace()
    {
        switch (random.Next(3))
        {
            case 0:
                tap(KeyCode.UpArrow);
                tap(KeyCode.Return);
                return " (replaced)";
            case 1:
                tap(KeyCode.Return);
                return " (both kept)";
            default:
                tap(KeyCode.Escape);
                return " (cancelled)";
        }
    }
}
