// What kind of fault stopped a level file, for a reader who needs it in words of their own rather than the message
// written for the file's author. Several messages share a kind where the same words serve.
public enum LevelFileRefusal
{
    // The file as a whole.
    Missing,
    NotAFile,
    Unreadable,
    FileTooLarge,

    // The drawn board.
    NoBoard,
    BoardTooLarge,
    UnevenRows,
    UnknownCharacter,
    NotClosed,
    NoCharge,
    SecondCharge,
    NoLamp,

    // The link lines after the board.
    BadLinkLine,
    BadLinkValue,
    OutsideBoard,
    WrongPiece,
    PathEndsInWall,
    LinkedTwice,
    ButtonWithoutDoor,
    TeleportWithoutExit,
    MovingHazardWithoutPath,
    ExitWithoutTeleport,

    // A pack of boards.
    NoTitle,
    BadPackLine,
}
