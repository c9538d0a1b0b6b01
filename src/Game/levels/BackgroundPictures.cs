using Engine;
using Engine.Interface;

/// <summary>Loads a colour group's background picture in the background and puts it on images.</summary>
public static class BackgroundPictures
{
    public const string FOLDER = "Textures/Backgrounds/";

    public static IEnumerator<object?> Load(World world, string backgroundName, IReadOnlyList<Image?> images) =>
        Pictures.Load(world, FOLDER + backgroundName, images);
}
