// Undo and redo of edits, as whole boards: a board is a few hundred cells, and a snapshot cannot drift from the edit.
public sealed class EditorHistory
{
    private const int MostSteps = 500;

    private readonly LinkedList<EditorBoard> undo = new();
    private readonly Stack<EditorBoard> redo = new();

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>Runs an edit on the board; it is remembered only when it changed something.</summary>
    public bool Edit(EditorBoard board, Func<EditorBoard, bool> edit)
    {
        var before = board.Clone();
        if (!edit(board))
        {
            return false;
        }
        undo.AddLast(before);
        if (undo.Count > MostSteps)
        {
            undo.RemoveFirst();
        }
        redo.Clear();
        return true;
    }

    public EditorBoard? Undo(EditorBoard current)
    {
        if (undo.Last is not { } last)
        {
            return null;
        }
        undo.RemoveLast();
        redo.Push(current);
        return last.Value;
    }

    public EditorBoard? Redo(EditorBoard current)
    {
        if (!redo.TryPop(out var next))
        {
            return null;
        }
        undo.AddLast(current);
        return next;
    }
}
