using Zephlings.Tests.Sdk.Core;

namespace Zephlings.Tests;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    public static int Main(string[] args) =>
        args.Length == 2 && args[0] == SaveLoopChild.ARGUMENT ? SaveLoopChild.Run(args[1]) : 0;
}
