using Engine.Objects;

namespace Game.Tests.Achievements;

// A fake game service and the popup, as the first scene creates it: hidden until an achievement is earned.
public abstract class AchievementsTest : GameTest
{
    protected AchievementsTest() => Popup = ConnectServiceAndPopup();

    internal FakeGameServices Service { get; } = new();
    protected GameObject Popup { get; private set; }

    // The next run of the game on the same store and the same service.
    protected void Relaunch()
    {
        Launch("en-US");
        Popup = ConnectServiceAndPopup();
    }

    protected override GameSetup Setup => base.Setup with { Services = _ => Service };

    private GameObject ConnectServiceAndPopup()
    {
        var popup = World.CreateObject("Popup");
        popup.SetActive(false);
        popup.AddComponent<HintAchievements>().Init();
        return popup;
    }
}
