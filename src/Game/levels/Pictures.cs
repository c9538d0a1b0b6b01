using Engine;
using Engine.Interface;
using Engine.Rendering;

/// <summary>Loads a picture by its resource path in the background and puts it on images.</summary>
public static class Pictures
{
    /// <summary>A routine body. A missing picture leaves the images empty and hidden, which draws nothing rather than a
    /// white block.</summary>
    public static IEnumerator<object?> Load(World world, string path, IReadOnlyList<Image?> images)
    {
        SetOn(images, null);
        var request = world.Resources.LoadAsync<Texture>(path);
        yield return request;
        SetOn(images, request.Asset);
    }

    private static void SetOn(IReadOnlyList<Image?> images, Texture? picture)
    {
        foreach (var image in images)
        {
            if (image is not null)
            {
                image.Texture = picture;
                image.Enabled = picture is not null;
            }
        }
    }
}
