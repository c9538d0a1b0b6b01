/*
 * Checks WindowStack, which tracks the open windows of a world: the last one shown is on top,
 * covers everything outside it and is the only one that closes on request. A small Window
 * component joins the stack when enabled and leaves it when disabled, so the tests drive the stack
 * by creating, hiding and destroying objects.
 */
using Engine.Interface;
using Engine.Objects;

namespace Engine.Tests.Interface;

public sealed class WindowStackTests
{
    // Joins as it is shown and leaves as it is hidden or destroyed, as every window of a game does.
    private sealed class Window : Component
    {
        public readonly List<string> Closes = new();

        public WindowStack.Entry? Entry { get; private set; }

        /// <summary>
        /// The callback only records the request and hides nothing, so Settings is still on top
        /// after its close is counted.
        /// </summary>
        protected override void OnEnable() => Entry = World.Interface.Windows.Join(GameObject, () => Closes.Add(GameObject.Name));

        protected override void OnDisable() => World.Interface.Windows.Leave(GameObject);
    }

    [Fact]
    public void The_window_shown_last_and_still_shown_is_on_top_covers_everything_else_and_alone_closes()
    {
        var rig = new InterfaceRig();
        var stack = rig.World.Interface.Windows;
        var screenButton = rig.World.CreateObject("ScreenButton");
        var menu = rig.World.CreateObject("Menu").AddComponent<Window>();
        var settings = rig.World.CreateObject("Settings").AddComponent<Window>();
        // A child of the top window belongs to it, so it must not count as covered.
        var back = rig.World.CreateObject("Back", settings.Transform);

        Assert.Equal([menu.GameObject, settings.GameObject], stack.Open);
        Assert.Equal([true, true, false, false],
            new[] { screenButton, menu.GameObject, settings.GameObject, back }.Select(stack.Covers));
        menu.Entry!.CloseIfOnTop();
        settings.Entry!.CloseIfOnTop();
        Assert.Equal((0, 1), (menu.Closes.Count, settings.Closes.Count));

        settings.GameObject.SetActive(false);
        Assert.Equal(menu.GameObject, stack.Top);
        menu.GameObject.Destroy();
        rig.Step();
        Assert.False(stack.AnyUp);
        Assert.False(stack.Covers(screenButton));
    }

    [Fact]
    public void The_keys_stay_held_through_the_frame_the_last_window_closed()
    {
        var rig = new InterfaceRig();
        var stack = rig.World.Interface.Windows;
        var window = rig.World.CreateObject("Window").AddComponent<Window>();
        rig.Step();

        window.GameObject.SetActive(false);
        // The stack is already empty here, but the keys are let go only after another frame.
        Assert.True(stack.HoldKeys);
        rig.Step();
        Assert.False(stack.HoldKeys);
    }
}
