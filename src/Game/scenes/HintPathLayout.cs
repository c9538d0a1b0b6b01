using System.Numerics;
using Engine;
using Engine.Objects;
using Engine.Rendering;
using static BoardShapes;

/// <summary>The hinted move's trail on the board, in the board's own look: a soft wide glow under a bright thread,
/// over the floor and under the pieces it passes, a chevron and a ring above them so the way reads at a glance.
/// Hidden until a hint answers.</summary>
public static class HintPathLayout
{
    public static HintPath Add(World world)
    {
        var root = world.CreateObject("HintPath");
        var path = root.AddComponent<HintPath>();
        path.halo = Line(world, root, "Halo", 0.42f, BoardLayers.Path);
        path.trail = Line(world, root, "Trail", 0.1f, BoardLayers.Effect);
        path.chevron = Line(world, root, "Chevron", 0.11f, BoardLayers.Effect);
        path.ring = Layer(world, root, "Ring", SpriteShape.Ring, path.color, 0.9f, BoardLayers.Effect);
        path.origin = Layer(world, root, "Origin", SpriteShape.Glow, path.color, 1.3f, BoardLayers.Path);
        root.SetActive(false);
        return path;
    }

    private static LineRenderer Line(World world, GameObject root, string name, float width, int order)
    {
        var line = Child(world, root, name).AddComponent<LineRenderer>();
        line.Width = width;
        line.SortOrder = order;
        line.SetPositions([Vector3.Zero, Vector3.Zero]);
        return line;
    }
}
