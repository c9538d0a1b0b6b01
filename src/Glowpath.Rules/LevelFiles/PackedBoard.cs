using Glowpath.Rules;

/// <summary>One board of a pack: its title and author, and the solution its maker states, which is only a claim until
/// <see cref="SolutionProblem"/> has played it.</summary>
public sealed record PackedBoard(string Title, string? Author, Board Board, IReadOnlyList<Direction>? Solution = null)
{
    /// <summary>Why the stated solution does not clear the board, played on the rules as a player would; null when it
    /// does or none is stated.</summary>
    public string? SolutionProblem()
    {
        if (Solution is null)
        {
            return null;
        }
        try
        {
            return Replay.Play(new BoardRules(new RuleBoard(Board)), Solution).Problem;
        }
        catch (NotSupportedException tooMany)
        {
            return tooMany.Message;
        }
    }
}

/// <summary>A board of a pack as read: its first line (from 1), its title, and either the board or why it was
/// refused.</summary>
public sealed record LevelPackEntry(int Line, string Title, PackedBoard? Board, LevelFileException? Refusal);
