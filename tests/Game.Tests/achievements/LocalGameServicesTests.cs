/*
 * Runs LocalGameServices on a real file in a temporary folder with a new Guid in its name, so
 * tests do not meet each other's data. Each OpenService call reads the folder afresh and stands
 * for another run: what a second instance knows must have come from disk. The helpers turn an
 * achievement key into its service id first, as the service is addressed by that id.
 */
using AchievementsGame;

namespace Game.Tests.Achievements;

// The local game service on a real data folder, as the desktop game runs it.
public sealed class LocalGameServicesTests : GameTest, IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "glowpath-local-service-" + Guid.NewGuid());
    private int screensShown;

    private string ServiceFile => Path.Combine(folder, LocalAchievementsFile.FileName);

    /// <summary>
    /// Directory.Delete throws when the folder is missing, so each test has to leave it in place.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private LocalGameServices OpenService() => new(LocalAchievementsFile.Open(folder, World.Log, WallClock), WallClock,
        () => screensShown++);

    private static UnlockResult Unlock(LocalGameServices service, string key)
    {
        // Returned as soon as Unlock returns, so the service must call back before then; a later
        // callback would leave the default value here.
        UnlockResult result = default;
        service.Unlock(AchievementsData.GetIdAchInStore(key), r => result = r);
        return result;
    }

    private static DateTimeOffset? DateOf(LocalGameServices service, string key) =>
        service.UnlockedOn(AchievementsData.GetIdAchInStore(key));

    [Fact]
    public void Unlocks_are_refused_signed_out_and_kept_with_their_first_date_across_runs()
    {
        var service = OpenService();
        Assert.False(Unlock(service, AchievementsData.DOOR).Success);
        service.SignIn(_ => { });
        var earnedOn = WallClock.Now;

        Assert.True(Unlock(service, AchievementsData.DOOR).Success);
        // Three days pass between the two unlocks, so the date read below shows whether the second
        // one overwrote the first.
        WallClock.Now = earnedOn.AddDays(3);
        Assert.True(Unlock(service, AchievementsData.DOOR).Success);

        var nextRun = OpenService();
        Assert.Equal(earnedOn, DateOf(nextRun, AchievementsData.DOOR));
        Assert.Null(DateOf(nextRun, AchievementsData.HELP));
        Assert.Equal([LocalAchievementsFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The rows fail at different depths: text that is not JSON, JSON of the wrong shape, and the
    /// right shape with a date that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"version":1,"unlocked":{"glowpath.achievement.door":"yesterday"}}""")]
    public void An_unreadable_file_is_moved_aside_with_a_log_line_and_the_next_sign_in_sends_everything_again(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(ServiceFile, text);
        // The game's own store still counts the door as earned, which gives the sign-in something
        // to send again.
        World.Store.SetInt(AchievementsData.DOOR, 1);
        GameServices.Plugin = OpenService();

        var aside = Assert.Single(Directory.GetFiles(folder, LocalAchievementsFile.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(Logged, line => line.Contains("moved to", StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));

        GameServices.Plugin.SignInClient.SignIn(_ => AchievementsManager.UpdateAchievementsAfterConnect());

        Assert.Equal(WallClock.Now, DateOf(OpenService(), AchievementsData.DOOR));
    }

    [Fact]
    public void Its_achievements_screen_is_the_games_own_window()
    {
        var service = OpenService();
        var done = false;

        service.ShowAchievementsUI(() => done = true);

        Assert.Equal((1, true), (screensShown, done));
    }
}
