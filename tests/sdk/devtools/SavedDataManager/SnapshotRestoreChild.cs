using System;
using System.IO;
using System.Linq;
using System.Threading;
using Engine.Platform;
using Lumbrix;
using Lumbrix.SavedDataManager;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.SavedDataManager;

/// <summary>
/// A process that starts the game on a data folder and says which of two states it found ("state LABEL"), then
/// restores the other one and stops still at the restore's Nth step (it says "paused" and the step's line) to be
/// killed; a restore of fewer steps ends with "done STEPS LABEL". On an empty folder it first makes the two states
/// and their snapshots "a" and "b", each held in the saved data, the preferences, a file, a file in a folder and a
/// large file, so a state mixed from the two shows; a pipe lies in the data folder as they are taken (a copy of it
/// would wait for ever).
/// </summary>
internal static class SnapshotRestoreChild
{
    public const string ARGUMENT = "--snapshot-restore";
    public const string PAUSED = "paused";
    public const string DONE = "done";
    public const string LABEL_KEY = "snapshot_label";
    public const string MIXED = "mixed";

    private const int LARGE_BYTES = 2 * 1024 * 1024;

    public static int Run(string folder, int pauseAt)
    {
        using var game = new SceneHarness(folder, seed: 7).WithSavedData();
        string found = Describe(folder);
        Say("state " + found);
        if (GameSnapshotController.GetLocalSnapshot("a") is null)
        {
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, "pipe"))) mkfifo.WaitForExit();
            Become(folder, "a");
            GameSnapshotController.CreateSnapshotLocal("a");
            Become(folder, "b");
            GameSnapshotController.CreateSnapshotLocal("b");
            found = "b";
        }
        int steps = 0;
        Log.MessageLogged += (level, message) =>
        {
            if (level != LogLevel.Info || !message.StartsWith(nameof(GameSnapshotController), StringComparison.Ordinal)) return;
            if (++steps != pauseAt) return;
            Say(PAUSED + " " + message);
            // Stands still inside the restore until the test kills it.
            new ManualResetEventSlim().Wait();
        };
        GameSnapshotController.Load(GameSnapshotController.GetLocalSnapshot(found == "a" ? "b" : "a")!);
        game.StepFrames(3);
        Say($"{DONE} {steps} {Describe(folder)}");
        return 0;
    }

    /// <summary>The label all parts of the state agree on, "none" on a fresh folder, else what each part says.</summary>
    private static string Describe(string folder)
    {
        string[] parts =
        {
            SavedData.GetString(LABEL_KEY, "none"),
            PreferenceStore.GetString(LABEL_KEY, "none"),
            Read(Path.Combine(folder, "label.txt")),
            Read(Path.Combine(folder, "notes", "label.txt")),
            Large(Path.Combine(folder, "large.bin")),
        };
        string[] swapFolders = { GameSnapshotController.STAGING_FOLDER, GameSnapshotController.ROLLBACK_FOLDER, GameSnapshotController.ROLLBACK_COMPLETE_MARKER };
        string left = string.Join(",", swapFolders.Where(f => Path.Exists(Path.Combine(folder, f))));
        if (left.Length > 0) return MIXED + "(left:" + left + ")";
        return parts.Distinct().Count() == 1 ? parts[0] : MIXED + "(" + string.Join(",", parts) + ")";
    }

    private static void Become(string folder, string label)
    {
        SavedData.SetString(LABEL_KEY, label);
        PreferenceStore.SetString(LABEL_KEY, label);
        File.WriteAllText(Path.Combine(folder, "label.txt"), label);
        Directory.CreateDirectory(Path.Combine(folder, "notes"));
        File.WriteAllText(Path.Combine(folder, "notes", "label.txt"), label);
        File.WriteAllBytes(Path.Combine(folder, "large.bin"), Enumerable.Repeat((byte)label[0], LARGE_BYTES).ToArray());
        SavedData.Save();
        SavedData.WaitForPendingSaves(30);
    }

    private static string Read(string path) => File.Exists(path) ? File.ReadAllText(path) : "none";

    /// <summary>The label the large file is filled with, when it is whole and of one label.</summary>
    private static string Large(string path)
    {
        if (!File.Exists(path)) return "none";
        byte[] bytes = File.ReadAllBytes(path);
        bool whole = bytes.Length == LARGE_BYTES && bytes.All(b => b == bytes[0]);
        return whole ? ((char)bytes[0]).ToString() : "cut(" + bytes.Length + ")";
    }

    private static void Say(string line)
    {
        System.Console.Out.WriteLine(line);
        System.Console.Out.Flush();
    }
}
