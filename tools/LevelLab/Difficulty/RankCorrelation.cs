namespace LevelLab.Difficulty;

// Spearman's rank correlation: Pearson's over the ranks, ties sharing the mean of their ranks.
public static class RankCorrelation
{
    /// <summary>From -1 (one falls as the other rises) to 1; 0 when either has no spread.</summary>
    public static double Of(IReadOnlyList<double> xs, IReadOnlyList<double> ys)
    {
        var (a, b) = (Ranks(xs), Ranks(ys));
        var (meanA, meanB) = (a.Average(), b.Average());
        var covariance = a.Zip(b).Sum(pair => (pair.First - meanA) * (pair.Second - meanB));
        var spread = Math.Sqrt(a.Sum(r => (r - meanA) * (r - meanA)) * b.Sum(r => (r - meanB) * (r - meanB)));
        return spread == 0 ? 0 : covariance / spread;
    }

    private static double[] Ranks(IReadOnlyList<double> values)
    {
        var order = Enumerable.Range(0, values.Count).OrderBy(i => values[i]).ToArray();
        var ranks = new double[values.Count];
        for (var start = 0; start < order.Length;)
        {
            var end = start;
            while (end + 1 < order.Length && values[order[end + 1]] == values[order[start]])
            {
                end++;
            }
            for (var i = start; i <= end; i++)
            {
                ranks[order[i]] = (start + end) / 2.0 + 1;
            }
            start = end + 1;
        }
        return ranks;
    }
}
