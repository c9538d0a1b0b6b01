using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;
using static GuiBuild;

/// <summary>The game screen's share of the solution playback: its manager, the solution and skip controls in the
/// screen's button bar, and the hint at the very first start.</summary>
public static class PlaybackControls
{
    private const int PHRASE_SKIP = 2;
    private const int PHRASE_SOLUTION = 4;
    private const int PHRASE_SWIPE = 15;

    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 FromBottomLeft = new(HudButtonSize.X / 2f + 30f, HudButtonSize.Y / 2f + 30f);
    private static readonly Vector2 FromBottomRight = FromBottomLeft with { X = -FromBottomLeft.X };
    private static readonly Vector2 HintFromBottom = new(0f, 70f);

    public static void Add(World world, GameObject buttons)
    {
        var helper = world.CreateObject("HelperManager").AddComponent<HelperManager>();

        // Solution hides while its playback runs; Skip shows only then.
        // The switches go on after the activators: a switch that hides its object keeps later parts from waking.
        var solution = GameScreenLayout.CommandButton(world, buttons, "Solution", PHRASE_SOLUTION, BottomLeft,
            FromBottomLeft, CommandType.help, helper.INeedHelp).GameObject;
        solution.AddComponent<HelperUIManagerDisabler>();
        var skip = GameScreenLayout.CommandButton(world, buttons, "Skip", PHRASE_SKIP, BottomRight, FromBottomRight,
            CommandType.skip, helper.SkipHelp);
        skip.AddComponent<HelperUIManager>();

        // One row in the strip under the board, where the hidden Solution button leaves room: over the board it
        // would lie across the walls. The word ends at the centre, so a longer translation grows to the left.
        var startHint = InterfaceBuild.Element(world, buttons, "StartHint", HintFromBottom, new Vector2(900f, 100f));
        var hintRect = startHint.GetComponent<RectTransform>()!;
        hintRect.AnchorMin = hintRect.AnchorMax = new Vector2(0.5f, 0f);
        var hint = InterfaceBuild.Fill(world, startHint, "Hint");
        var swipe = InterfaceBuild.Element(world, hint, "Swipe", new Vector2(-235f, 0f), new Vector2(450f, 90f)).AddComponent<Label>();
        swipe.FontSize = 56f;
        swipe.Color = InterfaceBuild.Glow;
        swipe.HorizontalAlignment = HorizontalAlignment.Right;
        swipe.AddComponent<LabelTranslator>().idPhrase = PHRASE_SWIPE;
        var arrow = InterfaceBuild.Element(world, hint, "Arrow", new Vector2(40f, 0f), new Vector2(80f, 100f)).AddComponent<Label>();
        arrow.Text = "▶";
        arrow.FontSize = 72f;
        arrow.Color = InterfaceBuild.Glow;
        var hintToStart = startHint.AddComponent<HintToStart>();
        hintToStart.mobileHint = hint;
        hintToStart.hidedUIElements = [solution];
    }
}
