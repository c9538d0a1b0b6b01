namespace Glowpath.Rules.Search;

// Complete is false when the state budget ran out first: then no solution within the depth limit is not a proof.
public sealed record SearchResult(Solution? Shortest, int States, bool Complete);
