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
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 FromBottomLeft = new(HudButtonSize.X / 2f + 30f, HudButtonSize.Y / 2f + 30f);
    private static readonly Vector2 FromBottomRight = FromBottomLeft with { X = -FromBottomLeft.X };
    private static readonly Vector2 HintFromBottom = new(0f, 70f);

    /// <summary>Gives back the start hint, up only at the very first start.</summary>
    public static GameObject Add(World world, GameObject buttons)
    {
        var helper = world.CreateObject("HelperManager").AddComponent<HelperManager>();

        // Solution hides while its playback runs; Skip shows only then.
        // The switches go on after the activators: a switch that hides its object keeps later parts from waking.
        var solution = GameScreenLayout.CommandButton(world, buttons, "Solution", PhraseIds.SOLUTION, BottomLeft,
            FromBottomLeft, CommandType.help, helper.INeedHelp).GameObject;
        solution.AddComponent<HelperUIManagerDisabler>();
        var skip = GameScreenLayout.CommandButton(world, buttons, "Skip", PhraseIds.SKIP, BottomRight, FromBottomRight,
            CommandType.skip, helper.SkipHelp);
        skip.AddComponent<HelperUIManager>();

        // One row in the strip under the board, where the hidden Solution button leaves room: over the board it
        // would lie across the walls.
        var startHint = InterfaceBuild.Element(world, buttons, "StartHint", HintFromBottom, new Vector2(900f, 100f));
        var hintRect = startHint.GetComponent<RectTransform>()!;
        hintRect.AnchorMin = hintRect.AnchorMax = new Vector2(0.5f, 0f);
        var hint = InterfaceBuild.Fill(world, startHint, "Hint");
        var words = InterfaceBuild.Fill(world, hint, "Words").AddComponent<Label>();
        words.FontSize = 56f;
        words.Color = InterfaceBuild.Glow;
        hint.AddComponent<StartHintText>().label = words;
        var hintToStart = startHint.AddComponent<HintToStart>();
        hintToStart.mobileHint = hint;
        hintToStart.hidedUIElements = [solution];
        return hint;
    }
}
