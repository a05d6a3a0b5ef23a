using System;
using System.Globalization;
using Engine.Platform;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// A process that starts the game on a data folder, goes by the title into the main room and says the balance it
/// found ("coins N"); it then earns the coins it was given, quits (which saves) and says whether the save held
/// ("saved" or "save failed"), and last every warning and error it logged ("log: ..."). Asked to, it first grows the
/// tutorial creature, so the room starts with a grown one that can wear a hat.
/// </summary>
internal static class OpenRoomChild
{
    public const string ARGUMENT = "--open-room";
    public const string GROWN = "grown";

    public static int Run(string folder, int earn, bool grown = false)
    {
        var game = new SceneHarness(folder, seed: 7).AtTitle().WithoutDailyBonus();
        if (grown) PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Adult);
        game.Into(Scenes.Room);
        game.StepSeconds(1f);
        Say("coins " + CoinsBar.GetCoinsCount().ToString(CultureInfo.InvariantCulture));
        if (earn > 0) CoinsBar.AddCoins(earn);
        RecordingLogSink log = game.Log;
        game.Restart(boot: false);
        if (!SavedData.WaitForPendingSaves(30)) return 2;
        Say(SavedData.last_save_failed ? "save failed" : "saved");
        foreach (var (level, message) in log.Lines)
            if (level != LogLevel.Info) Say("log: " + message.ReplaceLineEndings(" "));
        game.Dispose();
        return 0;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
