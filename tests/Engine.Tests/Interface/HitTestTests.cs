/*
 * Asks Interface.Raycast which element lies under a window point and checks the answer by name, or
 * null where nothing is hit. Layers builds overlapping boxes on two canvases; the tests then
 * switch parts off, or move the point, to reveal what lies beneath. Raycast is called straight
 * after a change with no step between, so it has to see active flags, enabled flags and sort
 * orders as they now stand.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public sealed class HitTestTests
{
    // Seen from the front at the window centre: "popup" on its own canvas drawn last, then "front" (the later sibling),
    // "back", and the "panel" they both sit on. "side" is only under "back" and "panel".
    private static (InterfaceRig Rig, Dictionary<string, RectTransform> Elements) Layers()
    {
        var rig = new InterfaceRig();
        var top = rig.Canvas("top", sortOrder: 5);
        var main = rig.Canvas("main");
        var panel = rig.Box("panel", main, new Vector2(1000, 600));
        var back = rig.Box("back", panel, new Vector2(400, 200));
        // Centred at 960 - 150 = 810, it spans x 760 to 860 and ends where "front" begins. Its
        // image is disabled below, so a ray at (810, 540) must pass on to "back".
        var side = rig.Box("side", back, new Vector2(100, 100), new Vector2(-150, 0));
        side.GetComponent<Image>()!.Enabled = false;
        var front = rig.Box("front", panel, new Vector2(200, 200));
        var popup = rig.Box("popup", top, new Vector2(100, 100));
        return (rig, new() { ["panel"] = panel, ["back"] = back, ["front"] = front, ["popup"] = popup });
    }

    [Theory]
    [InlineData("", "popup")]
    [InlineData("popup inactive", "front")]
    [InlineData("popup inactive, front not a target", "back")]
    [InlineData("popup inactive, front image disabled", "back")]
    [InlineData("top canvas disabled, front inactive", "back")]
    [InlineData("popup inactive, front inactive, back inactive", "panel")]
    public void The_topmost_active_raycast_target_under_the_pointer_wins(string changes, string expected)
    {
        var (rig, elements) = Layers();
        var popup = elements["popup"].GameObject;
        var front = elements["front"].GameObject;
        // The phrases are looked up in the case text and may be combined. One that matches nothing
        // changes nothing, so a misspelt case would test the untouched layers.
        if (changes.Contains("popup inactive"))
        {
            popup.SetActive(false);
        }
        if (changes.Contains("front not a target"))
        {
            // Only the target flag changes here; the image stays enabled, unlike in the next case.
            front.GetComponent<Image>()!.RaycastTarget = false;
        }
        if (changes.Contains("front image disabled"))
        {
            front.GetComponent<Image>()!.Enabled = false;
        }
        if (changes.Contains("front inactive"))
        {
            front.SetActive(false);
        }
        if (changes.Contains("back inactive"))
        {
            elements["back"].GameObject.SetActive(false);
        }
        if (changes.Contains("top canvas disabled"))
        {
            // The popup's parent is its canvas. The popup itself stays active, so this case shows
            // that a disabled canvas takes its children out of the search.
            popup.Transform.Parent!.GameObject.GetComponent<Canvas>()!.Enabled = false;
        }

        Assert.Equal(expected, rig.World.Interface.Raycast(new Vector2(960, 540))?.Name);
    }

    [Fact]
    public void A_disabled_child_image_lets_the_pointer_through_to_its_parent()
    {
        var (rig, _) = Layers();

        Assert.Equal("back", rig.World.Interface.Raycast(new Vector2(810, 540))?.Name);
        // The panel covers x 460 to 1460 and y 240 to 840, so (100, 100) meets nothing.
        Assert.Null(rig.World.Interface.Raycast(new Vector2(100, 100)));
    }

    [Fact]
    public void Captions_do_not_catch_the_pointer_unless_asked()
    {
        var rig = new InterfaceRig();
        var button = rig.Box("button", rig.Canvas(), new Vector2(200, 80));
        var caption = rig.World.CreateObject("caption", button.Transform);
        caption.AddComponent<RectTransform>().FillParent();
        var label = caption.AddComponent<Label>();

        Assert.Equal("button", rig.World.Interface.Raycast(new Vector2(960, 540))?.Name);
        // The caption fills the button and is its child, so it lies on top once it is a target;
        // until then the ray passes through to the button.
        label.RaycastTarget = true;
        Assert.Equal("caption", rig.World.Interface.Raycast(new Vector2(960, 540))?.Name);
    }

    [Fact]
    public void Canvases_keep_their_sort_order_when_it_changes_later()
    {
        var rig = new InterfaceRig();
        var first = rig.Canvas("first");
        rig.Box("a", first, new Vector2(100, 100));
        var second = rig.Canvas("second");
        rig.Box("b", second, new Vector2(100, 100));
        // With equal sort orders the canvas made later is on top.
        Assert.Equal("b", rig.World.Interface.Raycast(new Vector2(960, 540))?.Name);

        first.SortOrder = 1;
        Assert.Equal("a", rig.World.Interface.Raycast(new Vector2(960, 540))?.Name);
        // Canvases lists them back to front, so the raised one is last.
        Assert.Equal(new[] { "second", "first" }, rig.World.Interface.Canvases.Select(c => c.Name));
    }
}
