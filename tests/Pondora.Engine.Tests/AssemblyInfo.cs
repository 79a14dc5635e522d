// Engine worlds are per thread, but the template registry and sorting layers are process-wide: run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
