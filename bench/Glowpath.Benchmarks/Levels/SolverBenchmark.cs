using BenchmarkDotNet.Attributes;
using Glowpath.Rules;
using Glowpath.Rules.Search;

namespace Glowpath.Benchmarks.Levels;

/// <summary>Proving that a shipped level has no solution shorter than its built-in one, as verify and the generator
/// do: level 37 is one room, 47 and 53 (the longest solutions) are two rooms joined by a one-way teleport.</summary>
[MemoryDiagnoser]
public class SolverBenchmark
{
    private BoardRules _rules = null!;
    private int _moves;

    [Params(37, 47, 53)]
    public int Level { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "levels", $"Level_{Level}.txt");
        _rules = new BoardRules(new RuleBoard(LevelFileParser.Parse(File.ReadAllText(path), path)));
        _moves = LevelHelper.HelpersData.GetVectors(Level).Length;
    }

    [Benchmark]
    public bool Prove() => new Solver(_rules).Solve(_moves - 1).Shortest is null;
}
