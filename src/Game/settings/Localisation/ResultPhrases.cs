// The phrase ids of the result window and the caption after a first death; the texts are in the phrase tables, in
// the block from 240.
public static class ResultPhrases
{
    public const int RETRY = 240;
    public const int AT_PAR = 241;
    public const int OVER_PAR = 242;
    public const int NEW_BEST = 243;
    public const int CLEARED_IN = 244;
    public const int CLEARED_IN_ONE = 245;
    public const int SHORTEST = 246;
    public const int SHORTEST_SEARCHING = 247;
    public const int BACK_TO_EDITOR = 248;
    public const int BACK_TO_MY_LEVELS = 249;
    public const int BOARD_CLEARED = 250;
    public const int UNDO_AFTER_DEATH = 251;
}
