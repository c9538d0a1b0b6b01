using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Glowpath.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
