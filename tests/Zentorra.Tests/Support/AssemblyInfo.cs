// The game's controllers reach each other through static instances, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
