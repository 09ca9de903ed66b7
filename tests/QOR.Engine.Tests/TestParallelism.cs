// The engine keeps one current world, so engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
