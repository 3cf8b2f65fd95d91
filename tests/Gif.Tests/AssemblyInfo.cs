// The player touches the engine's process-wide clock and log; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
