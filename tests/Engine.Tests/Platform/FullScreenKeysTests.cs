/*
 * Drives FullScreenKeys with simulated devices and a headless display, then checks both the
 * display mode and the key presses left in the InputFrame for the game. Poll carries device state
 * into the frame and switches the mode when it finds the right keys. ClearEdges has to run between
 * polls, or presses from an earlier frame would still be in KeysPressed.
 */
using Engine.Input;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class FullScreenKeysTests
{
    // Keys held from an earlier frame (let go in this one, when tapped), keys that go down in this one (and are let go
    // within it, when tapped); whether the mode switches, and which of the keys that went down the game still sees.
    [Theory]
    [InlineData("", "F11", false, true, "")]
    [InlineData("", "LeftAlt Return", false, true, "LeftAlt")]
    [InlineData("", "LeftAlt Return", true, true, "LeftAlt")]
    [InlineData("RightAlt", "KeypadEnter", false, true, "")]
    [InlineData("LeftAlt", "Return", true, true, "")]
    [InlineData("LeftAlt", "Return KeypadEnter", false, true, "")]
    [InlineData("LeftAlt", "F11 Return", false, true, "")]
    [InlineData("", "Return", false, false, "Return")]
    [InlineData("", "LeftAlt", false, false, "LeftAlt")]
    [InlineData("LeftShift", "Return", false, false, "Return")]
    [InlineData("", "F10 F12", true, false, "F10 F12")]
    public void F11_and_Alt_with_Enter_switch_the_mode_and_the_game_never_sees_the_keys_that_did(string held,
        string pressed, bool tapped, bool switches, string seen)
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
        // This poll plays the earlier frame: the held keys go down here, and clearing the edges
        // keeps them out of the presses checked at the end.
        keys.Poll(frame);
        frame.ClearEdges();

        if (tapped)
        {
            // Held keys are let go before the new ones are tapped, yet the row with LeftAlt held
            // and Return tapped still switches: an Alt released within the frame counts for it.
            foreach (var key in Keys(held))
            {
                devices.Release(key);
            }
        }
        foreach (var key in Keys(pressed))
        {
            if (tapped)
            {
                devices.Tap(key);
            }
            else
            {
                devices.Press(key);
            }
        }
        keys.Poll(frame);

        Assert.Equal(switches, display.IsFullScreen);
        // Two triggers in one frame make one switch. With LeftAlt held, "F11 Return" must raise
        // ModeChanged once, since a second switch would restore the old mode.
        Assert.Equal(switches ? 1 : 0, changes);
        // The order is held keys, then pressed ones, so the last column of a row has to list its
        // keys in that order.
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

    /// <summary>
    /// An empty string yields no keys, because the empty entry is dropped before Enum.Parse could
    /// throw on it.
    /// </summary>
    private static IEnumerable<KeyCode> Keys(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KeyCode>);
}
