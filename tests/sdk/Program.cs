using Zephlings.Tests.Sdk.Core;

namespace Zephlings.Tests.Sdk;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [SaveLoopChild.ARGUMENT, string folder] => SaveLoopChild.Run(folder),
        _ => 0,
    };
}
