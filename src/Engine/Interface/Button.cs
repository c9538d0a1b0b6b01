using Engine.Objects;
using Engine.Rendering;

namespace Engine.Interface;

/// <summary>An on-screen button: a list of click actions run when it is clicked, and a tint on its image that shows
/// whether the pointer is over it, pressing it, or it is not interactable.</summary>
public sealed class Button : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> _clickActions = new();
    private bool _interactable = true;
    private Image? _targetImage;
    private ButtonTints _tints = ButtonTints.Default;
    private bool _hovered;
    private bool _pressed;

    /// <summary>A button that is not interactable ignores the pointer; <see cref="Click"/> still runs its actions.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The image tinted by the button's state; the image on the button's own object unless set.</summary>
    public Image? TargetImage
    {
        get => _targetImage;
        set
        {
            if (_targetImage is not null && _targetImage != value)
            {
                _targetImage.Tint = Color.White;
            }
            _targetImage = value;
            ApplyTint();
        }
    }

    public ButtonTints Tints
    {
        get => _tints;
        set
        {
            _tints = value;
            ApplyTint();
        }
    }

    public ButtonState State =>
        !_interactable ? ButtonState.Disabled
        : _pressed && _hovered ? ButtonState.Pressed
        : _hovered ? ButtonState.Highlighted
        : ButtonState.Normal;

    public void AddClickAction(Action action) => _clickActions.Add(action);

    public void RemoveClickAction(Action action) => _clickActions.Remove(action);

    /// <summary>Runs the click actions in the order they were added, as a pointer click on the button does.</summary>
    public void Click()
    {
        foreach (var action in _clickActions.ToArray())
        {
            action();
        }
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => SetPointer(hovered: true, _pressed);

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => SetPointer(hovered: false, _pressed);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => SetPointer(_hovered, pressed: _interactable);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => SetPointer(_hovered, pressed: false);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (_interactable)
        {
            Click();
        }
    }

    protected override void Awake()
    {
        _targetImage ??= GetComponent<Image>();
        ApplyTint();
    }

    protected override void OnDisable() => SetPointer(hovered: false, pressed: false);

    private void SetPointer(bool hovered, bool pressed)
    {
        _hovered = hovered;
        _pressed = pressed;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (_targetImage is not null)
        {
            _targetImage.Tint = _tints.For(State);
        }
    }
}
