using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static InterfaceBuild;

/// <summary>The controls of the colour-blind and monochrome rows of the settings window: a small on/off switch on
/// the row, flipped by a click on the row or by left and right while the row is selected.</summary>
public static class ColourModeRows
{
    private static readonly Vector2 TrackSize = new(72f, 38f);
    private static readonly Vector2 KnobSize = new(30f);
    private static readonly Vector2 SwitchAt = new(-232f, 0f);

    public static DaltonismControllerGUI Daltonism(World world, GameObject row) =>
        Add<DaltonismControllerGUI>(world, row);

    public static MonochromeControllerGUI Monochrome(World world, GameObject row) =>
        Add<MonochromeControllerGUI>(world, row);

    private static TSwitch Add<TSwitch>(World world, GameObject row) where TSwitch : ModeSwitchGUI, new()
    {
        var look = Element(world, row, "Switch", SwitchAt, TrackSize);
        var on = Look(world, look, "On", Glow, knobRight: true);
        var off = Look(world, look, "Off", Muted.WithAlpha(0.6f), knobRight: false);
        var modeSwitch = row.AddComponent<TSwitch>();
        modeSwitch.skinEnable = on;
        modeSwitch.skinDisable = off;
        row.GetComponent<Button>()?.AddClickAction(modeSwitch.ChangeState);
        var commands = row.AddComponent<ModeSwitchCommands>();
        commands.modeSwitch = modeSwitch;
        commands.row = row.GetComponent<ItemGUI>();
        return modeSwitch;
    }

    // The knob's side says on or off as well as the colour does.
    private static GameObject Look(World world, GameObject parent, string name, Color color, bool knobRight)
    {
        var look = Fill(world, parent, name);
        LevelArt.Shape(world, look, "Track", SpriteShape.RoundedRectangle, Vector2.Zero, TrackSize, color.WithAlpha(color.A * 0.45f));
        var knobX = (TrackSize.X - TrackSize.Y) / 2f * (knobRight ? 1f : -1f);
        LevelArt.Shape(world, look, "Knob", SpriteShape.Circle, new Vector2(knobX, 0f), KnobSize, color);
        return look;
    }
}
