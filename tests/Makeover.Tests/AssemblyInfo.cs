// The game keeps a few run-wide (static) fields; tests run one at a time so no two runs share them.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
