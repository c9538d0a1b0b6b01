using Engine.Interface;
using Engine.Objects;

/// <summary>The button that opens the game service's achievements screen, or signs in first.</summary>
public sealed class AchievementsButton : Component
{
    protected override void Awake() => GetComponent<Button>()?.AddClickAction(Open);

    public void Open() => PlatfromInitializer.ShowAchievementsUI();
}
