// The ad manager's static instance (and the engine's shared wait pool) are process-wide: test classes
// run one after another so that no two engines ever share them at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
