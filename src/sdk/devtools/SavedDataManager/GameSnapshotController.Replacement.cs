namespace Lumbrix.SavedDataManager;

public static partial class GameSnapshotController
{
    /// <summary>
    /// What a replacement of the saved state (a restore or a wipe) reports: the head of its refusal, the reason another
    /// one asked for meanwhile is refused, its success, and the head of its failure.
    /// </summary>
    private readonly record struct Replacement(string refused, string running, string done, string failed)
    {
        public const string SNAPSHOT_FAILED = "Failed loading the snapshot";
        public const string WIPE_FAILED = "Failed wiping the saved data";

        public static Replacement Restore(string _name, string _done) =>
            new("'" + _name + "' was not loaded", "another snapshot is being loaded", _done, SNAPSHOT_FAILED);

        public static Replacement Wipe() => new("The saved data was not wiped", "the saved data is being wiped", "Saved data resetted", WIPE_FAILED);
    }
}
