using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// The game started on a data folder where something other than a file stands in place of one of its store files:
/// a pipe (which a plain read waits on for ever, and an open for writing too), a link to an endless device, a folder.
/// Each run goes into the room within the child's time-out, says what is wrong in one line, and keeps every coin a
/// readable file holds; a stand-in for a temporary file is cleared, so later runs keep what they save.
/// </summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(DamagedDataFolderTests))]
public sealed class DamagedDataFolderTests : IDisposable, IClassFixture<DamagedDataFolderTests.HealthyFolder>
{
    public const int EARNED = 77;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zephlings-damaged-" + Guid.NewGuid().ToString("N"));
    private readonly HealthyFolder healthy;

    public DamagedDataFolderTests(HealthyFolder healthy) => this.healthy = healthy;

    public static readonly TheoryData<string, string> STAND_INS = new()
    {
        { SavedData.SAVED_DATA_FILE, "pipe" },
        { PreferenceStore.FILE_NAME, "pipe" },
        { SavedData.SAVED_DATA_FILE, "endless" },
        { PreferenceStore.FILE_NAME, "endless" },
        { AppConfig.CONFIG_FILE_NAME_JSON, "endless" },
        { PICTURE, "pipe" },
        { PICTURE, "endless" },
        { HAT, "pipe" },
        { HAT, "endless" },
    };

    /// <summary>The temporary files the game writes its stores through; none of them is left between runs.</summary>
    public static readonly TheoryData<string, string> TEMPORARY_STAND_INS = new()
    {
        { SavedData.SAVED_DATA_FILE_TEMP, "pipe" },
        { SavedData.SAVED_DATA_FILE_TEMP, "endless" },
        { PreferenceStore.FILE_NAME + ".tmp", "pipe" },
        { PreferenceStore.FILE_NAME + ".tmp", "endless" },
    };

    private const string PICTURE = ColoringSave.FILE_PREFIX + "0" + ColoringSave.FILE_EXTENSION;
    private const string HAT = BaseAnimalBehaviour.HAT_FILE_PREFIX + nameof(UnicornTypes.SmallBlue) + ".png";

    [Theory]
    [MemberData(nameof(STAND_INS))]
    public void A_store_file_that_is_no_regular_file_is_reported_once_and_the_readable_progress_opens(string file, string standIn)
    {
        healthy.CopyTo(folder, grown: file == HAT);
        string path = Path.Combine(folder, file);
        File.Delete(path);
        MakeStandIn(path, standIn);

        (int code, string[] lines, _) = Play(0);

        Assert.Equal(0, code);
        Assert.Equal("coins " + EARNED, lines[0]);
        Assert.Contains("saved", lines);
        Assert.Single(lines, l => l.StartsWith("log: ", StringComparison.Ordinal) && l.Contains(file) && l.Contains("not a regular file"));
    }

    [Theory]
    [MemberData(nameof(TEMPORARY_STAND_INS))]
    public void A_temporary_file_that_is_no_regular_file_is_removed_with_one_warning_and_later_runs_keep_their_progress(string file, string standIn)
    {
        healthy.CopyTo(folder, grown: false);
        string path = Path.Combine(folder, file);
        Assert.False(Path.Exists(path), "no temporary file is left after a run");
        MakeStandIn(path, standIn);

        (int code, string[] lines, _) = Play(EARNED);

        Assert.Equal(0, code);
        Assert.Equal(new[] { "coins " + EARNED, "saved" }, lines.Take(2));
        Assert.Single(lines, l => l.StartsWith("log: ", StringComparison.Ordinal) && l.Contains(file));
        Assert.Contains(lines, l => l.Contains(file) && l.Contains("not a regular file"));
        (_, string[] later, _) = Play(0);
        Assert.Equal("coins " + 2 * EARNED, later[0]);
        Assert.DoesNotContain(later, l => l.Contains(file));
    }

    [Fact]
    public void A_folder_in_place_of_the_saved_data_is_saved_around_with_one_warning_and_nothing_is_lost()
    {
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(Path.Combine(folder, SavedData.SAVED_DATA_FILE));

        (_, string[] first, _) = Play(EARNED);
        (_, string[] second, _) = Play(EARNED);

        Assert.Equal(new[] { "coins 0", "saved" }, first.Take(2));
        Assert.Single(first, l => l.Contains(SavedData.SAVED_DATA_FILE) && l.Contains("saving around it"));
        Assert.Equal(new[] { "coins " + EARNED, "saved" }, second.Take(2));
        Assert.Equal("coins " + 2 * EARNED, Play(0).Out[0]);
        Assert.True(Directory.Exists(Path.Combine(folder, SavedData.SAVED_DATA_FILE)), "the folder is left where it is");
    }

    private (int Code, string[] Out, string[] Err) Play(int earn, bool grown = false) => Play(folder, earn, grown);

    private static (int Code, string[] Out, string[] Err) Play(string folder, int earn, bool grown = false)
    {
        string[] arguments = { OpenRoomChild.ARGUMENT, folder, earn.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return ChildProcess.RunToEnd(typeof(OpenRoomChild).Assembly.Location, grown ? [.. arguments, OpenRoomChild.GROWN] : arguments);
    }

    private static void MakeStandIn(string path, string standIn)
    {
        if (standIn == "pipe") MakePipe(path);
        else File.CreateSymbolicLink(path, "/dev/zero");
    }

    private static void MakePipe(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Runs of the game that earned <see cref="EARNED"/> coins and saved them, one with a grown creature and one
    /// without, each made once for the class when first asked for: each case damages its own copy of the folder, so
    /// the healthy run's boot is not repeated case by case.
    /// </summary>
    public sealed class HealthyFolder : IDisposable
    {
        private readonly string root = Path.Combine(Path.GetTempPath(), "zephlings-healthy-" + Guid.NewGuid().ToString("N"));
        private readonly bool[] made = new bool[2];

        public void CopyTo(string folder, bool grown)
        {
            string source = Path.Combine(root, grown ? "grown" : "plain");
            if (!made[grown ? 1 : 0])
            {
                Assert.Contains("saved", Play(source, EARNED, grown).Out);
                made[grown ? 1 : 0] = true;
            }
            foreach (string from in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                string to = Path.Combine(folder, Path.GetRelativePath(source, from));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(from, to);
            }
        }

        public void Dispose()
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
