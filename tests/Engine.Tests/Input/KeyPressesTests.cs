/*
 * Checks that KeyPresses lists one frame's presses in order, repeats included, and is empty the
 * next frame.
 */
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class KeyPressesTests
{
    [Fact]
    public void A_frames_presses_keep_their_order_and_repeats_and_last_that_frame_only()
    {
        using var host = new HeadlessHost(throwComponentErrors: true);
        host.Input.Tap(KeyCode.DownArrow);
        // Pressed but not released, so the second frame still sees Return held although it is no
        // longer listed as a press.
        host.Input.Press(KeyCode.Return);
        host.Input.Tap(KeyCode.DownArrow);

        host.Run(frameLimit: 1);
        Assert.Equal([KeyCode.DownArrow, KeyCode.Return, KeyCode.DownArrow], host.World.Input.KeyPresses);
        Assert.True(host.World.Input.GetKeyDown(KeyCode.DownArrow));

        host.Run(frameLimit: 1);
        Assert.Empty(host.World.Input.KeyPresses);
        Assert.True(host.World.Input.GetKey(KeyCode.Return));
    }
}
