using System.Numerics;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static ControlManager;

/// <summary>The hint next to a control: the key or button that sends one command on the active controller, on a
/// keyboard or a gamepad background. Follows the player's bindings as they change.</summary>
public sealed class ControlInfoLabel : Component
{
    public Label? label;
    public CommandType command;
    public Image? skin;
    public Texture? keyboardSkin;
    public Texture? gamepadSkin;

    protected override void Awake() => changeControllerSkin();

    protected override void OnEnable()
    {
        changeControllerSkin();
        EventManager.AddEventListener(EVENT_CHANGE_CONTROLLER, changeControllerSkin);
        EventManager.AddEventListener(ControlPlayer.CHANGE_TYPE_CONTROL_TO_KEYBOARD, changeControllerSkin);
        EventManager.AddEventListener(KeyCodeController.UPDATE_CONTROL, changeControllerSkin);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveEventListener(EVENT_CHANGE_CONTROLLER, changeControllerSkin);
        EventManager.RemoveEventListener(ControlPlayer.CHANGE_TYPE_CONTROL_TO_KEYBOARD, changeControllerSkin);
        EventManager.RemoveEventListener(KeyCodeController.UPDATE_CONTROL, changeControllerSkin);
    }

    private void changeControllerSkin()
    {
        if (skin is not null)
        {
            skin.Texture = CurrentControllerIsGamepad ? gamepadSkin : keyboardSkin;
        }
        var keyName = GetKeyName(command);
        if (keyName is string text)
        {
            if (label is not null)
            {
                label.Text = text;
            }
            return;
        }
        if (keyName is not Texture picture)
        {
            return;
        }
        if (label is not null)
        {
            label.Text = "";
        }
        // A picture label is the label itself: it replaces the background, drawn square.
        if (skin is not null)
        {
            skin.Texture = picture;
            makeSquare(skin);
        }
    }

    private static void makeSquare(Image image)
    {
        if (image.GetComponent<RectTransform>() is not { } rectTransform)
        {
            return;
        }
        var size = rectTransform.Rect.Size;
        var side = MathF.Min(size.X, size.Y);
        // Adding the difference shrinks the longer side: a 120 by 80 image gets (-40, 0) and
        // becomes 80 by 80, while a square one gets zero.
        rectTransform.SizeDelta += new Vector2(side - size.X, side - size.Y);
    }
}
