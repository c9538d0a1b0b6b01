using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static LevelTypes;

/// <summary>Gives the level window's backing plate the picture of the group it shows.</summary>
public sealed class SubstrateColorIniter : Component
{
    public Image? subtrate;
    public List<SubstrateImage> images = new();

    // A group without a record keeps the plate it has.
    public void Init(MainLevelsTypes levelType)
    {
        foreach (var record in images)
        {
            if (record.levelType == levelType)
            {
                if (subtrate is not null)
                {
                    subtrate.Texture = record.image;
                }
                return;
            }
        }
    }
}

public sealed class SubstrateImage
{
    public MainLevelsTypes levelType;
    public Texture? image;
}
