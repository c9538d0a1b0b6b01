using System.Globalization;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class WindowFollowerTests
{
    private static WindowPlacement At(int x, int width = 1000) => new(x, 50, new ScreenSize(width, 600), 0);

    // Frames as "seconds:x" (x of the window's corner; "seconds:x/width" for a resize), the first being where the game
    // put the window; the seconds at which a place is stored, and the x it was stored at.
    [Theory]
    [InlineData("0:300 1:300 2:300", "")]
    [InlineData("0:300 1:310 1.25:310 3:310", "1.5:310")]
    [InlineData("0:300 1:310 1.25:320 1.5:330 1.75:340 3:340", "2.25:340")]
    [InlineData("0:300 1:300/800 2:300/800", "1.5:300")]
    [InlineData("0:300 1:310 2:310 3:400 4:400", "1.5:310 3.5:400")]
    [InlineData("0:300 1:310 2:300 3:300", "1.5:310 2.5:300")]
    public void A_move_or_resize_of_the_players_is_stored_once_it_has_held_still_half_a_second(string frames,
        string stored)
    {
        var follower = new WindowFollower(null);
        var storedAt = new List<string>();
        foreach (var (seconds, placement) in Frames(frames))
        {
            if (follower.Follow(placement, seconds))
            {
                storedAt.Add(string.Create(CultureInfo.InvariantCulture, $"{seconds}:{follower.Left!.Value.X}"));
            }
        }

        Assert.Equal(stored, string.Join(' ', storedAt));
    }

    [Fact]
    public void The_games_own_placing_is_not_the_players_and_a_forgotten_move_is_not_stored()
    {
        var left = At(300);
        var follower = new WindowFollower(left);

        // The window shown where it was left, then moved by the game (the resolution changed, or it left full screen).
        Assert.False(follower.Follow(left, 0));
        follower.PlacedByGame();
        Assert.False(follower.Follow(At(460, 1280), 1));
        Assert.False(follower.Follow(At(460, 1280), 5));
        Assert.Equal(left, follower.Left);

        // A resolution chosen in the settings: the window is put at that size, and that is not the player's move.
        follower.Follow(At(500), 6);
        follower.Forget();
        Assert.False(follower.Follow(At(320, 1280), 7));
        Assert.False(follower.Follow(At(320, 1280), 9));
        Assert.Null(follower.Left);
        Assert.Null(follower.TakeUnstored());
    }

    [Fact]
    public void A_move_not_settled_when_the_run_ends_is_handed_over_once()
    {
        var follower = new WindowFollower(null);
        follower.Follow(At(300), 0);
        follower.Follow(At(350), 1);

        Assert.Equal(At(350), follower.TakeUnstored());
        Assert.Null(follower.TakeUnstored());
        Assert.False(follower.Follow(At(350), 2));
    }

    // Each written frame, with a frame every quarter of a second up to the next one (quarters add up exactly).
    private static IEnumerable<(double Seconds, WindowPlacement Placement)> Frames(string frames)
    {
        var written = frames.Split(' ').Select(frame =>
        {
            var (time, place) = (frame.Split(':')[0], frame.Split(':')[1].Split('/'));
            var width = place.Length > 1 ? int.Parse(place[1]) : 1000;
            return (Seconds: double.Parse(time, CultureInfo.InvariantCulture),
                Placement: At(int.Parse(place[0]), width));
        }).ToList();
        for (var i = 0; i < written.Count; i++)
        {
            var end = i + 1 < written.Count ? written[i + 1].Seconds : written[i].Seconds + 0.01;
            for (var seconds = written[i].Seconds; seconds < end; seconds += 0.25)
            {
                yield return (seconds, written[i].Placement);
            }
        }
    }
}
