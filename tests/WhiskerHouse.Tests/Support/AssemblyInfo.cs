// Engine, log and preferences are process-wide; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
