using Zephlings.Tests.Game.Newcreatures;
using Zephlings.Tests.Game.Rooms;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Core;

namespace Zephlings.Tests;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [SaveLoopChild.ARGUMENT, string folder] => SaveLoopChild.Run(folder),
        [CoinLoopChild.ARGUMENT, string folder] => CoinLoopChild.Run(folder),
        [MachineRunChild.ARGUMENT, string folder] => MachineRunChild.Run(folder),
        [RoomKillChild.COINS_ON_FLOOR or RoomKillChild.SEVENTH_CLAIM, string folder] => RoomKillChild.Run(args[0], folder),
        [PictureTour.ARGUMENT, string folder] => PictureTour.Run(folder),
        _ => 0,
    };
}
