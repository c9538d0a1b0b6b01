/*
 * Checks the colour-blind and monochrome modes from stored number to screen. A switch writes the
 * modes and announces them on the event bus, and switch skins, camera effect, image colours and
 * labels follow. Monochrome brings colour-blind mode with it, which leaves three states: both off,
 * colour-blind alone, or both on. The tests set the store directly or press a switch, then compare
 * the modes, the events in order and what each component shows.
 */
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Tests.Settings;

// The two colour modes through their settings switches and the components that follow them.
public sealed class ColourModeTests : GameTest
{
    private const string DALTONISM = "EVENT_CHANGE_DALTONISM_MODE";
    private const string MONOCHROME = "EVENT_CHANGE_MONOCHROME_MODE";

    /// <summary>
    /// Filled from the constructor on, in the order of dispatch.
    /// </summary>
    private readonly List<string> events = new();

    public ColourModeTests()
    {
        CreateBus();
        EventManager.Dispatched += events.Add;
    }

    /// <summary>
    /// An event follows each write, even one that changes nothing. From colour-blind alone,
    /// pressing Daltonism writes both modes off and announces both, though monochrome was off
    /// already. Pressing Monochrome with both on writes only that mode, so one event comes and
    /// colour-blind stays on.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool, string[]> Switches => new()
    {
        // colour-blind before, monochrome before, switch pressed, colour-blind after, monochrome after, events
        { false, false, "Monochrome", true, true, [MONOCHROME, DALTONISM] },
        { true, true, "Monochrome", true, false, [MONOCHROME] },
        { true, true, "Daltonism", false, false, [DALTONISM, MONOCHROME] },
        { true, false, "Daltonism", false, false, [DALTONISM, MONOCHROME] },
        { false, false, "Daltonism", true, false, [DALTONISM] },
        { true, false, "Monochrome", true, true, [MONOCHROME, DALTONISM] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_moves_between_the_three_states_and_announces_each_mode_it_writes(bool daltonism,
        bool monochrome, string pressed, bool daltonismAfter, bool monochromeAfter, string[] expectedEvents)
    {
        // The starting state is stored before the components are made, so that they come up in it.
        Store(daltonism, monochrome);
        var daltonismSwitch = Switch<DaltonismControllerGUI>();
        var monochromeSwitch = Switch<MonochromeControllerGUI>();
        var effect = BoardCamera();
        // Drops whatever the setup dispatched, leaving only the events of the press.
        events.Clear();

        (pressed == "Daltonism" ? (ModeSwitchGUI)daltonismSwitch : monochromeSwitch).ChangeState();

        Assert.Equal((daltonismAfter, monochromeAfter), (DaltonismMode.Enabled, MonochromeMode.Enabled));
        Assert.Equal(expectedEvents, events);
        // One skin is on exactly when the other is off, so a switch showing both or neither fails.
        Assert.Equal((daltonismAfter, !daltonismAfter), SkinsShown(daltonismSwitch));
        Assert.Equal((monochromeAfter, !monochromeAfter), SkinsShown(monochromeSwitch));
        Assert.Equal(monochromeAfter, effect.Enabled);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void A_stored_number_above_zero_reads_as_on(int stored, bool on)
    {
        // Written straight to the store, since going through the modes' own methods would not give
        // values such as 5 or -3.
        World.Store.SetInt(DaltonismMode.DALTONISM_MODE, stored);
        World.Store.SetInt(MonochromeMode.DALTONISM_MONOCHROME_MODE, stored);

        Assert.Equal((on, on), (DaltonismMode.Enabled, MonochromeMode.Enabled));
    }

    [Fact]
    public void A_stored_value_that_is_not_a_number_reads_as_off_and_is_reported_once()
    {
        World.Store.SetString(DaltonismMode.DALTONISM_MODE, "yes");

        Assert.False(DaltonismMode.Enabled);
        // Read a second time on purpose: the single log line below shows that repeated reads do
        // not report again.
        Assert.False(DaltonismMode.Enabled);
        Assert.Single(Logged, line => line.Contains("DALTONISM_MODE") && line.Contains("yes"));
    }

    [Fact]
    public void A_switched_off_component_catches_up_when_enabled_again()
    {
        var monochromeSwitch = Switch<MonochromeControllerGUI>();
        var effect = BoardCamera();
        // Both objects are inactive while the mode changes, so the right state afterwards must
        // come from being enabled again.
        monochromeSwitch.GameObject.SetActive(false);
        effect.GameObject.SetActive(false);

        MonochromeMode.Enable();
        monochromeSwitch.GameObject.SetActive(true);
        effect.GameObject.SetActive(true);

        Assert.Equal((true, false), SkinsShown(monochromeSwitch));
        Assert.True(effect.Enabled);
    }

    [Fact]
    public void An_image_painted_white_as_faint_as_it_was_in_monochrome_gets_back_the_colour_it_was_built_with()
    {
        var pink = new Color(1f, 0.46f, 0.85f, 0.9f);
        // The colour is set before the controller is added, so pink is what it has to give back.
        // The 0.9 alpha is the same in pink and in the white, so alpha cannot tell the controller
        // whether the image is painted.
        var image = Spawn<Image>(i => i.Color = pink);
        image.AddComponent<MonochromeImgColorController>();

        MonochromeMode.Enable();
        Assert.Equal(Color.White.WithAlpha(0.9f), image.Color);
        MonochromeMode.Disable();
        Assert.Equal(pink, image.Color);
    }

    [Fact]
    public void Labels_follow_their_mode_even_while_hidden()
    {
        var daltonism = Spawn<DaltonismLabel>();
        var monochrome = Spawn<MonochromeLabel>();
        var antiMonochrome = Spawn<AntiMonochromeLabel>();
        // A local function, so each call reads the labels afresh.
        bool[] Shown() => [daltonism.GameObject.ActiveSelf, monochrome.GameObject.ActiveSelf, antiMonochrome.GameObject.ActiveSelf];
        Assert.Equal([false, false, true], Shown());

        // Monochrome turns colour-blind mode on as well, so one press shows both hidden labels.
        // They are inactive when it comes and must still hear it.
        Switch<MonochromeControllerGUI>().ChangeState();
        Assert.Equal([true, true, false], Shown());

        // Turning colour-blind mode off takes monochrome with it, which returns all three labels
        // to the start.
        Switch<DaltonismControllerGUI>().ChangeState();
        Assert.Equal([false, false, true], Shown());
    }

    private void Store(bool daltonism, bool monochrome)
    {
        // Goes past the modes' own methods, so it can set any starting pair.
        World.Store.SetInt(DaltonismMode.DALTONISM_MODE, daltonism ? 1 : 0);
        World.Store.SetInt(MonochromeMode.DALTONISM_MONOCHROME_MODE, monochrome ? 1 : 0);
    }

    private TSwitch Switch<TSwitch>() where TSwitch : ModeSwitchGUI, new() => Spawn<TSwitch>(modeSwitch =>
    {
        // ChangeState and SkinsShown work on these two objects, so each switch gets its own pair
        // as children.
        modeSwitch.skinEnable = World.CreateObject("On", modeSwitch.Transform);
        modeSwitch.skinDisable = World.CreateObject("Off", modeSwitch.Transform);
    });

    private GreyscaleEffect BoardCamera()
    {
        var camera = Spawn<Camera>();
        var effect = camera.AddComponent<GreyscaleEffect>();
        // Starts off, so an effect found on later was turned on by the controller.
        effect.Enabled = false;
        camera.AddComponent<MonochromeCameraController>().monochromeEffect = effect;
        return effect;
    }

    private static (bool On, bool Off) SkinsShown(ModeSwitchGUI modeSwitch) =>
        (modeSwitch.skinEnable!.ActiveSelf, modeSwitch.skinDisable!.ActiveSelf);
}
