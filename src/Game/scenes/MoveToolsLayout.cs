using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;
using static GameScreenBands;

/// <summary>The game screen's move tools: Hint beside Menu with its small arrow beside it and the hinted move drawn on
/// the board, the hint's message in the title's place, the move counter beside Restart (the level's time under it
/// while the timer is on), Undo and Redo in the bottom right corner. The bands above and below the board are the only room a wide board leaves: at the sides the tools
/// would lie across its walls.</summary>
public static class MoveToolsLayout
{
    public static void Add(World world, GameObject buttons, GameObject titlePlace)
    {
        var tools = world.CreateObject("MoveTools");
        var undo = tools.AddComponent<MoveUndo>();
        var hint = tools.AddComponent<HintFinder>();
        tools.AddComponent<PlayTimeCounter>();

        var undoButton = GameScreenLayout.CommandButton(world, buttons, "Undo", PhraseIds.UNDO, BottomRight,
            FromBottomRight(1), CommandType.undo, undo.Undo);
        undo.refusal = undoButton.AddComponent<RefusalShake>();
        var redoButton = GameScreenLayout.CommandButton(world, buttons, "Redo", PhraseIds.REDO, BottomRight,
            FromBottomRight(0), CommandType.redo, undo.Redo);
        undo.redoRefusal = redoButton.AddComponent<RefusalShake>();
        redoButton.AddComponent<RedoButtonState>().button = redoButton;
        var hintButton = GameScreenLayout.CommandButton(world, buttons, "HintFromHere", PhraseIds.HINT, TopLeft,
            FromTopLeft(1), CommandType.hint, hint.Hint);
        hint.refusal = hintButton.AddComponent<RefusalShake>();

        hint.arrow = Pinned(world, buttons, "HintArrow", TopLeft, ArrowAt, new Vector2(ArrowWidth, 80f), 60f);
        hint.message = Pinned(world, titlePlace, "HintMessage", new Vector2(0.5f), Vector2.Zero,
            new Vector2(TitleWidth, TitleHeight), 32f);
        hint.path = HintPathLayout.Add(world);
        titlePlace.GetComponent<TitlePlace>()!.message = hint.message;
        var counter = Pinned(world, buttons, "MoveCounter", TopRight, CounterAt, new Vector2(CounterWidth, 60f), 34f);
        counter.AddComponent<MoveCounterLabel>().label = counter;
        AddLevelTimer(world, buttons, counter);
    }

    // The level's time in the counter's place, the counter risen over it.
    private static void AddLevelTimer(World world, GameObject buttons, Label counter)
    {
        var time = Pinned(world, buttons, "LevelTimer", TopRight, TimerAt, new Vector2(CounterWidth, TimerHeight), 28f);
        var timer = time.AddComponent<LevelTimerLabel>();
        timer.label = time;
        timer.counter = counter.GetComponent<RectTransform>();
        (timer.counterAlone, timer.counterOverTimer) = (CounterAt, CounterOverTimerAt);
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
