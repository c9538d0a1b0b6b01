// The editor's phrase ids; the texts are in the phrase tables, in the block from 80 to 141, with the playback
// hazard's note at 274, why a board is not a level from 275 to 296 and level packs from 420 to 431.
public static class EditorPhrases
{
    /// <summary>
    /// These numbers are keys into the phrase tables, so changing one here without moving its text
    /// makes the same constant fetch another phrase.
    /// </summary>
    public const int CREATE = 80;
    public const int MY_LEVELS = 81;
    public const int SHORTEST = 82;
    public const int SHORTEST_ONE = 83;
    public const int NO_SOLUTION = 84;
    public const int SEARCHING = 85;
    public const int STOP = 86;
    public const int STOPPED = 87;
    public const int GAVE_UP = 88;
    public const int PLAY_SOLUTION = 89;
    public const int SAVE = 90;
    public const int UNDO = 91;
    public const int REDO = 92;
    public const int PLAY_TEST = 93;
    public const int NAME_PROMPT = 94;
    public const int SAVED = 95;
    public const int CANNOT_SAVE = 96;
    /// <summary>
    /// Also the fallback of ForRefusal: a refusal kind with no arm there gets this general phrase.
    /// </summary>
    public const int NOT_A_LEVEL = 97;
    public const int SEARCH_FAILED = 98;
    public const int LINK = 99;
    // 100 to 113: the palette's pieces, in its order.
    public const int FIRST_PIECE = 100;
    /// <summary>
    /// The fourteen piece ids run from 100 to 113, so one more palette piece would land on this id.
    /// From here to 118 are the answers of ForName, which has one more at 137.
    /// </summary>
    public const int NAME_EMPTY = 114;
    public const int NAME_SEPARATOR = 115;
    public const int NAME_DOT_DOT = 116;
    public const int NAME_CONTROL = 117;
    public const int NAME_TOO_LONG = 118;
    public const int NO_LEVELS = 119;
    public const int PLAY = 120;
    public const int EDIT = 121;
    public const int PLACE = 122;
    public const int REMOVE = 123;
    public const int NARROWER = 124;
    public const int WIDER = 125;
    public const int LOWER = 126;
    public const int TALLER = 127;
    public const int PICK_LINK = 128;
    public const int CANNOT_LINK = 129;
    public const int NO_DATA_FOLDER = 130;
    public const int GROUP = 131;
    public const int REPLACE = 132;
    public const int KEEP_BOTH = 133;
    public const int CANCEL = 134;
    public const int REPLACE_HEADING = 135;
    public const int REPLACE_QUESTION = 136;
    /// <summary>
    /// Belongs with the name problems at 114 to 118 though it stands apart from them; ForName
    /// returns it for OnlyDots.
    /// </summary>
    public const int NAME_ONLY_DOTS = 137;
    public const int NOT_WRITABLE = 138;
    public const int DISK_FULL = 139;
    public const int NEW_LEVEL = 140;
    public const int UNSAVED = 141;
    /// <summary>
    /// The ids right after this one, 275 to 296, are taken: ForRefusal returns them as bare
    /// numbers, with no constant here to show it.
    /// </summary>
    public const int PLAYBACK_HAZARD_NOTE = 274;
    public const int IMPORT = 420;
    public const int EXPORT = 421;
    public const int PACK_IMPORTED = 422;
    public const int PACK_ALREADY = 423;
    public const int PACK_REFUSED = 424;
    public const int PACK_REFUSED_FILE = 425;
    public const int PACK_WRONG_SOLUTION = 426;
    public const int NO_PACKS = 427;
    public const int PACK_EXPORTED = 428;
    /// <summary>
    /// The next two ids are in use without a constant: ForRefusal returns 430 for NoTitle and 431
    /// for BadPackLine, so a new pack phrase cannot take either.
    /// </summary>
    public const int NOTHING_TO_EXPORT = 429;

    /// <summary>
    /// Fetches the phrase, then fills its numbered places from values in order: a text "{0} x {1}"
    /// given 12 and 8 reads "12 x 8". The invariant culture keeps numbers alike on every machine,
    /// 1.5 with a point whatever the region. A text that asks for more values than are passed
    /// throws a FormatException, while surplus values are ignored; so a changed placeholder must be
    /// matched by the callers.
    /// </summary>
    public static string Format(int id, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Phrase.GetPhrase(id), values);

    /// <summary>
    /// Gives the id only; the caller still has to look up the text. The last arm takes whatever the
    /// others do not name, so a problem added to LevelName.Problem would be told as a name too long
    /// until it has an arm of its own.
    /// </summary>
    public static int ForName(LevelName.Problem problem) => problem switch
    {
        LevelName.Problem.Empty => NAME_EMPTY,
        LevelName.Problem.PathSeparator => NAME_SEPARATOR,
        LevelName.Problem.OnlyDots => NAME_ONLY_DOTS,
        LevelName.Problem.DotDot => NAME_DOT_DOT,
        LevelName.Problem.ControlCharacter => NAME_CONTROL,
        _ => NAME_TOO_LONG,
    };

    /// <summary>Why a board is not a level, said to the player; the file's own message, with its line and column,
    /// is for the log and LevelLab.</summary>
    public static int ForRefusal(LevelFileRefusal kind) => kind switch
    {
        LevelFileRefusal.Missing => 275,
        LevelFileRefusal.NotAFile => 276,
        LevelFileRefusal.Unreadable => 277,
        LevelFileRefusal.FileTooLarge => 278,
        LevelFileRefusal.NoBoard => 279,
        LevelFileRefusal.BoardTooLarge => 280,
        LevelFileRefusal.UnevenRows => 281,
        LevelFileRefusal.UnknownCharacter => 282,
        LevelFileRefusal.NotClosed => 283,
        LevelFileRefusal.NoCharge => 284,
        LevelFileRefusal.SecondCharge => 285,
        LevelFileRefusal.NoLamp => 286,
        LevelFileRefusal.BadLinkLine => 287,
        LevelFileRefusal.BadLinkValue => 288,
        LevelFileRefusal.OutsideBoard => 289,
        LevelFileRefusal.WrongPiece => 290,
        LevelFileRefusal.PathEndsInWall => 291,
        LevelFileRefusal.LinkedTwice => 292,
        LevelFileRefusal.ButtonWithoutDoor => 293,
        LevelFileRefusal.TeleportWithoutExit => 294,
        LevelFileRefusal.MovingHazardWithoutPath => 295,
        LevelFileRefusal.ExitWithoutTeleport => 296,
        LevelFileRefusal.NoTitle => 430,
        LevelFileRefusal.BadPackLine => 431,
        // A kind given no words of its own still says what matters.
        _ => NOT_A_LEVEL,
    };
}
