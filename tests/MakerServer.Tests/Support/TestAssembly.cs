// Each test starts its own server on a free port, so tests may run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
