using Xunit;

// The engine's services are static by design; tests run one at a time and the harness resets them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
