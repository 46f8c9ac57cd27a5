// The game's statics allow one game a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
