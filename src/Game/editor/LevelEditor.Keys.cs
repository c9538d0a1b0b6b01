/*
 * Turns key presses into the editor's operations, once a frame from Update while no window holds
 * the keys. ReadKeys tries the copy shortcut, moves the cursor, then runs at most one command, the
 * first that matches: palette, fixed commands, resizing. Edits go through the session's history,
 * which the mouse shares.
 */
using Engine.Input;

// The editor's keyboard: the arrows move the cursor, a piece's key puts it there, Ctrl+C copies the board's code, the
// rest as EditorKeys names them.
public sealed partial class LevelEditor
{
    private void ReadKeys(InputSystem input)
    {
        // Before the palette, whose C is the charge.
        if (BoardCodes.Pressed(input, BoardCodes.CopyKey))
        {
            CopyCode();
            return;
        }
        // Moved before the palette is read, so an arrow and a piece key pressed in one frame place
        // the piece on the new cell.
        MoveCursor(input);
        foreach (var tool in EditorTool.Palette)
        {
            if (input.GetKeyDown(tool.Key))
            {
                // Set directly because Select would clear LinkFrom: the link key pressed on one
                // cell picks it, and pressed again on another completes the link.
                Tool = tool;
                Apply(Cursor);
                return;
            }
        }
        if (input.GetKeyDown(EditorKeys.Place))
        {
            Apply(Cursor);
        }
        else if (input.GetKeyDown(EditorKeys.Remove) || input.GetKeyDown(EditorKeys.RemoveToo))
        {
            RemoveAt(Cursor);
        }
        else if (input.GetKeyDown(EditorKeys.Undo))
        {
            Undo();
        }
        else if (input.GetKeyDown(EditorKeys.Redo))
        {
            Redo();
        }
        else if (input.GetKeyDown(EditorKeys.Save))
        {
            BeginSave();
        }
        else if (input.GetKeyDown(EditorKeys.PlayTest) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            PlayTest();
        }
        else if (input.GetKeyDown(EditorKeys.PlaySolution))
        {
            PlaySolution();
        }
        else if (input.GetKeyDown(EditorKeys.Stop))
        {
            StopSearch();
        }
        else if (input.GetKeyDown(EditorKeys.Group))
        {
            NextGroup();
        }
        else if (input.GetKeyDown(EditorKeys.Back))
        {
            BackOrDropPick();
        }
        else
        {
            ReadResize(input);
        }
    }

    private void MoveCursor(InputSystem input)
    {
        // One axis at a time, the first match winning: left with up gives (-1, 0). Y grows
        // upwards.
        var (dx, dy) = input.GetKeyDown(KeyCode.LeftArrow) ? (-1, 0)
            : input.GetKeyDown(KeyCode.RightArrow) ? (1, 0)
            : input.GetKeyDown(KeyCode.UpArrow) ? (0, 1)
            : input.GetKeyDown(KeyCode.DownArrow) ? (0, -1)
            : (0, 0);
        if ((dx, dy) == (0, 0))
        {
            return;
        }
        // Stops at the edges: on a board 10 wide, right from X 9 stays at 9.
        Cursor = new BoardCell(Math.Clamp(Cursor.X + dx, 0, EditorSession.Board.Width - 1),
            Math.Clamp(Cursor.Y + dy, 0, EditorSession.Board.Height - 1));
        // Only redraws; Changed would restart the search though the board is the same.
        Refresh();
    }

    private void ReadResize(InputSystem input)
    {
        if (input.GetKeyDown(EditorKeys.Narrower))
        {
            Resize(-1, 0);
        }
        else if (input.GetKeyDown(EditorKeys.Wider))
        {
            Resize(1, 0);
        }
        else if (input.GetKeyDown(EditorKeys.Lower))
        {
            Resize(0, -1);
        }
        else if (input.GetKeyDown(EditorKeys.Taller))
        {
            Resize(0, 1);
        }
    }

    // Escape lets go of a half-made link before it leaves the editor.
    private void BackOrDropPick()
    {
        if (LinkFrom is not null)
        {
            LinkFrom = null;
            Refresh();
            return;
        }
        Back();
    }
}
