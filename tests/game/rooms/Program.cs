namespace Zephlings.Tests.Game.Rooms;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [RoomKillChild.COINS_ON_FLOOR or RoomKillChild.SEVENTH_CLAIM, string folder] => RoomKillChild.Run(args[0], folder),
        _ => 0,
    };
}
