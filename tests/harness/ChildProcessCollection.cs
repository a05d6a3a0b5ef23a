using Xunit;

namespace Zephlings.Tests.Harness;

/// <summary>
/// Tests that only start, read and kill child processes and never start a host here, so they touch none of this
/// process's engine state and run beside the assembly's collection of host tests.
/// </summary>
[CollectionDefinition(NAME)]
public sealed class ChildProcessCollection
{
    public const string NAME = "Child processes";
}
