// The engine keeps its run state in statics: tests of one assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
