namespace Glowpath.Rules.Search;

// Complete is false when the state budget ran out first: then no solution within the depth limit is not a proof.
// Cut is true when the depth limit dropped a state never seen otherwise: then no solution only proves none within it.
public sealed record SearchResult(Solution? Shortest, int States, bool Complete, bool Cut = false)
{
    public bool ProvesNoWay => Shortest is null && Complete && !Cut;
}
