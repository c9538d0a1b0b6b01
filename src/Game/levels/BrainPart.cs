using Engine.Objects;
using static LevelTypes;

/// <summary>One part of the brain picture, shown once its colour group has been finished.</summary>
public sealed class BrainPart : Component
{
    public MainLevelsTypes levelType;

    // The last group has no next group whose opening would tell, so it looks at the last level itself.
    protected override void Awake() =>
        GameObject.SetActive(levelType == MainLevelsTypes.SeaPurple
            ? LevelManager.IsLeveComplete(LevelManager.MAX_LEVEL)
            : LevelManager.IsLevelUnlocked(LevelsData.TotalLevelsForNextType((int)levelType)));
}
