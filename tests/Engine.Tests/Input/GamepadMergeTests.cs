/*
 * Checks how GamepadMerge.Write folds several pads into the one joystick state of an InputFrame.
 * Pad turns a slot's text into a reading or null, Write merges the list, and On turns the button
 * arrays back into text for comparison. The two stick axes are judged apart by size of lean, and
 * buttons are joined across pads.
 */
using System.Globalization;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class GamepadMergeTests
{
    // Slots are split by "|": "-" is an empty slot, otherwise the stick's x and y, then H and P with the buttons
    // held and pressed this frame.
    [Theory]
    [InlineData("-|-|-|-", 0f, 0f, "", "")]
    [InlineData("-|0.6 -0.2 H0,7 P7|-|-", 0.6f, -0.2f, "0 7", "7")]
    [InlineData("-|-|-|0 1 H3 P3", 0f, 1f, "3", "3")]
    [InlineData("0.2 0 H1|-0.9 0.5 H2 P2", -0.9f, 0.5f, "1 2", "2")]
    [InlineData("0.8 0|0 -0.3", 0.8f, -0.3f, "", "")]
    [InlineData("0 0|0.7 0.7", 0.7f, 0.7f, "", "")]
    [InlineData("0.5 0|-0.5 0", 0.5f, 0f, "", "")]
    [InlineData("0 0 H4,5 P4|0 0 H5 P5", 0f, 0f, "4 5", "4 5")]
    public void Every_connected_pad_acts_and_each_axis_takes_the_strongest_lean(string slots, float horizontal,
        float vertical, string held, string pressed)
    {
        var frame = new InputFrame();

        GamepadMerge.Write(slots.Split('|').Select(Pad).ToList(), frame);

        // 0.2 against -0.9 gives -0.9, since the sign does not count in the comparison; 0.5
        // against -0.5 keeps the earlier slot. In "0.8 0|0 -0.3" the two axes come from different
        // pads.
        Assert.Equal((horizontal, vertical), (frame.HorizontalJ, frame.VerticalJ));
        Assert.Equal(held, On(frame.JoystickButtonsHeld));
        Assert.Equal(pressed, On(frame.JoystickButtonsPressed));
    }

    [Fact]
    public void A_pad_unplugged_while_held_leaves_nothing_held_or_leaning()
    {
        var frame = new InputFrame();
        GamepadMerge.Write([Pad("-0.8 0.4 H0,6")], frame);

        // The same frame is reused, so Write must replace the old lean and buttons even when no
        // pad is connected.
        GamepadMerge.Write([null], frame);

        Assert.Equal((0f, 0f), (frame.HorizontalJ, frame.VerticalJ));
        Assert.Equal("", On(frame.JoystickButtonsHeld));
    }

    private static GamepadReading? Pad(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts is ["-"])
        {
            return null;
        }
        var pad = new GamepadReading
        {
            HorizontalJ = float.Parse(parts[0], CultureInfo.InvariantCulture),
            VerticalJ = float.Parse(parts[1], CultureInfo.InvariantCulture),
        };
        foreach (var part in parts.Skip(2))
        {
            // A part such as "H0,7" sets ButtonsHeld 0 and 7; a letter other than H goes to
            // ButtonsPressed.
            var buttons = part[0] == 'H' ? pad.ButtonsHeld : pad.ButtonsPressed;
            foreach (var button in part[1..].Split(','))
            {
                buttons[int.Parse(button, CultureInfo.InvariantCulture)] = true;
            }
        }
        return pad;
    }

    /// <summary>
    /// Gives the indexes that are on, in rising order: 0 and 7 become "0 7", and none gives an
    /// empty string.
    /// </summary>
    private static string On(bool[] buttons) =>
        string.Join(" ", Enumerable.Range(0, buttons.Length).Where(i => buttons[i]));
}
