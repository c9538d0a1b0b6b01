using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

/// <summary>Paints the image on its object plain white in the monochrome mode, and back to the colour it was built
/// with otherwise.</summary>
public sealed class MonochromeImgColorController : Component
{
    public Image? img;
    public Color defaultColor;

    protected override void Awake()
    {
        img = GetComponent<Image>();
        if (img is not null)
        {
            defaultColor = img.Color;
        }
    }

    protected override void OnEnable()
    {
        SetColor();
        EventManager.AddEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, SetColor);
    }

    protected override void OnDisable() =>
        EventManager.RemoveEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, SetColor);

    public void SetColor()
    {
        if (img is not null)
        {
            img.Color = MonochromeMode.Enabled ? Color.White : defaultColor;
        }
    }
}
