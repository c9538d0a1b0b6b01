// The daily board's phrase ids; the texts are in the phrase tables, in the block from 350.
public static class DailyPhrases
{
    public const int DAILY = 350;
    public const int DAILY_NAME = 351;
    public const int MAKING = 352;
    public const int FAILED = 353;
    public const int RECORD = 354;
    public const int BACK_TO_TITLE = 355;
}
