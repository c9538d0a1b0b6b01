/*
 * Covers the visual effects around play: the explosion with its camera shake, the reaction of
 * light and motes to a cleared level, the choice between real light and glow sprite, and the
 * points of a drawn circle. The tests spawn single components without a board. Where events
 * matter, CreateBus comes first, then the test dispatches or counts events and steps frames to let
 * time pass.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests.Gameplay;

public sealed class EffectTests : GameTest
{
    [Fact]
    public void An_explosion_shakes_the_camera_and_switches_itself_off_after_its_time_each_time_it_is_shown()
    {
        CreateBus();
        var shakes = 0;
        // The listener has to be in place before the spawn, because the explosion shakes the
        // camera as soon as it appears.
        EventManager.AddEventListener(CameraShake.SHAKE, () => shakes++);
        var explosion = Spawn<Explosion>();
        Assert.Equal(1, shakes);

        // Still active after 118 frames and off after 121, so the switch-off falls in one of the
        // three frames between.
        StepFrames(118);
        Assert.True(explosion.GameObject.ActiveSelf);
        StepFrames(3);
        Assert.False(explosion.GameObject.ActiveSelf);

        explosion.Activate(new Vector3(2f, 3f, 0f));
        Assert.Equal(2, shakes);
        Assert.Equal(new Vector3(2f, 3f, 0f), explosion.Transform.Position);
    }

    [Fact]
    public void Level_clear_brightens_the_light_and_stops_the_motes_and_a_second_one_changes_nothing()
    {
        CreateBus();
        var animator = Spawn<Animator>();
        var brightening = Spawn<LightLevelComplete>(component => component.animator = animator);
        var motes = World.CreateObject("Motes");
        var stream = motes.AddComponent<ParticleSystem>();
        motes.AddComponent<ParticleSLevelComplete>();
        // After this frame the animator is off, which shows that the later change comes from the
        // event.
        StepFrames();
        Assert.False(animator.Enabled);

        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);

        Assert.True(animator.Enabled);
        Assert.False(stream.IsEmitting);
        Assert.NotNull(brightening);
    }

    /// <summary>
    /// On a phone both limits count, API level 28 and memory 8000: one step below either refuses
    /// the light, and so do unknown values. Desktop and console pass with both unknown.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, null, null, true)]
    [InlineData(PlatformKind.Console, null, null, true)]
    [InlineData(PlatformKind.Mobile, 27, 8000L, false)]
    [InlineData(PlatformKind.Mobile, 28, 7999L, false)]
    [InlineData(PlatformKind.Mobile, 28, 8000L, true)]
    [InlineData(PlatformKind.Mobile, null, null, false)]
    public void The_light_is_used_on_desktops_and_on_phones_only_when_they_are_strong_enough(
        PlatformKind kind, int? apiLevel, long? memory, bool allowed)
    {
        Assert.Equal(allowed, LightController.LightAllowed(kind, apiLevel, memory));
    }

    [Fact]
    public void On_a_desktop_the_light_shines_and_the_glow_sprite_is_off()
    {
        var glow = World.CreateObject("Glow");
        Engine.Objects.GameObject lightObject;
        using (World.BeginBatch())
        {
            lightObject = World.CreateObject("Light");
            lightObject.AddComponent<Light2D>();
            lightObject.AddComponent<LightController>().spriteGlow = glow;
        }

        Assert.True(lightObject.ActiveSelf);
        Assert.True(lightObject.GetComponent<Light2D>()!.Enabled);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void The_default_circle_has_forty_points_nine_degrees_apart_from_the_radius_on_x()
    {
        Engine.Objects.GameObject circle;
        using (World.BeginBatch())
        {
            circle = World.CreateObject("Circle");
            circle.AddComponent<LineRenderer>();
            circle.AddComponent<LineRendererEx>().radius = 2f;
        }

        var line = circle.GetComponent<LineRenderer>()!;
        Assert.Equal(40, line.PositionCount);
        Assert.Equal(0.2f, line.Width);
        Assert.Equal(new Vector3(2f, 0f, 0f), line.GetPosition(0));
        // Index 10 lies at 10 × 9 = 90 degrees, so radius 2 gives (0, 2). The cosine of 90 degrees
        // is not exactly zero in floats, hence the comparison to four decimals.
        var ninth = line.GetPosition(10);
        Assert.Equal(0f, ninth.X, 4);
        Assert.Equal(2f, ninth.Y, 4);
    }
}
