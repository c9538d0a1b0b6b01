using Engine;
using Engine.Input;
using Engine.Objects;

// The title's keys into the editor: E creates a level, L opens "My levels", Ctrl+V opens the board of a pasted code.
// None also starts the game, and nothing pressed with Ctrl held does.
public sealed class TitleEditorKeys : Component
{
    public const KeyCode Create = KeyCode.E;
    public const KeyCode MyLevels = KeyCode.L;

    public MyLevelsWindow? myLevels;

    public static bool Pressed => World.Current?.Input is { } input
        && (input.GetKeyDown(Create) || input.GetKeyDown(MyLevels) || BoardCodes.ControlHeld(input));

    // Back from a board of "My levels", the list is where the player left it for.
    protected override void Start()
    {
        if (EditorSession.ReopenMyLevels)
        {
            EditorSession.ReopenMyLevels = false;
            myLevels?.Open();
        }
    }

    protected override void Update()
    {
        if (World.Interface.Windows.AnyUp)
        {
            return;
        }
        if (BoardCodes.Pressed(World.Input, BoardCodes.PasteKey))
        {
            myLevels?.codeWindow?.Paste();
        }
        else if (World.Input.GetKeyDown(Create))
        {
            TitleLayout.CreateLevel();
        }
        else if (World.Input.GetKeyDown(MyLevels))
        {
            myLevels?.Open();
        }
    }
}
