// The phrase ids of the Statistics window, the level timer's row and its time on the game screen and the result
// window; the texts are in the phrase tables, in the block from 370.
public static class StatisticsPhrases
{
    public const int STATISTICS = 370;
    public const int LEVELS_CLEARED = 371;
    public const int CLEARED_IN_PAR = 372;
    public const int MOVES_MADE = 373;
    public const int UNDOS = 374;
    public const int HINTS = 375;
    public const int SOLUTIONS = 376;
    public const int TIME_PLAYED = 377;
    public const int LEVEL_TIMER = 378;
    public const int TIME = 379;
    public const int BEST_TIME = 380;
    public const int NEW_BEST_TIME = 381;
    public const int DAILY_CLEARED = 382;
    public const int DAILY_CLEARED_COUNTS = 383;
    public const int DAILY_STREAK = 384;
}
