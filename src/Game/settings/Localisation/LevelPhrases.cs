// Phrase ids of the screens around a level, the first meetings with pieces, the start hint and the key check: one
// contiguous block, so the whole block moves together if the table is renumbered.
using System.Globalization;
using static LevelTypes;

public static class LevelPhrases
{
    public const int LEVEL = 46;
    public const int LEVEL_CLEARED = 47;
    public const int GROUP_DARK = 48;
    public const int GROUP_BLUE = 49;
    public const int GROUP_YELLOW = 50;
    public const int GROUP_SEA = 51;
    public const int GROUP_PINK = 52;
    public const int GROUP_PURPLE = 53;
    public const int GROUP_GREEN = 54;
    public const int GROUP_SEA_PURPLE = 55;
    public const int PRESS_KEYS = 56;
    public const int PUSH_STICK = 57;
    public const int UP = 58;
    public const int DOWN = 59;
    public const int LEFT = 60;
    public const int RIGHT = 61;
    public const int CHECK_KEYS = 62;
    public const int MEET_HAZARD = 63;
    public const int MEET_TELEPORT = 64;
    public const int MEET_GLASS = 65;
    public const int MEET_BLOCK = 66;
    public const int MEET_BUTTON = 67;
    public const int MEET_MOVING_HAZARD = 68;
    public const int MEET_DANGER_BUTTON = 69;
    public const int TAGLINE = 70;

    // The groups' names follow the order of the groups themselves.
    public static int GroupName(MainLevelsTypes group) => GROUP_DARK + Array.IndexOf(Enum.GetValues<MainLevelsTypes>(), group);

    /// <summary>Where a level stands in its group, as "Blue 3/10".</summary>
    public static string GroupProgress(int level)
    {
        var group = LevelsData.GetTypeForThisLevel(level);
        var total = LevelsData.GetNumLevelsForThisType(group);
        return Phrase.GetPhrase(GroupName((MainLevelsTypes)group)) + " " + string.Create(CultureInfo.InvariantCulture, $"{level - group + 1}/{total}");
    }
}
