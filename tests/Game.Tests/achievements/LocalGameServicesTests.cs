/*
 * Runs the local game service against a file in a temporary folder and checks what survives:
 * unlock dates, damaged files and values that do not read. Some tests open a service directly;
 * others write the file first and then relaunch the game on it, so that signing in sends the
 * achievements held in the game's store. Results are read back by opening another service on the
 * same folder, or from the file and its copies.
 */
using System.Text.Json.Nodes;
using AchievementsGame;
using Engine.Storage;

namespace Game.Tests.Achievements;

// The local game service on a real data folder, as the desktop game runs it.
public sealed class LocalGameServicesTests : GameTest, IDisposable
{
    /// <summary>
    /// Only a name at first: a test that writes the file itself has to create the folder before.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "glowpath-local-service-" + Guid.NewGuid());
    private int screensShown;

    private string ServiceFile => Path.Combine(folder, LocalAchievementsFile.FileName);

    /// <summary>
    /// Deleting a missing folder throws, so the folder must exist by the end of each test.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Still false while the base constructor starts the first world, so that world gets the base
    /// setup and a test can prepare the file before the game opens it.
    /// </summary>
    private bool onFolder;

    protected override GameSetup Setup => onFolder ? base.Setup with { Services = OpenService } : base.Setup;

    /// <summary>
    /// For use once the world stands. The setup takes the overload with a world instead, because
    /// the World property is assigned only after the start has returned.
    /// </summary>
    private LocalGameServices OpenService() => OpenService(World);

    /// <summary>
    /// Each call opens the file anew, so a second service sees what an earlier one saved, as the
    /// next run would.
    /// </summary>
    private LocalGameServices OpenService(Engine.World world) =>
        new(LocalAchievementsFile.Open(folder, world.Log, WallClock), WallClock, () => screensShown++);

    // The next run of the game, with the service on the folder as it is now.
    private void LaunchOnFolder()
    {
        onFolder = true;
        Launch("en-US");
    }

    private static UnlockResult Unlock(LocalGameServices service, string key)
    {
        // The callback has to run before Unlock returns, otherwise the caller gets the default
        // result.
        UnlockResult result = default;
        // The service knows achievements by store id, not by the game's key: DOOR becomes
        // "glowpath.achievement.door", the name used in the files below.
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
        // Three days later, a second unlock that overwrote the date would show in the comparison
        // below.
        WallClock.Now = earnedOn.AddDays(3);
        Assert.True(Unlock(service, AchievementsData.DOOR).Success);

        var nextRun = OpenService();
        Assert.Equal(earnedOn, DateOf(nextRun, AchievementsData.DOOR));
        Assert.Null(DateOf(nextRun, AchievementsData.HELP));
        // The service's file stands alone: saving leaves no temporary file or copy beside it.
        Assert.Equal([LocalAchievementsFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first text does not parse at all; the second is valid JSON but an array where an object
    /// is needed.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_is_moved_aside_with_a_log_line_and_the_next_sign_in_sends_everything_again(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(ServiceFile, text);
        // Marks the door as earned in the game's own store, which the relaunch carries over. That
        // is where the achievement comes from once the service's file is gone.
        World.Store.SetInt(AchievementsData.DOOR, 1);
        LaunchOnFolder();

        var aside = Assert.Single(Directory.GetFiles(folder, LocalAchievementsFile.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(Logged, line => line.Contains("moved to", StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));

        GameServices.Plugin.SignInClient.SignIn(_ => AchievementsManager.UpdateAchievementsAfterConnect());

        // The old date is lost with the file, so the achievement is dated by the clock at the time
        // it is sent again.
        Assert.Equal(WallClock.Now, DateOf(OpenService(), AchievementsData.DOOR));
    }

    // Each row is the file's "unlocked" section. A bad date counts as not unlocked and goes back into the file when
    // another unlock is saved; a section that is no set of unlocks cannot take the new one, so the file is copied
    // aside first.
    [Theory]
    [InlineData("""{"glowpath.achievement.door":"yesterday","glowpath.achievement.help":"2026-01-02T03:04:05.0000000+00:00"}""", false)]
    [InlineData("""{"glowpath.achievement.door":42}""", false)]
    [InlineData("""{"glowpath.achievement.door":null}""", false)]
    [InlineData("""{"glowpath.achievement.door":"2026-13-45T99:00:00Z"}""", false)]
    [InlineData("""["glowpath.achievement.door"]""", true)]
    [InlineData("\"everything\"", true)]
    public void A_date_that_does_not_read_counts_as_not_unlocked_and_is_kept(string unlocked, bool copied)
    {
        var text = $"{{\"version\":1,\"unlocked\":{unlocked},\"cloud\":{{\"synced\":false}}}}";
        Directory.CreateDirectory(folder);
        File.WriteAllText(ServiceFile, text);
        var service = OpenService();
        service.SignIn(_ => { });

        Assert.Null(DateOf(service, AchievementsData.DOOR));
        // No row mentions this achievement, so the unlock adds an entry and replaces none of the
        // unreadable dates.
        Assert.True(Unlock(service, AchievementsData.BRAIN).Success);

        var saved = JsonNode.Parse(File.ReadAllText(ServiceFile))!;
        // A section beside the unlocks has to come through the save as well.
        Assert.False(saved["cloud"]!["synced"]!.GetValue<bool>());
        // Throws unless the section is an object, so the array and string rows pass only if the
        // save put a proper set of unlocks in their place.
        var section = saved["unlocked"]!.AsObject();
        // Taking the new unlock out again leaves what the file held before, ready to compare with
        // the row.
        Assert.True(section.Remove(AchievementsData.GetIdAchInStore(AchievementsData.BRAIN)));
        var copies = Directory.GetFiles(folder, LocalAchievementsFile.FileName + ".corrupt-*");
        if (copied)
        {
            Assert.Equal(text, File.ReadAllText(Assert.Single(copies)));
        }
        else
        {
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(unlocked), section), saved.ToJsonString());
            Assert.Empty(copies);
        }
    }

    [Fact]
    public void The_unlock_that_replaces_a_date_that_did_not_read_copies_the_file_aside_first()
    {
        const string text = """{"version":1,"unlocked":{"glowpath.achievement.door":"yesterday"}}""";
        Directory.CreateDirectory(folder);
        File.WriteAllText(ServiceFile, text);
        World.Store.SetInt(AchievementsData.DOOR, 1);
        LaunchOnFolder();
        // Opening the file and starting the game make no copy; it comes only with the unlock that
        // overwrites the date.
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));

        GameServices.Plugin.SignInClient.SignIn(_ => AchievementsManager.UpdateAchievementsAfterConnect());

        var copy = Assert.Single(Directory.GetFiles(folder, LocalAchievementsFile.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(copy));
        // The log line has to name both the achievement whose date is replaced and the path of the
        // copy.
        Assert.Contains(Logged, line => line.Contains("\"glowpath.achievement.door\"", StringComparison.Ordinal)
            && line.Contains(copy, StringComparison.Ordinal));
        Assert.Equal(WallClock.Now, DateOf(OpenService(), AchievementsData.DOOR));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_moved_aside_unread()
    {
        Directory.CreateDirectory(folder);
        // The spaces alone fill the limit at one byte each, and the text around them takes the
        // file over it.
        File.WriteAllText(ServiceFile, "{\"unlocked\":{}," + new string(' ', SafeFile.ReadLimit) + "}");

        var service = OpenService();

        Assert.Single(Directory.GetFiles(folder, LocalAchievementsFile.FileName + ".corrupt-*"));
        Assert.False(File.Exists(ServiceFile));
        Assert.Contains(Logged, line => line.Contains("bytes", StringComparison.Ordinal));
        service.SignIn(_ => { });
        // With the large file out of the way, the service starts from nothing and can still record
        // an unlock.
        Assert.True(Unlock(service, AchievementsData.DOOR).Success);
    }

    [Fact]
    public void Its_achievements_screen_is_the_games_own_window()
    {
        var service = OpenService();
        var done = false;

        service.ShowAchievementsUI(() => done = true);

        // The window was asked for once, and the completion callback ran before the call returned.
        Assert.Equal((1, true), (screensShown, done));
    }
}
