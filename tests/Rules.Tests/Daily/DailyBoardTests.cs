/*
 * Checks how daily boards are made, solved and kept, through DailyBoard, DailyText and Solver.
 * Three days are compared with their text written out in full and their par with a fresh search,
 * one week is checked for rising difficulty, and a kept text is read back whole and then spoilt.
 * The tests share no boards: each makes its own from a date and passes the test run's cancellation
 * token to Make and Solve.
 */
using System.Globalization;
using Glowpath.Rules;
using Glowpath.Rules.Daily;
using Glowpath.Rules.Search;

namespace Rules.Tests.Daily;

// The day's board depends on the date alone: the same bytes in every run, on every machine and in both builds, so a
// change to what the making draws shows here first.
public sealed class DailyBoardTests
{
    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public static TheoryData<string, string> Days => new()
    {
        { "2027-01-04", """
        ; Daily 2027-01-04, Monday
        ; par 5: D R L U R
        ##########
        ##.......#
        #...*....#
        #........#
        #........#
        #.@......#
        #......*.#
        ##########
        """ + "\n" },
        { "2027-03-17", """
        ; Daily 2027-03-17, Wednesday
        ; par 7: R U D U R L U
        ###########
        ###*#..T###
        ##.......##
        #E.......T#
        #.*E....*.#
        #T.x@.....#
        ##.....E.##
        ###.#...###
        ###########

        teleport 9,5 exit 1,5
        teleport 1,3 exit 7,2
        teleport 7,7 exit 3,4
        """ + "\n" },
        { "2027-06-13", """
        ; Daily 2027-06-13, Sunday
        ; par 10: U D R U L U D L U L
        #############
        #...!*.*!...#
        #...........#
        #x..o.......#
        #*.D....o...#
        #....@o.....#
        #...D.......#
        #..o.....o..#
        #############

        button 8,7 opens 4,2
        button 4,7 opens 3,4
        """ + "\n" },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_date_makes_the_same_board_every_time_with_its_par_the_shortest_solution(string day, string expected)
    {
        var date = DateOnly.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        var daily = DailyBoard.Make(date, cancel: Cancel);

        Assert.Equal(expected, DailyText.Of(daily));
        // Made a second time in the same process, so state left over from the first making would
        // show.
        Assert.Equal(expected, DailyText.Of(DailyBoard.Make(date, cancel: Cancel)));
        // A search that ends without a solution gives a null length, which fails the comparison
        // with the par instead of throwing.
        var shortest = new Solver(new BoardRules(new RuleBoard(daily.Board))).Solve(maxStates: 20_000_000, cancel: Cancel);
        Assert.Equal(daily.Par, shortest.Shortest?.Length);
    }

    // Monday to Sunday of one week: longer solutions and fewer clears by a random player each day.
    [Fact]
    public void The_boards_grow_harder_through_the_week()
    {
        var monday = new DateOnly(2027, 1, 4);
        var week = Enumerable.Range(0, 7).Select(day => DailyBoard.Make(monday.AddDays(day), cancel: Cancel)).ToList();

        // A sequence equals its sorted self only when it never falls, so two days with the same
        // par still pass.
        Assert.Equal(week.Select(daily => daily.Par).Order(), week.Select(daily => daily.Par));
        var clears = week.Select(daily => DailyBoard.RandomClears(daily.Board, daily.Par)).ToList();
        Assert.Equal(clears.OrderDescending(), clears);
    }

    /// <summary>
    /// The replacements rest on the exact text pinned above for 2027-01-04. If that board changes
    /// they must change too, since a Replace that finds nothing leaves the text whole and the null
    /// check fails. In the par 4 case the count and the moves still agree with each other, so only
    /// the board can disprove them. The cut at 40 characters ends inside the par line, before any
    /// row is drawn.
    /// </summary>
    [Fact]
    public void A_kept_board_is_read_back_only_for_its_own_day_and_only_while_it_is_whole_and_proven()
    {
        var date = new DateOnly(2027, 1, 4);
        var text = DailyText.Of(DailyBoard.Make(date, cancel: Cancel));

        Assert.Equal(text, DailyText.Of(DailyText.Read(text, date)!));
        foreach (var spoilt in new[]
        {
            text.Replace("2027-01-04", "2027-01-05", StringComparison.Ordinal),
            text.Replace("; par 5: D R L U R", "; par 4: D R L U", StringComparison.Ordinal),
            text.Replace("; par 5: D R L U R", "; par 5: D R L U X", StringComparison.Ordinal),
            text.Replace("*", ".", StringComparison.Ordinal),
            text[..40],
            "",
        })
        {
            Assert.Null(DailyText.Read(spoilt, date));
        }
    }
}
