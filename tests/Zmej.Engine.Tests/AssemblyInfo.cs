// The engine keeps its runtime and log in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
