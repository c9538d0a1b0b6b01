using Engine.Interface;
using Engine.Objects;

/// <summary>Puts a picture from the content on the image beside it as the scene starts.</summary>
public sealed class ScenePicture : Component
{
    public string path = "";

    protected override void Awake() => StartRoutine(Pictures.Load(World, path, [GetComponent<Image>()]));
}
