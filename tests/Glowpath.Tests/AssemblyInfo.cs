// Some tests set DISPLAY and the launcher reaches class-wide game state, so tests run one at a time.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
