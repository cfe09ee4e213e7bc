// The engine's entry points are static and act on one current host, so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
