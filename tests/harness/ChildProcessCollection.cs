namespace Zephlings.Tests.Harness;

/// <summary>
/// Tests that only start, read and kill child processes and never start a host here, so they touch none of this
/// process's engine state. Each such class names a collection of its own, <see cref="NAME"/> followed by the class's
/// name, so it runs beside the assembly's collection of host tests and beside the other child-process classes: their
/// children wait on their own boots, and one class's lanes need not wait for another's.
/// </summary>
public static class ChildProcessCollection
{
    public const string NAME = "Child processes";
}
