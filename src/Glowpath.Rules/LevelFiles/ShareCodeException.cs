// A share code that opens no board: "code: what is wrong", or the board's own fault as the level file's grammar
// words it ("code:3:5: ...") when the code unpacks to a board that does not read.
public sealed class ShareCodeException : Exception
{
    public ShareCodeException(ShareCodeRefusal kind, string problem)
        : base($"{ShareCode.FileName}: {problem}") => Kind = kind;

    public ShareCodeException(LevelFileException boardFault)
        : base(boardFault.Message, boardFault)
    {
        Kind = ShareCodeRefusal.BoardRefused;
        BoardFault = boardFault;
    }

    public ShareCodeRefusal Kind { get; }

    /// <summary>Why the board itself was refused, when that is the fault.</summary>
    public LevelFileException? BoardFault { get; }
}
