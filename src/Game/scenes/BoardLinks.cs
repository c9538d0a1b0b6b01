using System.Numerics;
using Engine;
using Engine.Objects;
using Engine.Rendering;
using static BoardShapes;

// What goes with what on a board, in every colour mode: a small badge in a piece's top right corner carries the
// symbol of its link (the colour-blind marks' digit or shape), and a faint arc joins each teleport to its exit.
public sealed class BoardLinks(World world)
{
    public const float BadgeSize = 0.42f;
    public const float GlyphSize = 0.34f;
    public const float Corner = 0.3f;
    private const int ArcPoints = 24;
    public static readonly Color Disc = new(0.02f, 0.02f, 0.04f, 0.9f);

    /// <summary>The badges of the links a piece takes part in, stacked down from its corner when there are several
    /// (a door opened by two buttons).</summary>
    public void Badges(GameObject piece, IReadOnlyList<string> symbols, Color color)
    {
        for (var i = 0; i < symbols.Count; i++)
        {
            var badge = Child(world, piece, $"LinkBadge{i + 1}");
            badge.Transform.LocalPosition = new Vector3(Corner, Corner - i * BadgeSize, 0f);
            Sprite(badge, SpriteShape.Circle, Disc, BadgeSize, BoardLayers.Link);
            var glyph = Layer(world, badge, symbols[i], SpriteShape.Square, color, GlyphSize, BoardLayers.LinkSymbol);
            glyph.Texture = world.Resources.Load<Texture>(BoardMarks.FOLDER + symbols[i]);
        }
    }

    /// <summary>A faint bow from a teleport to its exit, bent to one side so arcs to a shared exit stay apart.</summary>
    public void Arc(string name, Vector3 from, Vector3 to, Color color)
    {
        var middle = (from + to) / 2f;
        var along = to - from;
        var bend = new Vector3(-along.Y, along.X, 0f) * 0.25f;
        var points = new Vector3[ArcPoints + 1];
        for (var i = 0; i <= ArcPoints; i++)
        {
            var t = (float)i / ArcPoints;
            // A quadratic curve through the bent middle point.
            points[i] = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * (middle + bend) + t * t * to;
        }
        var line = world.CreateObject(name).AddComponent<LineRenderer>();
        line.Width = 0.05f;
        line.Color = color.WithAlpha(0.28f);
        line.SortOrder = BoardLayers.Path;
        line.SetPositions(points);
    }
}
