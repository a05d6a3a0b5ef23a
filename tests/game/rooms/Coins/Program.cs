namespace Zephlings.Tests.Game.Rooms;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [CoinLoopChild.ARGUMENT, string folder] => CoinLoopChild.Run(folder),
        _ => 0,
    };
}
