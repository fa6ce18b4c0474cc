using Xunit;

// The engine keeps one live context (scenes, time, stores) per process, so test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
