using Engine.Input;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class FullScreenKeysTests
{
    // Keys held from an earlier frame, keys that go down in this one; whether the mode switches, and which of the
    // keys that went down the game still sees.
    [Theory]
    [InlineData("", "F11", true, "")]
    [InlineData("", "LeftAlt Return", true, "LeftAlt")]
    [InlineData("RightAlt", "KeypadEnter", true, "")]
    [InlineData("LeftAlt", "Return KeypadEnter", true, "")]
    [InlineData("LeftAlt", "F11 Return", true, "")]
    [InlineData("", "Return", false, "Return")]
    [InlineData("", "LeftAlt", false, "LeftAlt")]
    [InlineData("LeftShift", "Return", false, "Return")]
    [InlineData("", "F10 F12", false, "F10 F12")]
    public void F11_and_Alt_with_Enter_switch_the_mode_and_the_game_never_sees_the_keys_that_did(string held,
        string pressed, bool switches, string seen)
    {
        var devices = new SimulatedInput();
        var display = new HeadlessDisplay();
        var changes = 0;
        display.ModeChanged += () => changes++;
        var keys = new FullScreenKeys(devices, display);
        var frame = new InputFrame();
        foreach (var key in Keys(held))
        {
            devices.Press(key);
        }
        keys.Poll(frame);
        frame.ClearEdges();

        foreach (var key in Keys(pressed))
        {
            devices.Press(key);
        }
        keys.Poll(frame);

        Assert.Equal(switches, display.IsFullScreen);
        Assert.Equal(switches ? 1 : 0, changes);
        var all = Keys(held).Concat(Keys(pressed)).Distinct();
        Assert.Equal(Keys(seen), all.Where(key => frame.KeysPressed[(int)key]));
    }

    [Fact]
    public void F11_pressed_again_on_a_later_frame_switches_back()
    {
        var devices = new SimulatedInput();
        var display = new HeadlessDisplay();
        var keys = new FullScreenKeys(devices, display);
        var frame = new InputFrame();

        foreach (var expected in new[] { true, false, true })
        {
            devices.Tap(KeyCode.F11);
            frame.ClearEdges();
            keys.Poll(frame);
            Assert.Equal(expected, display.IsFullScreen);
        }
    }

    private static IEnumerable<KeyCode> Keys(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KeyCode>);
}
