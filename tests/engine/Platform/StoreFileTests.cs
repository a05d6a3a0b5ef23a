/*
 * Runs StoreFile's capped reads and AtomicFile's replacing writes against real files, links, a
 * pipe, a device and a folder. Each test builds its paths with PathOf inside a private temporary
 * folder, and Dispose deletes that folder afterwards. The tests need a Unix-like system, as they
 * use /dev/zero and the mkfifo command.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Engine.Loop;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Platform;

/// <summary>
/// Only a regular file of at most the cap of its kind is read; anything else fails as unreadable at once. A
/// replacing write clears its temporary path of a link, so it never writes through one.
/// </summary>
public sealed class StoreFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case, theory rows
    /// included, starts with an empty folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zephlings-store-").FullName;

    private string PathOf(string name) => Path.Combine(folder, name);

    [Fact]
    public void A_regular_file_up_to_the_cap_reads_whole()
    {
        File.WriteAllText(PathOf("small.json"), "{\"a\":\"ü\"}");
        // SetLength gives the file its size without writing the content by hand. The using closes
        // it before the read below opens it.
        using (var exact = new FileStream(PathOf("cap.json"), FileMode.Create)) exact.SetLength(StoreFile.MAX_BYTES);

        Assert.Equal("{\"a\":\"ü\"}", StoreFile.ReadAllText(PathOf("small.json")));
        Assert.Equal(StoreFile.MAX_BYTES, StoreFile.ReadAllBytes(PathOf("cap.json")).Length);
    }

    [Fact]
    public void A_kind_of_file_with_its_own_cap_reads_past_the_stores_cap_up_to_its_own()
    {
        // One byte over the default cap is the smallest size that separates the two caps.
        using (var picture = new FileStream(PathOf("picture.png"), FileMode.Create)) picture.SetLength(StoreFile.MAX_BYTES + 1L);

        Assert.ThrowsAny<IOException>(() => StoreFile.ReadAllBytes(PathOf("picture.png")));
        Assert.Equal(StoreFile.MAX_BYTES + 1, StoreFile.ReadAllBytes(PathOf("picture.png"), StoreFile.MAX_BYTES + 1).Length);
        // Passing the default cap explicitly gives the same refusal as passing none. With the line
        // above it shows that the cap is inclusive: a file of exactly that size reads, one byte
        // more fails.
        Assert.ThrowsAny<IOException>(() => StoreFile.ReadAllBytes(PathOf("picture.png"), StoreFile.MAX_BYTES));
    }

    /// <summary>
    /// These strings are both the case names and the labels of the switch below, where "dangling
    /// link" is the one that falls to default.
    /// </summary>
    public static readonly TheoryData<string> TEMPORARY_STAND_INS = new() { "link to a device", "link to a file elsewhere", "dangling link" };

    [Theory]
    [MemberData(nameof(TEMPORARY_STAND_INS))]
    public void A_replacing_write_removes_a_link_at_its_temporary_path_with_one_warning_and_never_writes_through_it(string standIn)
    {
        var log = new RecordingLogSink();
        // The host must be alive during the writes, as it routes the engine's warnings to this
        // log.
        using var host = new EngineHost(new HostOptions { DataFolder = folder, LogSink = log });
        string target = PathOf("prefs.json"), temp = target + ".tmp", elsewhere = PathOf("elsewhere.txt");
        File.WriteAllText(elsewhere, "not to be written");
        switch (standIn)
        {
            case "link to a device": File.CreateSymbolicLink(temp, "/dev/zero"); break;
            case "link to a file elsewhere": File.CreateSymbolicLink(temp, elsewhere); break;
            default: File.CreateSymbolicLink(temp, PathOf("gone")); break;
        }

        // The first write meets the link and removes it with a warning. The second finds the path
        // clear, so the log still holds a single warning.
        AtomicFile.WriteAllText(target, "first");
        AtomicFile.WriteAllText(target, "second");

        Assert.Equal("second", StoreFile.ReadAllText(target));
        // LinkTarget is null for anything but a link. The target must be a real file, not the
        // planted link moved into place.
        Assert.Null(new FileInfo(target).LinkTarget);
        Assert.Equal("not to be written", File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(temp).LinkTarget);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(temp));
        // The full listing also shows that no temporary file is left and that "gone" was not
        // created through the dangling link. It is sorted because GetFiles promises no order.
        Assert.Equal(new[] { "elsewhere.txt", "prefs.json" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_file_over_the_cap_a_pipe_a_device_and_a_folder_fail_as_unreadable_without_waiting()
    {
        using (var big = new FileStream(PathOf("big.json"), FileMode.Create)) big.SetLength(StoreFile.MAX_BYTES + 1L);
        using (Process mkfifo = Process.Start("mkfifo", PathOf("pipe.json")))
        {
            // The pipe must exist before the loop reads it, or the case would only test a missing
            // file.
            mkfifo.WaitForExit();
        }
        File.CreateSymbolicLink(PathOf("zero.json"), "/dev/zero");
        Directory.CreateDirectory(PathOf("folder.json"));

        // An ordinary read would wait on the pipe, which has no writer, and would never reach the
        // end of /dev/zero. The folder must also give an IOException, although .NET's own file
        // opening reports a folder as UnauthorizedAccessException, which is not one.
        foreach (string name in new[] { "big.json", "pipe.json", "zero.json", "folder.json" })
            Assert.ThrowsAny<IOException>(() => StoreFile.ReadAllText(PathOf(name)));
        // Throws demands the exact type, so a missing file stays distinct from an unreadable one.
        Assert.Throws<FileNotFoundException>(() => StoreFile.ReadAllText(PathOf("missing.json")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
