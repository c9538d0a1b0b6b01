using AchievementsGame;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace Soak;

// What the player must find again after quitting and starting the game on the same data folder: every board saved
// from the editor, as it was written, in the levels folder and in "My levels"; every achievement earned, in the
// store's counts; every unlock the game service was told of, in achievements.json.
public sealed class KeptWatch(string dataFolder, Log log, IWallClock wallClock)
{
    private readonly Dictionary<string, string> _boards = new(StringComparer.Ordinal);
    private HashSet<string> _earned = [];
    private HashSet<string> _unlocked = [];

    public IReadOnlyCollection<string> Boards => _boards.Keys;

    public int MostEarned { get; private set; }

    // The editor said the board was saved under this name: the file as it is now is what must stay.
    public void Saved(string name) => _boards[name] = File.ReadAllText(PathOf(name));

    // A name saved again in another case goes into the file the level already has.
    public string PathOf(string name) => LevelFolder.FileOf(dataFolder, name) ?? LevelFolder.NewFile(dataFolder, name);

    // The game is being left with everything saved. An achievement earned while signed in must already be with the
    // service, which sends each one as it is earned and all of them at every sign-in.
    public IEnumerable<string> Quitting(KeyValueStore store)
    {
        _earned = AchievementsData.ListAllAchs.Keys
            .Where(key => store.GetInt(key) >= AchievementsData.NeededNumAction(key)).ToHashSet();
        _unlocked = GameServices.Plugin is IAchievementDates dates
            ? AchievementsData.ListID.Values.Where(id => dates.UnlockedOn(id) is not null).ToHashSet()
            : [];
        MostEarned = Math.Max(MostEarned, _earned.Count);
        return PlatfromInitializer.Connected
            ? _earned.Where(key => !_unlocked.Contains(AchievementsData.GetIdAchInStore(key)))
                .Select(key => $"{key} was earned while signed in, but the service never kept it")
            : [];
    }

    // Read back from the folder as the next start reads it.
    public IEnumerable<string> LostAchievements(KeyValueStore reopened)
    {
        var file = LocalAchievementsFile.Open(dataFolder, log, wallClock);
        return _earned.Where(key => reopened.GetInt(key) < AchievementsData.NeededNumAction(key))
            .Select(key => $"{key} was earned, but its count is gone from the store")
            .Concat(_unlocked.Where(id => file.UnlockedOn(id) is null)
                .Select(id => $"{id} was unlocked, but is not in {LocalAchievementsFile.FileName}"));
    }

    // Each saved board in the list "My levels" shows, and in its file as it was written.
    public IEnumerable<string> LostBoards(IReadOnlyList<string> listed)
    {
        foreach (var (name, text) in _boards)
        {
            var path = PathOf(name);
            if (!listed.Contains(name))
            {
                yield return $"the saved board {name} is not in My levels";
            }
            else if (!File.Exists(path) || File.ReadAllText(path) != text)
            {
                yield return $"the saved board {name} is not as it was saved";
            }
        }
    }
}
