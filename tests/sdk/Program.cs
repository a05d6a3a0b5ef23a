/*
 * Chooses a child routine from the command line and returns its result as the exit code.
 */
using Zephlings.Tests.Sdk.Core;
using Zephlings.Tests.Sdk.Devtools.SavedDataManager;

namespace Zephlings.Tests.Sdk;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    /// <summary>
    /// The patterns need exactly two arguments. The last two routines carry a number after the
    /// equals sign, so ARGUMENT + "=12" passes 12, and text that is no integer throws. Other
    /// command lines return 0.
    /// </summary>
    public static int Main(string[] args) => args switch
    {
        [SaveLoopChild.ARGUMENT, string folder] => SaveLoopChild.Run(folder),
        [string restore, string folder] when restore.StartsWith(SnapshotRestoreChild.ARGUMENT + "=", System.StringComparison.Ordinal) =>
            SnapshotRestoreChild.Run(folder, int.Parse(restore[(SnapshotRestoreChild.ARGUMENT.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture)),
        [string wipe, string folder] when wipe.StartsWith(SavedDataWipeChild.ARGUMENT + "=", System.StringComparison.Ordinal) =>
            SavedDataWipeChild.Run(folder, int.Parse(wipe[(SavedDataWipeChild.ARGUMENT.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture)),
        _ => 0,
    };
}
