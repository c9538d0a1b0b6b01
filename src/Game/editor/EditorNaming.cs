using Engine.Input;
using Engine.Interface;
using Engine.Objects;

// The name the player types for the file, in a small window over the editor. The keys give letters, digits and a few
// signs; Enter saves under the name, Escape goes back to editing with nothing written. A level of that name already
// saved is asked about first, over this window.
public sealed class EditorNaming : Component
{
    public LevelEditor? editor;
    public Label? typedLabel;

    public string Typed { get; private set; } = "";

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Cancel);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    public void Begin(string name)
    {
        Typed = name;
        GameObject.SetActive(true);
        Show();
    }

    public void Confirm()
    {
        if (editor?.Save(Typed) == true)
        {
            Cancel();
        }
    }

    public void Cancel() => GameObject.SetActive(false);

    protected override void Update()
    {
        // Not the key that opened or closed a window, and under the question about a level of the same name, the keys
        // are the question's.
        var windows = World.Interface.Windows;
        if (windows.ChangedFrame == World.Time.FrameCount || !windows.IsTop(GameObject))
        {
            return;
        }
        var input = World.Input;
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        // Every press of the frame in turn, so quick typing loses no letter and keeps their order.
        var presses = input.KeyPresses;
        for (var i = 0; i < presses.Count; i++)
        {
            var key = presses[i];
            if (key is KeyCode.Return or KeyCode.KeypadEnter)
            {
                Confirm();
                return;
            }
            if (key == KeyCode.Backspace && Typed.Length > 0)
            {
                Typed = Typed[..^1];
            }
            else if (TypedCharacter(key, shift) is { } typed)
            {
                Typed += typed;
            }
        }
        Show();
    }

    // Only what the key itself means; the name's rules then refuse what is not allowed, so a slash typed is told why.
    public static char? TypedCharacter(KeyCode key, bool shift) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => (char)(shift ? key - KeyCode.A + 'A' : key - KeyCode.A + 'a'),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 when !shift => (char)(key - KeyCode.Alpha0 + '0'),
        KeyCode.Minus => shift ? '_' : '-',
        KeyCode.Space => ' ',
        KeyCode.Period => '.',
        KeyCode.Slash => '/',
        KeyCode.Backslash => '\\',
        _ => null,
    };

    private void Show() => typedLabel?.Text = Typed + "_";
}
