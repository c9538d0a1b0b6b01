/*
 * Counts how often the player has done each achievement's action, and maps every action key to its
 * id on the game service and to the phrase holding its name and description. Reads go through
 * GetCurrentNumAction, which fills achState from the current world's store the first time a key is
 * asked for. RegisterAction and RestoreCount write the store first and achState after, so the two
 * agree while a world exists. Once a count reaches what is needed, RegisterAction passes the key
 * to AchievementsManager. The counts in memory are static and outlive a world until
 * ResetClassWideState clears them.
 */
using Engine;

namespace AchievementsGame;

// The eighteen achievements and their counts. A count is stored under the achievement's action key itself.
public static class AchievementsData
{
    /// <summary>
    /// These strings are also the store keys and the end of the icon path AchievementRow loads, so
    /// changing one loses the saved count and the picture.
    /// </summary>
    public const string WHITE_NEURON = "Ach_Neuron";
    public const string BLUE_NEURON = "Ach_NeuronBlue";
    public const string YELLOW_NEURON = "Ach_NeuronYellow";
    public const string SEA_NEURON = "Ach_NeuronSea";
    public const string PINK_NEURON = "Ach_NeuronPink";
    public const string PURPLE_NEURON = "Ach_NeuronPurple";
    public const string GREEN_NEURON = "Ach_NeuronGreen";
    public const string FINAL_NEURON = "Ach_NeuronSeaPurple";
    public const string BRAIN = "Ach_Brain";
    public const string HAZARD = "Ach_Hazard";
    public const string DYNAMIC_HAZARD = "Ach_DynamicHazard";
    public const string DOOR = "Ach_Door";
    public const string DOOR_DANGEROUS = "Ach_DangerousDoor";
    public const string TELEPORT = "Ach_Teleport";
    public const string GLASS_WALL = "Ach_GlassWall";
    public const string INERTIA = "Ach_Inertia";
    public const string INERT_TELEPORT = "Ach_InertTeleportation";
    public const string HELP = "Ach_Help";

    // The ids configured on the game service.
    public static readonly IReadOnlyDictionary<string, string> ListID = new Dictionary<string, string>
    {
        [WHITE_NEURON] = "glowpath.achievement.white_neuron",
        [BLUE_NEURON] = "glowpath.achievement.blue_neuron",
        [YELLOW_NEURON] = "glowpath.achievement.yellow_neuron",
        [SEA_NEURON] = "glowpath.achievement.sea_neuron",
        [PINK_NEURON] = "glowpath.achievement.pink_neuron",
        [PURPLE_NEURON] = "glowpath.achievement.purple_neuron",
        [GREEN_NEURON] = "glowpath.achievement.green_neuron",
        [FINAL_NEURON] = "glowpath.achievement.final_neuron",
        [BRAIN] = "glowpath.achievement.brain",
        [HAZARD] = "glowpath.achievement.hazard",
        [DYNAMIC_HAZARD] = "glowpath.achievement.dynamic_hazard",
        [DOOR] = "glowpath.achievement.door",
        [DOOR_DANGEROUS] = "glowpath.achievement.dangerous_door",
        [TELEPORT] = "glowpath.achievement.teleport",
        [GLASS_WALL] = "glowpath.achievement.glass_wall",
        [INERTIA] = "glowpath.achievement.inertia",
        [INERT_TELEPORT] = "glowpath.achievement.inert_teleport",
        [HELP] = "glowpath.achievement.help",
    };

    // Phrase id of each achievement's "name|description", in catalogue order: every walk over all of them uses it.
    public static readonly IReadOnlyDictionary<string, int> ListAllAchs = new OrderedDictionary<string, int>
    {
        [WHITE_NEURON] = 20,
        [BLUE_NEURON] = 21,
        [YELLOW_NEURON] = 22,
        [SEA_NEURON] = 23,
        [PINK_NEURON] = 24,
        [PURPLE_NEURON] = 25,
        [GREEN_NEURON] = 26,
        [FINAL_NEURON] = 27,
        [BRAIN] = 28,
        [HAZARD] = 29,
        [DYNAMIC_HAZARD] = 30,
        [DOOR] = 31,
        [DOOR_DANGEROUS] = 32,
        [TELEPORT] = 33,
        [GLASS_WALL] = 34,
        [INERTIA] = 35,
        [INERT_TELEPORT] = 36,
        [HELP] = 37,
    };

    private static readonly Dictionary<string, int> achState = new(StringComparer.Ordinal);

    // The counts read so far; the store is read once per key.
    public static IReadOnlyDictionary<string, int> AchState => achState;

    /// <summary>
    /// Stops at the first incomplete key; each key it visits ends up in achState.
    /// </summary>
    public static bool CompleteAll => ListAllAchs.Keys.All(IsComplete);

    public static int GetCurrentNumAction(string idAchievement)
    {
        if (!achState.TryGetValue(idAchievement, out var count))
        {
            // Without a world the count is 0, and that 0 is cached like a stored one.
            count = World.Current?.Store.GetInt(idAchievement) ?? 0;
            achState.Add(idAchievement, count);
        }
        return count;
    }

    public static bool IsComplete(string idAchievement) =>
        GetCurrentNumAction(idAchievement) >= NeededNumAction(idAchievement);

    public static void RegisterAction(string idAchievement)
    {
        // Going through the reader continues from the saved count: 3 in the store becomes 4, even
        // on the first action of a run.
        var count = GetCurrentNumAction(idAchievement) + 1;
        // Saved at once, so an achievement the popup has just shown is never lost to a closed game.
        if (World.Current is { } world)
        {
            world.Store.SetInt(idAchievement, count);
            world.Store.Save();
        }
        // Reached only when the store calls did not throw; without a world the count still grows,
        // in memory alone.
        achState[idAchievement] = count;
        // The test is "at least", so with 1 needed the second and third actions call
        // UnlockAchievement again.
        if (IsComplete(idAchievement))
        {
            AchievementsManager.UnlockAchievement(idAchievement, true);
        }
    }

    // Undo takes back what the undone moves counted; the service keeps whatever it was told.
    internal static void RestoreCount(string idAchievement, int count)
    {
        // An unchanged count costs no save, and without a world the cached count stays as it is,
        // unlike in RegisterAction.
        if (GetCurrentNumAction(idAchievement) == count || World.Current is not { } world)
        {
            return;
        }
        world.Store.SetInt(idAchievement, count);
        world.Store.Save();
        achState[idAchievement] = count;
    }

    /// <summary>
    /// Leaves the count alone, so IsComplete does not change.
    /// </summary>
    public static void GetAchievement(string idAchievement, bool showHint) =>
        AchievementsManager.UnlockAchievement(idAchievement, showHint);

    /// <summary>
    /// A key missing from the table comes back unchanged.
    /// </summary>
    public static string GetIdAchInStore(string achID) => ListID.GetValueOrDefault(achID, achID);

    public static void GetNameAndDescription(string idAch, out string name, out string description)
    {
        var phrase = ListAllAchs.TryGetValue(idAch, out var idPhrase) ? Phrase.GetPhrase(idPhrase) : "";
        // "A|B" gives name "A" and description "B"; an empty phrase still splits into one empty
        // piece, so pieces[0] exists.
        var pieces = phrase.Split('|');
        name = pieces[0];
        description = pieces.Length > 1 ? pieces[1] : "";
    }

    /// <summary>
    /// The same for every key, so AchievementRow, which shows progress only above 1, leaves that
    /// text empty.
    /// </summary>
    public static int NeededNumAction(string idAchievement) => 1;

    public static bool IsSecretAchievement(string idAch) => false;

    public static bool NeedSendStatToAch(string idAch) => false;

    /// <summary>
    /// Runs before the first use of a static method or field here, so the reset is registered
    /// before any count is cached.
    /// </summary>
    static AchievementsData() => ClassWide.ResetWithEachRun(ResetClassWideState);

    /// <summary>
    /// Empties memory only; the next read of a key goes back to the store.
    /// </summary>
    internal static void ResetClassWideState() => achState.Clear();
}
