// The game keeps its services in statics, as one process would: the walks run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
