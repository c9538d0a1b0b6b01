/*
 * Sets the playback flag, spawns the three components that depend on it and checks the state each
 * leaves behind. With the flag on, Skip and both camera effects are on and Solution is off; with
 * it off, the reverse holds.
 */
using Engine.Rendering;

namespace Game.Tests.Hints;

// What the game screen shows and how the picture looks, by whether a solution is being played.
public sealed class PlaybackSwitchesTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Playback_controls_effects_and_hidden_controls_follow_the_flag(bool activated)
    {
        HelperManager.Activated = activated;
        var camera = World.CreateObject("Camera");
        camera.AddComponent<Camera>();
        var noise = camera.AddComponent<NoiseAndScratchesEffect>();
        var contrast = camera.AddComponent<ContrastEnhanceEffect>();
        // Both effects start in the state opposite to the expected one, so the checks pass only if
        // HelperCameraFXController really switches them.
        noise.Enabled = !activated;
        contrast.Enabled = !activated;

        var skip = Spawn<HelperUIManager>(name: "Skip");
        var solution = Spawn<HelperUIManagerDisabler>(name: "Solution");
        Spawn<HelperCameraFXController>(fx =>
        {
            fx.noiseAndScratches = noise;
            fx.contrastEnhance = contrast;
        });

        Assert.Equal(activated, skip.GameObject.ActiveSelf);
        Assert.Equal(!activated, solution.GameObject.ActiveSelf);
        Assert.Equal(activated, noise.Enabled);
        Assert.Equal(activated, contrast.Enabled);
    }
}
