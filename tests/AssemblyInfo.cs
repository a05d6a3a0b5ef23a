using Xunit;

// The engine's services are static by design: every test that starts a host runs in the assembly's one collection,
// one at a time, and the harness resets them. Tests that only drive child processes (ChildProcessCollection) run beside.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false)]
