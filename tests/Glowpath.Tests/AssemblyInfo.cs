// Some tests set DISPLAY and the launcher reaches class-wide game state, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
