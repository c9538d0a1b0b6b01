using Engine.Interface;
using Engine.Rendering;

/// <summary>Paints the image on its object plain white in the monochrome mode, and back to the colour it was built
/// with otherwise.</summary>
public sealed class MonochromeImgColorController : MonochromeFollower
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

    public void SetColor()
    {
        if (img is not null)
        {
            img.Color = MonochromeMode.Enabled ? Color.White : defaultColor;
        }
    }

    protected override void Follow() => SetColor();
}
