// The engine keeps one current world and the game's singletons follow it, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
