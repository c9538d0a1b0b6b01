// The game keeps class-wide state (the bus, the command listeners), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
