using System.Numerics;
using Engine;
using Engine.Objects;
using Engine.Rendering;
using static BoardShapes;

// The colour-blind marks of the board: a white symbol on a dark disc, shown only in the colour-blind mode, wherever
// a piece's colour carries meaning. Lit and dark lamps, hazards and dangerous buttons get symbols of their own. What
// goes with what (a button and the doors it opens share a digit, a teleport and its exit a shape) the link badges
// show in every mode, so the links need no second mark here.
public sealed class BoardMarks(World world)
{
    public const string FOLDER = "Textures/Marks/";
    public const string CROSS = "Cross";

    public static readonly string[] LinkShapes = ["Triangle", "Square", "Hourglass", "Star", "Crescent", "Diamond", "Plus", "Bars"];

    private const float DiscSize = 0.5f;
    private const float SymbolSize = 0.36f;
    private static readonly Color Disc = new(0.03f, 0.03f, 0.05f, 0.85f);

    // Digits run 1 to 9 and start again; no level has more buttons than that.
    public static string Digit(int link) => $"Digit{link % 9 + 1}";

    public static string LinkShape(int link) => LinkShapes[link % LinkShapes.Length];

    public GameObject LitLamp(GameObject look) => Mark(look, "Lit", symbol: null, SpriteShape.Circle, SymbolSize * 0.75f);

    public GameObject DarkLamp(GameObject look) => Mark(look, "Dark", symbol: null, SpriteShape.Ring, SymbolSize);

    // The hazard's body is turned a quarter of the way round; the cross is turned back so it reads as an X.
    public GameObject Hazard(GameObject body)
    {
        var mark = Mark(body, "Danger", CROSS, SpriteShape.Square, SymbolSize);
        mark.Transform.LocalEulerAngles = new Vector3(0f, 0f, -body.Transform.LocalEulerAngles.Z);
        return mark;
    }

    // A dangerous button carries the hazard's own mark; its digit stays on its badge in the corner.
    public GameObject DangerousButton(GameObject button) => Mark(button, "Danger", CROSS, SpriteShape.Square, SymbolSize);

    private GameObject Mark(GameObject parent, string name, string? symbol, SpriteShape shape, float symbolSize)
    {
        var mark = Child(world, parent, $"ColourBlind{name}");
        Sprite(mark, SpriteShape.Circle, Disc, DiscSize, BoardLayers.Mark);
        // Named after its symbol, so the board's objects say which pieces belong together.
        var sprite = Layer(world, mark, symbol ?? shape.ToString(), shape, Color.White, symbolSize, BoardLayers.MarkSymbol);
        if (symbol is not null)
        {
            sprite.Texture = Symbol(symbol);
        }
        mark.AddComponent<DaltonismLabel>();
        return mark;
    }

    private Texture? Symbol(string name) => world.Resources.Load<Texture>(FOLDER + name);
}
