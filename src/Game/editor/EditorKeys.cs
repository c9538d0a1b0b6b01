/*
 * Binds the editor's commands to keys; LevelEditor tests these constants in ReadKeys and
 * ReadResize, while All pairs keys with phrase ids for listing. The palette's letters are tested
 * first and end the read, so a letter shared with a tool would never reach its command. A new
 * constant needs its own test there and an entry in All.
 */
using Engine.Input;

// The editor's fixed keys besides the palette's, named by phrase for the key-check screen.
public static class EditorKeys
{
    public const KeyCode Place = KeyCode.Space;
    public const KeyCode Remove = KeyCode.Delete;
    /// <summary>
    /// Does the same as Remove, but All leaves it out, so only Delete is listed.
    /// </summary>
    public const KeyCode RemoveToo = KeyCode.Backspace;
    public const KeyCode Undo = KeyCode.Z;
    public const KeyCode Redo = KeyCode.Y;
    public const KeyCode Save = KeyCode.S;
    public const KeyCode PlayTest = KeyCode.Return;
    public const KeyCode PlaySolution = KeyCode.H;
    public const KeyCode Stop = KeyCode.Q;
    public const KeyCode Narrower = KeyCode.LeftBracket;
    public const KeyCode Wider = KeyCode.RightBracket;
    public const KeyCode Lower = KeyCode.Minus;
    public const KeyCode Taller = KeyCode.Equals;
    /// <summary>
    /// Not in All either, so it goes unlisted.
    /// </summary>
    public const KeyCode Back = KeyCode.Escape;
    public const KeyCode Group = KeyCode.V;

    /// <summary>Every editor key with what it does, the palette's included.</summary>
    public static IEnumerable<(KeyCode Key, int Phrase)> All =>
        new (KeyCode, int)[]
        {
            (Place, EditorPhrases.PLACE), (Remove, EditorPhrases.REMOVE), (Undo, EditorPhrases.UNDO),
            (Redo, EditorPhrases.REDO), (Save, EditorPhrases.SAVE), (PlayTest, EditorPhrases.PLAY_TEST),
            (PlaySolution, EditorPhrases.PLAY_SOLUTION), (Stop, EditorPhrases.STOP),
            (Narrower, EditorPhrases.NARROWER), (Wider, EditorPhrases.WIDER), (Lower, EditorPhrases.LOWER),
            (Taller, EditorPhrases.TALLER), (Group, EditorPhrases.GROUP),
        }.Concat(EditorTool.Palette.Select(tool => (tool.Key, tool.Phrase)));
}
