/*
 * Makes the objects that scenes built in code are put together from: a canvas as the root, then
 * elements either placed at a point or stretched over their parent. FilledImage goes through Fill
 * and Text through Element, so a change to either placement also moves the pictures and labels
 * built on it. Each builder returns what it made, and the caller sets whatever the arguments leave
 * out.
 */
using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

/// <summary>Small builders for the interface of the scenes laid out in code.</summary>
public static class InterfaceBuild
{
    public static readonly Color Night = Color.FromHex("#0A0D14");
    public static readonly Color Glow = Color.FromHex("#9FE7FF");
    public static readonly Color Muted = Color.FromHex("#8A94A8");

    public static GameObject Canvas(World world, string name, int sortOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An element pinned to its parent's centre, offset by <paramref name="position"/>.</summary>
    public static GameObject Element(World world, GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    public static GameObject Fill(World world, GameObject parent, string name)
    {
        var obj = world.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().FillParent();
        return obj;
    }

    public static Image FilledImage(World world, GameObject parent, string name, Color color)
    {
        var image = Fill(world, parent, name).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Text(World world, GameObject parent, string name, string text, float fontSize, float y, Color color)
    {
        // The box is 1800 wide and 1.6 times the font size high, so size 44 gets 70.4; a caller
        // with less room replaces SizeDelta afterwards.
        var label = Element(world, parent, name, new Vector2(0f, y), new Vector2(1800f, fontSize * 1.6f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
