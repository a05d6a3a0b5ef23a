using System.IO;
using Engine.Platform;
using Lumbrix;
using Xunit;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>The saved-data file set of the running host's data folder, read and damaged the way tests need.</summary>
internal static class SavedDataFiles
{
    public static string Main => DataFolder.File(SavedData.SAVED_DATA_FILE);
    public static string Temp => DataFolder.File(SavedData.SAVED_DATA_FILE_TEMP);
    public static string Backup => DataFolder.File(SavedData.SAVED_DATA_FILE_BACKUP);

    /// <summary>Waits for the writer, then reads the file.</summary>
    public static string Read(string path)
    {
        Assert.True(SavedData.WaitForPendingSaves(10), "the writer finished");
        return File.ReadAllText(path);
    }

    public static void Damage(string path) => File.WriteAllText(path, "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"Coi");

    /// <summary>Folders where the main file and the backup go: the one obstruction the writer can't save around.</summary>
    public static void BlockMainAndBackup()
    {
        foreach (string path in new[] { Main, Backup })
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
    }

    public static void UnblockMainAndBackup()
    {
        Directory.Delete(Main);
        Directory.Delete(Backup);
    }

    public static void Drain() => Assert.True(SavedData.WaitForPendingSaves(10), "the writer finished");
}
