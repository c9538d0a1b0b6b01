using Engine.Interface;
using Engine.Rendering;

/// <summary>Paints the image (or the text) on its object plain white, as faint as it was, in the monochrome mode, and
/// back to the colour it was built with otherwise.</summary>
public sealed class MonochromeImgColorController : MonochromeFollower
{
    public Graphic? img;
    public Color defaultColor;

    protected override void Awake()
    {
        img = GetComponent<Graphic>();
        if (img is not null)
        {
            defaultColor = img.Color;
        }
    }

    public void SetColor()
    {
        if (img is not null)
        {
            img.Color = MonochromeMode.Enabled ? Color.White.WithAlpha(defaultColor.A) : defaultColor;
        }
    }

    protected override void Follow() => SetColor();
}
