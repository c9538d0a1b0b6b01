// Why a share code opens no board. A code comes from a chat, a mail or a link, so every one of these is told in a
// plain line and nothing of the code is used.
public enum ShareCodeRefusal
{
    // Not "GP<version>-" and letters: not one of our codes at all.
    NotACode,

    // Written by a later version of the game, whose boards this one may not know how to read.
    NewerVersion,

    // Longer than any board's code can be; refused before a letter of it is decoded.
    TooLong,

    // Letters missing, changed or added on the way: the checksum does not match, or the letters do not decode.
    Damaged,

    // Its board would unpack to more than any board's file can be; refused as soon as the unpacking passes that.
    BoardTooLarge,

    // It unpacks, but the level file's own grammar refuses the board; the board's fault says why.
    BoardRefused,
}
