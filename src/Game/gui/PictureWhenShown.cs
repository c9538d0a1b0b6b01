using Engine.Interface;
using Engine.Objects;

/// <summary>Gives a hidden window's panel its picture the first time the window is shown: the large panel pictures
/// of windows nobody has opened yet are not worth decoding before the first frame.</summary>
public sealed class PictureWhenShown : Component
{
    public Image? image;
    public string picture = "";

    protected override void OnEnable()
    {
        if (image is not null && image.Texture is null)
        {
            image.Texture = GuiBuild.Picture(World, picture);
        }
    }
}
