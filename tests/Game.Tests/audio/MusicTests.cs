/*
 * Plays music through MusicController, MusicPlayer and MusicTrackReminder and reads what is heard
 * from the AudioSource on the object named "Music". Playlist puts all of these on one object and
 * lists three one-second tracks by name, which the constructor has written as files. The tests
 * then step the clock and compare the track, its position or its volume.
 */
using Engine.Audio;
using static VolumeManager;

namespace Game.Tests.Audio;

public sealed class MusicTests : AudioTest
{
    private const string Id = "Main";
    private const string StoredIndex = Id + MusicTrackReminder.INDEX_TRACK;

    public MusicTests()
    {
        WriteTrack("Track1", 1f);
        WriteTrack("Track2", 1f);
        WriteTrack("Track3", 1f);
    }

    /// <summary>
    /// Found by name at each use, so a playlist spawned under another name, such as "Music copy",
    /// is not what these tests hear.
    /// </summary>
    private AudioSource Source => World.Scenes.Find("Music")!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Null once the source has stopped, even if a clip is still assigned to it.
    /// </summary>
    private string? Playing => Source.IsPlaying ? Source.Clip?.Name : null;

    private MusicController Playlist(bool loop = true, bool singletone = true, string name = "Music") =>
        Spawn<MusicController>(playlist =>
        {
            playlist.AddComponent<AudioSource>();
            playlist.AddComponent<MusicPlayer>();
            playlist.AddComponent<MusicTrackReminder>();
            playlist.idMusicController = Id;
            playlist.audioClips = ["Track1", "Track2", "Track3"];
            playlist.loop = loop;
            playlist.singletone = singletone;
        }, name);

    /// <summary>
    /// The stored index is that of the track started last. With none stored the first track plays;
    /// 0 moves on to index 1; 2 is the last of three, so it wraps to 0. The new index is then
    /// stored in turn.
    /// </summary>
    [Theory]
    [InlineData(null, "Track1", 0)]
    [InlineData(0, "Track2", 1)]
    [InlineData(2, "Track1", 0)]
    public void A_start_plays_the_track_after_the_one_started_last(int? stored, string first, int storedAfter)
    {
        if (stored is { } index)
        {
            World.Store.SetInt(StoredIndex, index);
        }

        Playlist();
        StepFrames(3);

        Assert.Equal(first, Playing);
        Assert.Equal(storedAfter, World.Store.GetInt(StoredIndex));
    }

    [Fact]
    public void A_new_track_fades_in_to_the_music_level()
    {
        SetVolume(TypeVolume.MUSIC, 0.6f);
        Playlist();
        StepFrames(3);
        Assert.True(Source.Volume < 0.2f);

        // The fade has to land on the level exactly, since the check below allows no tolerance.
        StepSeconds(0.6);

        Assert.Equal(0.6f, Source.Volume);
    }

    [Theory]
    [InlineData(true, new[] { "Track1", "Track2", "Track3", "Track1" })]
    [InlineData(false, new[] { "Track1" })]
    public void A_looping_playlist_moves_on_and_wraps_and_another_stops(bool loop, string[] heard)
    {
        SetVolume(TypeVolume.MUSIC, 0f);
        Playlist(loop);
        var order = new List<string>();
        // Eight seconds at 60 frames a second, long enough for one-second tracks to go past the
        // fourth entry, the first after the wrap.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            StepFrames();
            // Only a change of track is added, so a track heard over many frames counts once and
            // silent frames between tracks are skipped.
            if (Playing is { } track && (order.Count == 0 || order[^1] != track))
            {
                order.Add(track);
            }
        }

        Assert.Equal(heard, order.Take(heard.Length));
        // The looping list must have gone on past the four names compared, while the other must
        // have stayed at its single track.
        Assert.Equal(loop, order.Count > heard.Length);
    }

    [Fact]
    public void Temporary_music_interrupts_and_the_main_track_resumes_where_it_stopped()
    {
        var player = Spawn<MusicPlayer>(p => p.AddComponent<AudioSource>(), "Music");
        var main = Spawn<MusicController>();
        var temporary = Spawn<MusicController>(p => p.isTempMusic = true);
        MusicPlayer.Play(main, Clip("Main", 120f));
        StepSeconds(42.3);
        var interruptedAt = Source.Time;

        MusicPlayer.Play(temporary, Clip("Jingle", 3f));
        StepSeconds(0.7);
        Assert.Equal("Jingle", Playing);
        // 5.2 seconds after the interruption the three-second jingle is over, which leaves about
        // 2.2 seconds for fades and the return.
        StepSeconds(4.5);

        Assert.Equal("Main", Playing);
        // A restart from the beginning would show a position of a few seconds at most, far below
        // the 42 or so reached before.
        Assert.InRange(Source.Time, interruptedAt, interruptedAt + 1.5f);
        Assert.Same(player, World.Scenes.Find("Music")!.GetComponent<MusicPlayer>());
    }

    [Fact]
    public void Stopping_the_current_music_fades_it_out_with_nothing_after()
    {
        // Called before any player exists, where it must neither throw nor affect the playlist
        // started next.
        MusicPlayer.StopCurrentMusic();
        Playlist();
        StepSeconds(0.3);

        MusicPlayer.StopCurrentMusic();
        StepSeconds(0.7);

        Assert.Null(Playing);
        // Longer than a track, so a playlist that took the stop for a track's end and moved on
        // would be caught.
        StepSeconds(3);
        Assert.Null(Playing);
    }

    [Fact]
    public void A_new_music_level_applies_to_the_playing_track_at_once()
    {
        Playlist();
        StepSeconds(0.8);

        SetVolume(TypeVolume.MUSIC, 0.2f);

        // No frame is stepped after SetVolume, so the new level has to reach the source within
        // that call.
        Assert.Equal(0.2f, Source.Volume);
    }

    [Fact]
    public void A_second_copy_of_a_one_per_id_playlist_goes_and_the_music_plays_on()
    {
        var first = Playlist();
        StepSeconds(0.3);

        var second = Playlist(name: "Music copy");
        StepFrames();

        Assert.False(second.GameObject.Exists);
        Assert.True(first.GameObject.Exists);
        Assert.Equal("Track1", Playing);
    }

    [Fact]
    public void Music_asked_for_without_a_player_is_reported()
    {
        MusicPlayer.Play(Spawn<MusicController>(), Clip("Lost", 1f));

        Assert.Contains("Error: " + MusicPlayer.NO_PLAYER_ERROR, Logged);
    }
}
