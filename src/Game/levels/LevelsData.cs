using static LevelTypes;

/// <summary>Colour groups and group sizes of level numbers, derived from the group values and the last level.</summary>
public static class LevelsData
{
    // Ascending, whatever order the enumeration is written in.
    private static readonly int[] GroupStarts = Enum.GetValues<MainLevelsTypes>().Select(static t => (int)t).Order().ToArray();

    public static int GetTypeForThisLevel(int lvl)
    {
        var type = (int)MainLevelsTypes.Dark;
        foreach (var start in GroupStarts)
        {
            if (start <= lvl)
            {
                type = start;
            }
        }
        return type;
    }

    public static int GetNumLevelsForThisType(int levelType) =>
        (FirstGroupAfter(levelType) ?? LevelManager.MAX_LEVEL + 1) - levelType;

    // The last group has no next one; its callers treat it apart, so this gives the last level rather than one past.
    public static int TotalLevelsForNextType(int level) => FirstGroupAfter(level) ?? LevelManager.MAX_LEVEL;

    private static int? FirstGroupAfter(int level)
    {
        foreach (var start in GroupStarts)
        {
            if (start > level)
            {
                return start;
            }
        }
        return null;
    }
}
