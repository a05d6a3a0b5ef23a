using System;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>A process that starts a matching run in the main room, says "running" once the run is on disk, and steps frames until it is killed.</summary>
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
        while (true) game.StepFrames(1);
    }
}
