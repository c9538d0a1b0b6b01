using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static InterfaceBuild;
using static LevelTypes;

/// <summary>Shapes and looks shared by the screens of the level selection and the result window.</summary>
public static class LevelArt
{
    public const string BRAIN_FOLDER = "Textures/Brain/";
    public const string BRAIN_OUTLINE = "BrainOutline";

    public static Color GroupColor(MainLevelsTypes group)
    {
        var color = Color.White;
        CutScenesController.SetColorToLevel((int)group, ref color);
        return color;
    }

    public static string NeuronOf(MainLevelsTypes group)
    {
        var neuron = "Neuron";
        CutScenesController.SetNeuronToLevel((int)group, ref neuron);
        return neuron;
    }

    public static string BackgroundOf(MainLevelsTypes group)
    {
        var background = BackgroundUnlocker.DARK;
        CutScenesController.SetBackgroundToLevel((int)group, ref background);
        return background;
    }

    public static Image Shape(World world, GameObject parent, string name, SpriteShape shape, Vector2 position,
        Vector2 size, Color color)
    {
        var image = Element(world, parent, name, position, size).AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture from the content, kept in its proportions; the pointer passes through it.</summary>
    public static Image Picture(World world, GameObject parent, string name, string path, Vector2 position, Vector2 size)
    {
        var obj = Element(world, parent, name, position, size);
        var image = obj.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        obj.AddComponent<ScenePicture>().path = path;
        return image;
    }

    /// <summary>A padlock of a shackle over a body with a keyhole, <paramref name="height"/> tall.</summary>
    public static GameObject Lock(World world, GameObject parent, Vector2 position, float height, Color color)
    {
        var root = Element(world, parent, "Lock", position, new Vector2(height));
        var unit = height / 100f;
        Shape(world, root, "Shackle", SpriteShape.Ring, new Vector2(0f, 22f) * unit, new Vector2(54f) * unit, color);
        Shape(world, root, "Body", SpriteShape.RoundedRectangle, new Vector2(0f, -16f) * unit, new Vector2(76f, 58f) * unit, color);
        Shape(world, root, "Keyhole", SpriteShape.Circle, new Vector2(0f, -12f) * unit, new Vector2(14f) * unit, Night);
        return root;
    }

    /// <summary>A round dim glow behind an item, shown while the menu has it selected.</summary>
    public static GameObject SelectionGlow(World world, GameObject parent, Vector2 size, Color color)
    {
        var glow = Shape(world, parent, "Selected", SpriteShape.Glow, Vector2.Zero, size, color.WithAlpha(0.9f)).GameObject;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>A bright frame around an item, shown with its glow while the keys have it: the glow alone is lost on a
    /// bright background.</summary>
    public static GameObject SelectionFrame(World world, GameObject parent, Vector2 size, Color color)
    {
        const float thickness = 7f;
        var frame = Element(world, parent, "SelectedFrame", Vector2.Zero, size);
        var half = size / 2f - new Vector2(thickness / 2f);
        Shape(world, frame, "Top", SpriteShape.Square, new Vector2(0f, half.Y), new Vector2(size.X, thickness), color);
        Shape(world, frame, "Bottom", SpriteShape.Square, new Vector2(0f, -half.Y), new Vector2(size.X, thickness), color);
        Shape(world, frame, "Left", SpriteShape.Square, new Vector2(-half.X, 0f), new Vector2(thickness, size.Y), color);
        Shape(world, frame, "Right", SpriteShape.Square, new Vector2(half.X, 0f), new Vector2(thickness, size.Y), color);
        frame.SetActive(false);
        return frame;
    }
}
