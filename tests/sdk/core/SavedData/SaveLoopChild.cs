using System;
using System.Linq;
using Engine.Loop;
using Lumbrix;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>
/// A process that loads the store, says what it found, then saves new states in a loop until it is killed, saying
/// after each save that it is on disk. Lines: "loaded N CAUSE CONSISTENT", then "saved N".
/// </summary>
internal static class SaveLoopChild
{
    public const string ARGUMENT = "--save-loop";
    public const string COUNTER_KEY = "counter";
    public const string PAYLOAD_KEY = "payload";

    public static int Run(string folder)
    {
        using var host = new EngineHost(new HostOptions { DataFolder = folder });
        SavedData.Init();
        int loaded = SavedData.GetInt(COUNTER_KEY, 0);
        string cause = MobileAnalytics.Events.FirstOrDefault()?.Parameters[SavedData.RECOVERED_CAUSE] ?? "-";
        bool consistent = loaded == 0 || SavedData.GetString(PAYLOAD_KEY, "") == Payload(loaded);
        Say($"loaded {loaded} {cause} {consistent}");
        for (int i = loaded + 1; ; i++)
        {
            SavedData.SetInt(COUNTER_KEY, i);
            SavedData.SetString(PAYLOAD_KEY, Payload(i));
            SavedData.Save();
            if (!SavedData.WaitForPendingSaves(30)) return 2;
            Say($"saved {i}");
        }
    }

    /// <summary>A value that changes with every save and needs escaping, so a mix of two saves shows.</summary>
    public static string Payload(int counter) => $"state {counter}: \"quoted\"\t\\ {new string('z', counter % 97)} ✨";

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
