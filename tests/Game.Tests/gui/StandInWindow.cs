using Engine.Objects;

namespace Game.Tests.Gui;

// A window the game does not have, written only here: it joins the window stack as every window does, and nothing
// else in the game names it.
public sealed class StandInWindow : Component
{
    public int Closes { get; private set; }

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable() => WindowVisibility.Closed(GameObject);

    public void Close()
    {
        Closes++;
        GameObject.SetActive(false);
    }
}
