using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static ControlManager;

/// <summary>The game screen's share of the solution playback: its manager, the solution and skip controls, and the
/// hint at the very first start.</summary>
public static class PlaybackControls
{
    private const int PHRASE_SKIP = 2;
    private const int PHRASE_SOLUTION = 4;
    private const int PHRASE_SWIPE = 15;

    private static readonly Vector2 ButtonSize = new(320f, 96f);

    public static void Add(World world, GameObject canvas)
    {
        var helper = world.CreateObject("HelperManager").AddComponent<HelperManager>();

        // Solution hides while its playback runs; Skip shows only then.
        var solution = CommandButton(world, canvas, "Solution", PHRASE_SOLUTION, new Vector2(-760f, -470f), CommandType.help, helper.INeedHelp);
        solution.AddComponent<HelperUIManagerDisabler>();
        var skip = CommandButton(world, canvas, "Skip", PHRASE_SKIP, new Vector2(760f, -470f), CommandType.skip, helper.SkipHelp);
        skip.AddComponent<HelperUIManager>();

        var startHint = InterfaceBuild.Element(world, canvas, "StartHint", new Vector2(0f, -300f), new Vector2(900f, 220f));
        var hint = InterfaceBuild.Fill(world, startHint, "Hint");
        InterfaceBuild.Text(world, hint, "Swipe", "", 56f, 50f, InterfaceBuild.Glow).AddComponent<LabelTranslator>().idPhrase = PHRASE_SWIPE;
        InterfaceBuild.Text(world, hint, "Arrow", "→", 80f, -50f, InterfaceBuild.Glow);
        var hintToStart = startHint.AddComponent<HintToStart>();
        hintToStart.mobileHint = hint;
        hintToStart.hidedUIElements = [solution];
    }

    // The playback switch goes on after the activator: a switch that hides its object keeps later parts from waking.
    private static GameObject CommandButton(
        World world, GameObject canvas, string name, int phrase, Vector2 position, CommandType command, Action click)
    {
        var obj = InterfaceBuild.Element(world, canvas, name, position, ButtonSize);
        obj.AddComponent<Image>().Color = InterfaceBuild.Night;
        var button = obj.AddComponent<Button>();
        button.AddClickAction(click);
        var activator = obj.AddComponent<ButtonActivator>();
        activator.commandType = command;
        activator.button = button;
        InterfaceBuild.Text(world, obj, "Label", "", 40f, 0f, InterfaceBuild.Glow).AddComponent<LabelTranslator>().idPhrase = phrase;
        return obj;
    }
}
