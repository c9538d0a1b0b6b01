/*
 * Checks how VolumeManager keeps the sound and music levels in the store, announces changes on the
 * event bus and sets a source's volume, and how VolumeControllerGUI picks an icon for a level. Bad
 * values are treated differently on the two sides: SetVolume pulls one to the nearest bound before
 * storing it, while GetVolume answers a bad stored one with the default of its kind.
 */
using static VolumeManager;

namespace Game.Tests.Audio;

public sealed class VolumeTests : AudioTest
{
    [Fact]
    public void A_first_start_has_sound_at_half_and_music_at_full()
    {
        Assert.Equal(0.5f, GetVolume(TypeVolume.SOUND));
        Assert.Equal(1f, GetVolume(TypeVolume.MUSIC));
    }

    /// <summary>
    /// A sound change raises its own event and then the general one, in that order; a music change
    /// raises only the general one.
    /// </summary>
    [Theory]
    [InlineData(TypeVolume.SOUND, "level_volume_sound", new[] { "change_level_volume_sound", "change_level_volume_any" })]
    [InlineData(TypeVolume.MUSIC, "level_volume_music", new[] { "change_level_volume_any" })]
    public void A_new_level_is_stored_and_announced(TypeVolume type, string key, string[] events)
    {
        CreateBus();
        var heard = new List<string>();
        EventManager.AddEventListener(CHANGE_VOLUME_LEVEL_SOUND, () => heard.Add(CHANGE_VOLUME_LEVEL_SOUND));
        EventManager.AddEventListener(CHANGE_VOLUME_LEVEL, () => heard.Add(CHANGE_VOLUME_LEVEL));

        SetVolume(type, 0.3f);

        Assert.Equal(0.3f, World.Store.GetFloat(key));
        Assert.Equal(0.3f, GetVolume(type));
        Assert.Equal(events, heard);
    }

    /// <summary>
    /// NaN compares false with both bounds, so a clamp made of comparisons alone would let it
    /// through; it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_level_outside_zero_to_one_is_kept_within_it(float asked, float stored)
    {
        SetVolume(TypeVolume.SOUND, asked);

        Assert.Equal(stored, GetVolume(TypeVolume.SOUND));
    }

    [Fact]
    public void A_source_is_set_to_the_stored_level_of_its_kind()
    {
        SetVolume(TypeVolume.MUSIC, 0.4f);
        var source = Spawn<Engine.Audio.AudioSource>();

        InitLevelVolume(source, TypeVolume.MUSIC);

        Assert.Equal(0.4f, source.Volume);
    }

    [Theory]
    [InlineData(TypeVolume.SOUND, 7f, 0.5f)]
    [InlineData(TypeVolume.MUSIC, -1f, 1f)]
    [InlineData(TypeVolume.MUSIC, 1.01f, 1f)]
    public void A_stored_level_outside_zero_to_one_gives_the_default_and_a_line_in_the_log(TypeVolume type,
        float stored, float read)
    {
        // Written straight to the store to get round SetVolume's limits. For music, -1 has to read
        // as the default 1, where a clamp would give 0.
        World.Store.SetFloat(type == TypeVolume.MUSIC ? VOLUME_LEVEL_MUSIC : VOLUME_LEVEL_SOUND, stored);

        Assert.Equal(read, GetVolume(type));
        // The second read must give the same level without a second warning, as Assert.Single
        // below accepts exactly one line.
        Assert.Equal(read, GetVolume(type));

        Assert.Single(Logged, line => line.StartsWith("Warning:", StringComparison.Ordinal) && line.Contains("outside 0 to 1"));
    }

    /// <summary>
    /// Only 0 counts as no level. The step from middle to full lies above 0.6 and at or below 0.7.
    /// </summary>
    [Theory]
    [InlineData(0f, "none")]
    [InlineData(0.1f, "middle")]
    [InlineData(0.6f, "middle")]
    [InlineData(0.7f, "full")]
    [InlineData(1f, "full")]
    public void The_icon_shows_a_high_a_middle_or_no_level(float level, string icon)
    {
        var controller = Spawn<VolumeControllerGUI>(c =>
        {
            c.icoFullVolume = World.CreateObject("full");
            c.icoMiddleVolume = World.CreateObject("middle");
            c.icoNoVolume = World.CreateObject("none");
        });

        controller.updateIcons(level);

        // All the icons still active are collected, so one left on beside the right one fails the
        // comparison.
        var shown = new[] { controller.icoFullVolume!, controller.icoMiddleVolume!, controller.icoNoVolume! }
            .Where(o => o.ActiveSelf).Select(o => o.Name);
        Assert.Equal([icon], shown);
    }
}
