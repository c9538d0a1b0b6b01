using Glowpath.Rules.Difficulty;

namespace Glowpath.Rules.Daily;

// What a day's board is drawn from: the date alone. The weekday sets the colour group whose pieces it may hold, the
// length of its solution and how often a random player may clear it (the difficulty measure's random clears), all
// rising in difficulty from Monday to Sunday; the seed comes from the day's number, so every machine draws the same
// board on the same day.
public sealed record DailyPlan(DateOnly Date, int Level, int Moves, int FewestClears, int MostClears)
{
    // Monday first. Each group stands in as a level of it that teaches nothing (not its first), for its style. The
    // random player's clears are counted of its games; the bands do not overlap, so a day is never easier by that
    // measure than the day before it in the week.
    private static readonly (int Level, int Moves, int FewestClears, int MostClears)[] ByWeekday =
    [
        (2, 5, 2_000, Games),
        (12, 6, 1_200, 1_999),
        (22, 7, 800, 1_199),
        (32, 7, 500, 799),
        (42, 8, 300, 499),
        (52, 9, 150, 299),
        (62, 10, 0, 149),
    ];

    private const int Games = BoardDifficulty.RandomGames;

    public static DailyPlan Of(DateOnly date)
    {
        var (level, moves, fewest, most) = ByWeekday[Weekday(date)];
        return new DailyPlan(date, level, moves, fewest, most);
    }

    // How far a board's random clears lie outside the day's band: 0 inside it.
    public int Miss(int clears) => clears < FewestClears ? FewestClears - clears : Math.Max(0, clears - MostClears);

    // 0 on Monday to 6 on Sunday.
    public static int Weekday(DateOnly date) => ((int)date.DayOfWeek + 6) % 7;

    // Each variant of the day is drawn from a seed of its own.
    public int Seed(int variant) => unchecked(Date.DayNumber * 977 + variant * 7_919);

    // A move sequence that never sends the charge the way it just went: after a stop, that way is blocked unless the
    // piece it struck goes, and the drawing needs every move to change the board.
    public Direction[] Solution(int variant)
    {
        var random = new Random(Seed(variant));
        var moves = new Direction[Moves];
        for (var move = 0; move < moves.Length; move++)
        {
            var choices = Directions.All.Where(direction => move == 0 || direction != moves[move - 1]).ToArray();
            moves[move] = choices[random.Next(choices.Length)];
        }
        return moves;
    }
}
