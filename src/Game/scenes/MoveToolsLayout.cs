using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;
using static GuiBuild;

/// <summary>The game screen's move tools: Undo under Restart, Hint over Solution with the arrow it lights beside
/// it, the move counter under Undo (the level's title holds the top) and the hint's message along the bottom.</summary>
public static class MoveToolsLayout
{
    public const int PHRASE_UNDO = 71;
    public const int PHRASE_HINT = 72;

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 UndoAt = new(-(HudButtonSize.X / 2f + 30f), -(HudButtonSize.Y * 1.5f + 50f));
    private static readonly Vector2 HintAt = new(HudButtonSize.X / 2f + 30f, HudButtonSize.Y * 1.5f + 50f);
    private static readonly Vector2 ArrowAt = HintAt + new Vector2(HudButtonSize.X / 2f + 60f, 0f);
    private static readonly Vector2 CounterAt = UndoAt - new Vector2(0f, HudButtonSize.Y / 2f + 50f);

    public static void Add(World world, GameObject buttons)
    {
        var tools = world.CreateObject("MoveTools");
        var undo = tools.AddComponent<MoveUndo>();
        var hint = tools.AddComponent<HintFinder>();

        var undoButton = GameScreenLayout.CommandButton(world, buttons, "Undo", PHRASE_UNDO, TopRight, UndoAt,
            CommandType.undo, undo.Undo);
        undo.refusal = undoButton.AddComponent<RefusalShake>();
        var hintButton = GameScreenLayout.CommandButton(world, buttons, "HintFromHere", PHRASE_HINT, BottomLeft, HintAt,
            CommandType.hint, hint.Hint);
        hint.refusal = hintButton.AddComponent<RefusalShake>();

        hint.arrow = Pinned(world, buttons, "HintArrow", BottomLeft, ArrowAt, new Vector2(100f, 100f), 80f);
        hint.message = Pinned(world, buttons, "HintMessage", new Vector2(0.5f, 0f), new Vector2(0f, 200f),
            new Vector2(1400f, 70f), 40f);
        var counter = Pinned(world, buttons, "MoveCounter", TopRight, CounterAt, new Vector2(HudButtonSize.X + 60f, 60f),
            34f);
        counter.AddComponent<MoveCounterLabel>().label = counter;
    }

    private static Label Pinned(World world, GameObject parent, string name, Vector2 anchor, Vector2 offset,
        Vector2 size, float fontSize)
    {
        var element = InterfaceBuild.Element(world, parent, name, offset, size);
        var rect = element.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        var label = element.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = InterfaceBuild.Glow;
        return label;
    }
}
