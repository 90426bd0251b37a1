// The game keeps class-wide state (global flags, static instances); tests reset it and must
// not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
