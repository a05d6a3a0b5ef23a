using System;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>
/// A process that starts a matching run in the main room, says "running" once the run is on disk, and steps frames
/// until it is killed: half the run at the usual pace, then frames that take no time, so a parent slow to kill it
/// still finds the run unfinished.
/// </summary>
internal static class MachineRunChild
{
    public const string ARGUMENT = "--machine-run";

    public static int Run(string folder)
    {
        var game = new SceneHarness(folder);
        game.InRoomWithMachine((UnicornTypes.SmallPeach, AnimalLifeTypes.Adult), (UnicornTypes.SmallFiery, AnimalLifeTypes.Adult));
        game.Seat(UnicornTypes.SmallPeach, UnicornTypes.SmallFiery);
        game.PressStart();
        SavedData.Save();
        if (!SavedData.WaitForPendingSaves(30)) return 2;
        Console.Out.WriteLine("running");
        Console.Out.Flush();
        game.StepSeconds(Machine.MATCHING_TIME / 2f);
        while (true) game.StepFrames(1, delta: 0f);
    }
}
