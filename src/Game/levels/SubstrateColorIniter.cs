using Engine.Interface;
using Engine.Rendering;
using static LevelTypes;

/// <summary>Gives the level window's backing plate the picture of the group it shows; without colours, the first
/// group's grey one, whichever group it is.</summary>
public sealed class SubstrateColorIniter : MonochromeFollower
{
    public Image? subtrate;
    public List<SubstrateImage> images = new();

    private MainLevelsTypes? shown;

    // A group without a record keeps the plate it has.
    public void Init(MainLevelsTypes levelType)
    {
        shown = levelType;
        Follow();
    }

    protected override void Follow()
    {
        if (shown is not { } group)
        {
            return;
        }
        var drawn = MonochromeMode.Enabled ? MainLevelsTypes.Dark : group;
        foreach (var record in images)
        {
            if (record.levelType == drawn)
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
