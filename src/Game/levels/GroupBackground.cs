using Engine.Interface;
using Engine.Objects;

/// <summary>Puts a colour group's background picture on the image beside it as the scene starts.</summary>
public sealed class GroupBackground : Component
{
    public string backgroundName = BackgroundUnlocker.DARK;

    protected override void Awake() => StartRoutine(BackgroundPictures.Load(World, backgroundName, [GetComponent<Image>()]));
}
