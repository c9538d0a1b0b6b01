/*
 * Exercises AudioFX's static calls against a spawned instance with a pool of three sources. An
 * effect takes a free source and the sound level of that moment; when none is free, the lamp sound
 * is dropped while the click cuts in on the first source.
 */
using Engine.Audio;
using static VolumeManager;

namespace Game.Tests.Audio;

public sealed class SoundEffectTests : AudioTest
{
    private AudioFX CreateEffects(out AudioSource[] pool)
    {
        // A lambda cannot use an out parameter, so the sources go through this local.
        AudioSource[] sources = [];
        var fx = Spawn<AudioFX>(fx =>
        {
            sources = [fx.AddComponent<AudioSource>(), fx.AddComponent<AudioSource>(), fx.AddComponent<AudioSource>()];
            fx.audioSources = sources;
            fx.audioLamp = Clip("Lamp", 2f);
            fx.audioTeleport = Clip("Teleport", 2f);
            fx.click = Clip("Click", 0.2f);
        });
        pool = sources;
        return fx;
    }

    [Fact]
    public void With_every_source_busy_a_neuron_stays_silent_but_a_click_takes_the_first_source()
    {
        var fx = CreateEffects(out var pool);
        AudioFX.EnableLamp();
        AudioFX.Teleport();
        AudioFX.EnableLamp();
        StepSeconds(0.5);

        AudioFX.EnableLamp();
        Assert.Equal(["Lamp", "Teleport", "Lamp"], pool.Select(s => s.Clip?.Name));
        // The clips last two seconds, so all three sources are busy here. A fourth lamp that
        // restarted one would have set its time back to 0.
        Assert.All(pool, s => Assert.True(s.Time > 0.4f));

        AudioFX.Click();
        Assert.Equal(fx.click, pool[0].Clip);
        Assert.True(pool[0].IsPlaying);
        Assert.Equal(0f, pool[0].Time);
    }

    [Fact]
    public void Each_effect_takes_the_sound_level_stored_when_it_starts()
    {
        CreateEffects(out var pool);
        SetVolume(TypeVolume.SOUND, 0f);

        AudioFX.EnableLamp();
        Assert.Equal(0f, pool[0].Volume);

        SetVolume(TypeVolume.SOUND, 0.8f);
        AudioFX.Teleport();
        // The lamp still holds the first source at its old level, which is why the teleport is
        // looked for in the second.
        Assert.Equal(0f, pool[0].Volume);
        Assert.Equal(0.8f, pool[1].Volume);
    }

    [Fact]
    public void Without_an_effects_player_the_sound_calls_do_nothing()
    {
        // There is nothing to assert: the test passes if none of the calls throws.
        AudioFX.EnableLamp();
        AudioFX.Teleport();
        AudioFX.Click();
    }
}
