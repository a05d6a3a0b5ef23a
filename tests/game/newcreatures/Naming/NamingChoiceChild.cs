using System;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>
/// A process that names a creature in the naming scene, says which name once the store has written it, and steps
/// frames until it is killed, never pausing, leaving or quitting.
/// </summary>
internal static class NamingChoiceChild
{
    public const string ARGUMENT = "--naming-choice";
    public const UnicornTypes KIND = UnicornTypes.SmallBlue;

    public static int Run(string folder)
    {
        var game = new SceneHarness(folder);
        game.IntoNaming(KIND);
        var pick = (NamingName)game.RunMachine()[0];
        game.Tap(pick.GameObject);
        if (!SavedData.WaitForPendingSaves(30)) return 2;
        Console.Out.WriteLine(pick.ZephlingName);
        Console.Out.Flush();
        while (true) game.StepFrames(1, delta: 0f);
    }
}
