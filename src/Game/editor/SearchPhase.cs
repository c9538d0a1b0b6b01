// What the editor's search panel says.
public enum SearchPhase
{
    /// <summary>The board is refused as a level file, so there is nothing to search.</summary>
    Refused,
    Searching,
    Found,
    NoSolution,
    /// <summary>The state budget ran out first: no solution within it, which is not a proof.</summary>
    GaveUp,
    Stopped,
    Failed,
}
