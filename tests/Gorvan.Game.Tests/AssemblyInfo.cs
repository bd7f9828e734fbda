// The game keeps static state (the event hub, the time scale), so its tests run one after the other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
