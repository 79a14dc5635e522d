// The game keeps its shared state in statics (the save records, the run counters), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
