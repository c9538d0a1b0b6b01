using Engine;
using Engine.Input;

// A board's share code in and out of the clipboard, and the keys that do it: Ctrl+C copies, Ctrl+V pastes. What is
// pasted is outside input: it opens a board only through the code's own checks and the level file's grammar, and
// the name it brings is kept only when it is one a player could have typed.
public static class BoardCodes
{
    public const KeyCode CopyKey = KeyCode.C;
    public const KeyCode PasteKey = KeyCode.V;

    public static bool ControlHeld(InputSystem input) => input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);

    /// <summary>The key went down with Ctrl held.</summary>
    public static bool Pressed(InputSystem input, KeyCode key) => ControlHeld(input) && input.GetKeyDown(key);

    /// <summary>Puts the board's code on the clipboard; what the player reads of it.</summary>
    public static string Copy(World world, Board board, string name)
    {
        var code = ShareCode.Write(board, name);
        world.Clipboard.Text = code;
        world.Log.Info($"The code of {VisibleText.Escape(name)} is on the clipboard: {code}");
        return Phrase.GetPhrase(CodePhrases.COPIED, name.Length > 0 ? name : Phrase.GetPhrase(EditorPhrases.NEW_LEVEL));
    }

    /// <summary>The board of a pasted text with the name it may carry (empty when it has none fit to keep), or null
    /// with why in the player's words; the code's own message goes to the log.</summary>
    public static (Board Board, string Name)? Read(World world, string pasted, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(pasted))
        {
            refusal = Phrase.GetPhrase(CodePhrases.CLIPBOARD_EMPTY);
            return null;
        }
        try
        {
            var shared = ShareCode.Read(pasted);
            world.Log.Info($"A code was pasted: {shared.Board.Width} × {shared.Board.Height}, named {VisibleText.Escape(shared.Name)}");
            return (shared.Board, EditorStart.Of(shared.Board, shared.Name).Name);
        }
        catch (ShareCodeException refused)
        {
            world.Log.Info($"A pasted code opened nothing: {refused.Message}");
            refusal = CodePhrases.ForRefusal(refused);
            return null;
        }
    }
}
