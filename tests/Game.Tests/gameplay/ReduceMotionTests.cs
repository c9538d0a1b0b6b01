/*
 * Opens level 1 in its real scene and runs each effect twice, one row with ReduceMotion.Enabled
 * false and one with it true. The private OpenLevel1(bool) loads the scene through the inherited
 * OpenLevel1() and sets the flag afterwards, so an effect set off later reads that row's value. A
 * test then triggers its effect by an event, a key or a direct call and reads the components that
 * show it. The film look and burst tests also change the flag midway, which pins down when those
 * effects read it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.Rendering;
using Game.Tests.Scenes;

namespace Game.Tests.Gameplay;

// What reduce motion takes away, seen on the real level scene and its effects, each beside the full motion.
public sealed class ReduceMotionTests : ScreenTest
{
    protected override int[] ShippedBoards => [1];

    private void OpenLevel1(bool reduce)
    {
        OpenLevel1();
        ReduceMotion.Enabled = reduce;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_explosion_shakes_the_camera_only_with_full_motion(bool reduce, bool shakes)
    {
        OpenLevel1(reduce);

        EventManager.DispatchEvent(CameraShake.SHAKE);
        StepFrames(3);

        Assert.Equal(shakes, Get<Animator>("CameraRig/Main Camera").Enabled);
        // The camera rests at zero, so an offset after three frames means the shake is under way.
        Assert.Equal(shakes, Find("CameraRig/Main Camera").Transform.LocalPosition != Vector3.Zero);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_playbacks_film_look_keeps_its_grade_and_loses_its_specks_and_scratches_with_reduce_motion(bool reduce,
        bool noise)
    {
        OpenLevel1();
        FindAll<HelperManager>().Single().INeedHelp();
        StepUntilSettled();
        Assert.True(Get<NoiseAndScratchesEffect>("CameraRig/Main Camera").Enabled);

        // Changed during the playback, from the settings window.
        ReduceMotion.Enabled = reduce;

        // No frame is stepped after the change, so the running effect has to react at once.
        Assert.Equal(noise, Get<NoiseAndScratchesEffect>("CameraRig/Main Camera").Enabled);
        Assert.True(Get<ContrastEnhanceEffect>("CameraRig/Main Camera").Enabled);
    }

    [Theory]
    [InlineData(false, 40, 4f)]
    [InlineData(true, 13, 2f)]
    public void A_burst_throws_a_third_of_its_sparks_at_half_speed_with_reduce_motion(bool reduce, int sparks, float speed)
    {
        OpenLevel1(reduce);
        // Count and speed are set in the callback because the burst uses them when enabled. With
        // reduce motion 40 / 3 gives 13 whole sparks, and speed 4 becomes 2.
        var burst = Spawn<BurstOnEnable>(b =>
        {
            b.GameObject.AddComponent<ParticleSystem>().Speed = 4f;
            b.count = 40;
        });

        var system = burst.GetComponent<ParticleSystem>()!;
        Assert.Equal((sparks, speed), (system.ParticleCount, system.Speed));
        burst.GameObject.SetActive(false);
        // Enabling the same burst again under the opposite setting must give another count, so the
        // flag is read at each enable.
        ReduceMotion.Enabled = !reduce;
        burst.GameObject.SetActive(true);
        Assert.NotEqual(sparks, system.ParticleCount);
    }

    // The clear moment's light: a swell to 0.6 that falls back, or an even rise to less with reduce motion; the
    // setting is taken as the level is cleared, not as it was built.
    [Theory]
    [InlineData(false, 0.6f, true)]
    [InlineData(true, 0.38f, false)]
    public void The_clear_moment_swells_and_falls_or_rises_gently(bool reduce, float peak, bool fallsBack)
    {
        OpenLevel1(reduce);
        var light = Get<Light2D>("LevelLight");
        var levels = new List<float>();

        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
        for (var i = 0; i < 80; i++)
        {
            StepFrames();
            levels.Add(light.Intensity);
        }

        Assert.Equal(peak, levels.Max(), 2);
        // The last sample counts as fallen back when it is more than 0.05 below the peak: under
        // 0.55 for a peak of 0.6.
        Assert.Equal(fallsBack, levels[^1] < levels.Max() - 0.05f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_window_opens_at_its_full_size_with_reduce_motion(bool reduce, bool fullSize)
    {
        OpenLevel1(reduce);

        Press(KeyCode.Escape);
        StepFrames();

        Assert.Equal(Menu, OpenWindows);
        // The scale is read right after opening, because a panel given time to finish would pass
        // for full size in both rows.
        Assert.Equal(fullSize, Find($"{Menu}/Panel").Transform.LocalScale == Vector3.One);
    }

    // An undo with nothing to take back: the button shakes, or with reduce motion holds still and dims for a moment.
    [Theory]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, RefusalShake.CALM_DIM)]
    public void A_refused_choice_shakes_or_dims_in_place(bool reduce, bool moves, float darkest)
    {
        OpenLevel1(reduce);
        var undo = FindAll<RefusalShake>().First(shake => shake.GameObject.ActiveInHierarchy);
        var rect = undo.GetComponent<Engine.Interface.RectTransform>()!;
        var rest = rect.AnchoredPosition;
        var (moved, dim) = (false, 0f);

        undo.Shake();
        // Both signs are gone once the shake ends, so movement and the darkest veil are gathered
        // frame by frame. A missing veil counts as 0.
        while (undo.Shaking)
        {
            StepFrames();
            moved |= rect.AnchoredPosition != rest;
            dim = MathF.Max(dim, undo.Transform.Find("RefusalVeil")?.GameObject.GetComponent<Engine.Interface.Image>()?.Color.A ?? 0f);
        }

        Assert.Equal(moves, moved);
        Assert.Equal(darkest, dim, 1);
        Assert.Equal(rest, rect.AnchoredPosition);
    }
}
