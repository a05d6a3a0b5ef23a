using System;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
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
    public const string SWAPPING = "swapping";
    public const string BEFORE = "before";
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
            MakePipe(Path.Combine(folder, "pipe"));
            Become(folder, "a");
            GameSnapshotController.CreateSnapshotLocal("a");
            Become(folder, "b");
            GameSnapshotController.CreateSnapshotLocal("b");
            found = "b";
        }
        StrongBox<int> steps = PauseAtStep(pauseAt);
        GameSnapshotController.Load(GameSnapshotController.GetLocalSnapshot(found == "a" ? "b" : "a")!);
        game.StepFrames(3);
        Say($"{DONE} {steps.Value} {Describe(folder)}");
        return 0;
    }

    /// <summary>
    /// Counts the steps from now on, the snapshot controller's info lines of this thread (with
    /// <paramref name="everyLine"/>, every info line of it), and stands still at the Nth. The pause says whether the
    /// swap had begun, that is whether the line saying the new state is gathered came before.
    /// </summary>
    public static StrongBox<int> PauseAtStep(int pauseAt, bool everyLine = false)
    {
        var steps = new StrongBox<int>();
        Thread main = Thread.CurrentThread;
        bool begun = false;
        Log.MessageLogged += (level, message) =>
        {
            if (level != LogLevel.Info || Thread.CurrentThread != main) return;
            bool ours = message.StartsWith(nameof(GameSnapshotController), StringComparison.Ordinal);
            if (!ours && !everyLine) return;
            bool swapping = begun;
            begun |= ours && message.Contains("gathered", StringComparison.Ordinal);
            if (++steps.Value != pauseAt) return;
            Say($"{PAUSED} {(swapping ? SWAPPING : BEFORE)} {message}");
            // Stands still inside the swap until the test kills it.
            new ManualResetEventSlim().Wait();
        };
        return steps;
    }

    public static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
    }

    /// <summary>The label all parts of the state agree on, "none" on a fresh folder, else what each part says.</summary>
    public static string Describe(string folder)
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

    public static void Become(string folder, string label)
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

    public static void Say(string line)
    {
        System.Console.Out.WriteLine(line);
        System.Console.Out.Flush();
    }
}
