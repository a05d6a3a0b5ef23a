using System.IO;
using System.Runtime.CompilerServices;
using Lumbrix.SavedDataManager;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.SavedDataManager;

/// <summary>
/// A process that starts the game on a data folder and says what it found ("state LABEL SNAPSHOT": the label all parts
/// of the state agree on as <see cref="SnapshotRestoreChild"/> tells it, and "kept" while the snapshot "kept" is there
/// whole), then wipes the saved data and stops still at the Nth info line the wipe logs (it says "paused", whether
/// the swap had begun, and the line) to be killed; a wipe of fewer steps ends with "done STEPS LABEL". A folder found wiped or empty first gets state "a"
/// again, with a pipe beside it, and on the first run the snapshot "kept" of it.
/// </summary>
internal static class SavedDataWipeChild
{
    public const string ARGUMENT = "--wipe";
    public const string KEPT = "kept";

    public static int Run(string folder, int pauseAt)
    {
        using var game = new SceneHarness(folder, seed: 7).WithSavedData();
        string found = SnapshotRestoreChild.Describe(folder);
        SnapshotRestoreChild.Say($"state {found} {Snapshot()}");
        if (found == "none")
        {
            if (!Path.Exists(Path.Combine(folder, "pipe"))) SnapshotRestoreChild.MakePipe(Path.Combine(folder, "pipe"));
            SnapshotRestoreChild.Become(folder, "a");
            if (GameSnapshotController.GetLocalSnapshot(KEPT) is null) GameSnapshotController.CreateSnapshotLocal(KEPT);
        }
        StrongBox<int> steps = SnapshotRestoreChild.PauseAtStep(pauseAt, everyLine: true);
        GameSnapshotController.ResetSavedData();
        game.StepFrames(3);
        SnapshotRestoreChild.Say($"{SnapshotRestoreChild.DONE} {steps.Value} {SnapshotRestoreChild.Describe(folder)}");
        return 0;
    }

    private static string Snapshot()
    {
        string kept = Path.Combine(GameSnapshotController.snapshots_folder_path, KEPT);
        string label = Path.Combine(kept, "label.txt");
        return File.Exists(label) && File.ReadAllText(label) == "a" && File.Exists(Path.Combine(kept, "large.bin")) ? KEPT : "missing";
    }
}
