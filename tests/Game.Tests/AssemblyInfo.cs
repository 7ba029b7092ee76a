// Game scenario tests share the game's static instances, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
