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
    /// <summary>Gives back the start hint, up only at the very first start.</summary>
    public static GameObject Add(World world, GameObject buttons)
    {
        var helper = world.CreateObject("HelperManager").AddComponent<HelperManager>();

        // Solution hides while its playback runs and Skip stands in its place only then: both are set as the scene is
        // built, so the two never show together, and the move counter elsewhere may show as the playback ends.
        // The switches go on after the activators: a switch that hides its object keeps later parts from waking.
        var solution = GameScreenLayout.CommandButton(world, buttons, "Solution", PhraseIds.SOLUTION,
            GameScreenBands.BottomLeft, GameScreenBands.FromBottomLeft(0), CommandType.help, helper.INeedHelp).GameObject;
        solution.AddComponent<HelperUIManagerDisabler>();
        var skip = GameScreenLayout.CommandButton(world, buttons, "Skip", PhraseIds.SKIP, GameScreenBands.BottomLeft,
            GameScreenBands.FromBottomLeft(0), CommandType.skip, helper.SkipHelp);
        skip.AddComponent<HelperUIManager>();

        // On the caption line under the board: over the board it would lie across the walls.
        var startHint = GameScreenLayout.CaptionLine(world, buttons, "StartHint");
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
