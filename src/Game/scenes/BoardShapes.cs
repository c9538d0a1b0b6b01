using System.Numerics;
using Engine;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

// Small building blocks of the board pieces: placed objects, solid boxes and generated shapes.
public static class BoardShapes
{
    // Smaller than a cell, so neighbours at rest never touch and a body stopped against a piece rounds to its cell.
    public const float ColliderSize = 0.9f;

    // A pad is felt only near its centre: the charge it catches is stopped and snapped, and the snap must land on
    // the pad itself, not on the cell before it, or the charge would leave the pad and be caught again.
    public const float PadSize = 0.08f;

    public const string PIECES_FOLDER = "Textures/Pieces/";

    public static GameObject Piece(World world, string name, BoardCell cell, string tag = "Untagged")
    {
        var piece = world.CreateObject($"{name}_{cell.X}_{cell.Y}");
        piece.Tag = tag;
        piece.Transform.LocalPosition = BoardSpace.ToWorld(cell);
        return piece;
    }

    public static BoxCollider2D Box(GameObject piece)
    {
        var box = piece.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(ColliderSize);
        return box;
    }

    public static BoxCollider2D Pad(GameObject piece)
    {
        var pad = piece.AddComponent<BoxCollider2D>();
        pad.Size = new Vector2(PadSize);
        pad.IsTrigger = true;
        return pad;
    }

    public static Rigidbody2D Body(GameObject piece, RigidbodyType2D type)
    {
        var body = piece.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    public static GameObject Child(World world, GameObject parent, string name, bool active = true)
    {
        var child = world.CreateObject(name, parent.Transform);
        child.SetActive(active);
        return child;
    }

    public static SpriteRenderer Sprite(
        GameObject obj, SpriteShape shape, Color color, float size, int order, float turnDegrees = 0f)
    {
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Color = color;
        sprite.Size = new Vector2(size);
        sprite.SortOrder = order;
        if (turnDegrees != 0f)
        {
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, turnDegrees);
        }
        return sprite;
    }

    /// <summary>A generated piece picture, tinted; a plain square stands in while the content lacks it.</summary>
    public static SpriteRenderer Picture(World world, GameObject obj, string picture, Color color, float size, int order)
    {
        var sprite = Sprite(obj, SpriteShape.Square, color, size, order);
        sprite.Texture = world.Resources.Load<Texture>(PIECES_FOLDER + picture);
        return sprite;
    }

    // A shape on a child of its own, for pieces drawn in several layers.
    public static SpriteRenderer Layer(World world, GameObject parent, string name, SpriteShape shape, Color color,
        float size, int order, float turnDegrees = 0f) =>
        Sprite(Child(world, parent, name), shape, color, size, order, turnDegrees);
}
