using static LevelTypes;

/// <summary>What a colour group's tile says of its levels: how many are cleared, how many in par, and the level whose
/// clearing opens the group.</summary>
public static class GroupTally
{
    public static IEnumerable<int> Levels(MainLevelsTypes group) =>
        Enumerable.Range((int)group, LevelsData.GetNumLevelsForThisType((int)group));

    public static int Cleared(MainLevelsTypes group) => Levels(group).Count(LevelManager.IsLeveComplete);

    public static int InPar(MainLevelsTypes group) => Levels(group).Count(BestMoves.InPar);

    // Levels open one after another, so a group opens as the level before its first is cleared.
    public static int OpenedBy(MainLevelsTypes group) => (int)group - 1;
}
