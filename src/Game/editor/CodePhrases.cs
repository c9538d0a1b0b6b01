// The phrase ids of share codes: copying a board's code, pasting one and why one opens nothing; the texts are in the
// phrase tables, in the block from 330.
public static class CodePhrases
{
    public const int COPY_CODE = 330;
    public const int PASTE_CODE = 331;
    public const int HEADING = 332;
    public const int COPIED = 333;
    public const int BOARD = 334;
    public const int CANNOT_COPY = 335;
    public const int CLIPBOARD_EMPTY = 336;
    public const int NOT_A_CODE = 337;
    public const int NEWER_VERSION = 338;
    public const int TOO_LONG = 339;
    public const int DAMAGED = 340;
    public const int BOARD_TOO_LARGE = 341;
    public const int BOARD_REFUSED = 342;

    /// <summary>Why a code opens nothing, said to the player; the code's own message is for the log.</summary>
    public static string ForRefusal(ShareCodeException refused) => refused.Kind switch
    {
        ShareCodeRefusal.NotACode => Phrase.GetPhrase(NOT_A_CODE),
        ShareCodeRefusal.NewerVersion => Phrase.GetPhrase(NEWER_VERSION),
        ShareCodeRefusal.TooLong => Phrase.GetPhrase(TOO_LONG),
        ShareCodeRefusal.Damaged => Phrase.GetPhrase(DAMAGED),
        ShareCodeRefusal.BoardTooLarge => Phrase.GetPhrase(BOARD_TOO_LARGE),
        _ => Phrase.GetPhrase(BOARD_REFUSED,
            Phrase.GetPhrase(EditorPhrases.ForRefusal(refused.BoardFault?.Kind ?? LevelFileRefusal.NoBoard))),
    };
}
