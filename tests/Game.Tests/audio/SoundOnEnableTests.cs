/*
 * Spawns SoundOnEnable components, which play their clip when switched on, and checks the shared
 * count of sounding copies kept for each clip name. At most three copies of a clip sound at once.
 * A copy leaves the count when its clip's length has passed or when it is switched off, whichever
 * comes first; a looping one leaves only when switched off.
 */
using Engine.Audio;

namespace Game.Tests.Audio;

public sealed class SoundOnEnableTests : AudioTest
{
    private SoundOnEnable Sound(AudioClip clip, bool loop = false) => Spawn<SoundOnEnable>(s =>
    {
        s.audioCl = clip;
        s.loop = loop;
    });

    private static bool Playing(SoundOnEnable sound) => sound.audioSource!.IsPlaying;

    [Fact]
    public void A_fourth_copy_of_a_clip_stays_silent_until_one_has_sounded_its_length()
    {
        var glass = Clip("Glass", 1f);
        var copies = Enumerable.Range(0, 4).Select(_ => Sound(glass)).ToArray();
        Assert.Equal([true, true, true, false], copies.Select(Playing));
        Assert.Equal(3, SoundOnEnable.SoundingCount("Glass"));

        StepSeconds(1.1);
        // By now the first three have been counted out. Switching the silent copy off and on gives
        // it a new try, so the count goes from 0 to 1.
        copies[3].GameObject.SetActive(false);
        copies[3].GameObject.SetActive(true);

        Assert.True(Playing(copies[3]));
        Assert.Equal(1, SoundOnEnable.SoundingCount("Glass"));
    }

    [Fact]
    public void A_copy_switched_off_before_its_end_is_counted_down_once()
    {
        var first = Sound(Clip("Boom", 1f));
        // Shares the first copy's clip, so the count is 2 before the switch-off.
        Sound(first.audioCl!);

        first.GameObject.SetActive(false);
        Assert.Equal(1, SoundOnEnable.SoundingCount("Boom"));
        // Both copies' lengths have now passed. If the switched-off one were counted down again,
        // the result would be -1 and not 0.
        StepSeconds(1.1);

        Assert.Equal(0, SoundOnEnable.SoundingCount("Boom"));
    }

    [Fact]
    public void A_looping_sound_stays_counted_until_it_is_switched_off()
    {
        var hum = Sound(Clip("Hum", 0.5f), loop: true);
        // More than two rounds of the half-second clip, so a count that ended with the clip's
        // length would already be 0.
        StepSeconds(1.2);
        Assert.True(Playing(hum));
        Assert.Equal(1, SoundOnEnable.SoundingCount("Hum"));

        hum.GameObject.SetActive(false);

        Assert.Equal(0, SoundOnEnable.SoundingCount("Hum"));
    }

    [Fact]
    public void A_random_pick_from_one_clip_always_plays_that_clip()
    {
        var only = Clip("Spark", 0.3f);
        var sound = Spawn<SoundOnEnable>(s =>
        {
            s.randomAudio = true;
            s.audios = [only];
        });

        for (var i = 0; i < 3; i++)
        {
            Assert.Same(only, sound.audioSource!.Clip);
            Assert.True(Playing(sound));
            sound.GameObject.SetActive(false);
            sound.GameObject.SetActive(true);
        }
    }

    [Fact]
    public void A_sound_without_a_clip_plays_nothing()
    {
        // Random choice is on but no clips are given, so there is nothing to pick from; the audio
        // source must exist all the same, as Playing reads it.
        var sound = Spawn<SoundOnEnable>(s => s.randomAudio = true);

        Assert.False(Playing(sound));
    }
}
