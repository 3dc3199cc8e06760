// The game keeps its cross-scene state in statics, as its scenes expect; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
