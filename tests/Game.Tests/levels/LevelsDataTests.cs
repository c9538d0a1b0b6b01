/*
 * Checks the level arithmetic of LevelsData, where a group is known by its first level (1, 11, up
 * to 71) and level 80 is the last.
 */
namespace Game.Tests.Levels;

public sealed class LevelsDataTests
{
    /// <summary>
    /// Out of range levels are held to the end groups: 0 gives 1 and 95 gives 71.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 11)]
    [InlineData(70, 61)]
    [InlineData(80, 71)]
    [InlineData(95, 71)]
    public void Group_of_a_level_is_the_last_group_starting_at_or_below_it(int level, int group) =>
        Assert.Equal(group, LevelsData.GetTypeForThisLevel(level));

    /// <summary>
    /// Counting starts at the given level: 15 gives 21 - 15 = 6, and 75 gives 81 - 75 = 6.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(11, 10)]
    [InlineData(61, 10)]
    [InlineData(71, 10)]
    [InlineData(15, 6)]
    [InlineData(75, 6)]
    public void Levels_of_a_group_run_up_to_the_next_group_or_past_the_last_level(int type, int count) =>
        Assert.Equal(count, LevelsData.GetNumLevelsForThisType(type));

    /// <summary>
    /// From 71 on the answer is 80, not 81.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(10, 11)]
    [InlineData(11, 21)]
    [InlineData(61, 71)]
    [InlineData(71, 80)]
    [InlineData(80, 80)]
    public void Next_group_starts_at_its_first_level_and_the_last_group_stops_at_the_last_level(int level, int next) =>
        Assert.Equal(next, LevelsData.TotalLevelsForNextType(level));
}
