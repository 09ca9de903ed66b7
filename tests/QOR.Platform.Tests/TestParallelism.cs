// The engine keeps one current world and the ad network follows it, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
