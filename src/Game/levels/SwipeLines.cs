using Engine.Objects;
using Engine.Platform;

/// <summary>Shows the prompt's "OR SWIPE" lines only where a swipe works: on a touch screen, or once a touch has been
/// seen, as the start hint names the swipe.</summary>
public sealed class SwipeLines : Component
{
    public readonly List<GameObject> lines = [];

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        TouchSeen.Watch(World.Input);
        var shown = World.Platform.Kind is PlatformKind.Mobile || TouchSeen.Seen;
        foreach (var line in lines.Where(line => line.ActiveSelf != shown))
        {
            line.SetActive(shown);
        }
    }
}
