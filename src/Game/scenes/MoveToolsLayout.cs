using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;
using static GuiBuild;

/// <summary>The game screen's move tools: Hint beside Menu with the arrow it lights beside it, Undo beside Restart,
/// the move counter in the bottom right corner and the hint's message along the bottom. The bands above and below
/// the board are the only room a wide board leaves: at the sides the tools would lie across its walls. Skip, the
/// corner's other tenant, shows only during the playback, when the counter hides.</summary>
public static class MoveToolsLayout
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 HintAt = new(HudButtonSize.X * 1.5f + 60f, -(HudButtonSize.Y / 2f + 30f));
    private static readonly Vector2 UndoAt = HintAt with { X = -HintAt.X };
    private static readonly Vector2 ArrowAt = HintAt + new Vector2(HudButtonSize.X / 2f + 60f, 0f);
    private static readonly Vector2 CounterAt = new(-(HudButtonSize.X / 2f + 30f), HudButtonSize.Y / 2f + 30f);

    public static void Add(World world, GameObject buttons)
    {
        var tools = world.CreateObject("MoveTools");
        var undo = tools.AddComponent<MoveUndo>();
        var hint = tools.AddComponent<HintFinder>();

        var undoButton = GameScreenLayout.CommandButton(world, buttons, "Undo", PhraseIds.UNDO, TopRight, UndoAt,
            CommandType.undo, undo.Undo);
        undo.refusal = undoButton.AddComponent<RefusalShake>();
        var hintButton = GameScreenLayout.CommandButton(world, buttons, "HintFromHere", PhraseIds.HINT, TopLeft, HintAt,
            CommandType.hint, hint.Hint);
        hint.refusal = hintButton.AddComponent<RefusalShake>();

        hint.arrow = Pinned(world, buttons, "HintArrow", TopLeft, ArrowAt, new Vector2(100f, 100f), 80f);
        // On the caption line under the board: above it the message would lie across the board's bottom rows.
        hint.message = Pinned(world, buttons, "HintMessage", new Vector2(0.5f, 0f), new Vector2(0f, 70f),
            new Vector2(1400f, 70f), 40f);
        var counter = Pinned(world, buttons, "MoveCounter", BottomRight, CounterAt, new Vector2(HudButtonSize.X + 60f, 60f),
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
