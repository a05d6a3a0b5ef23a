using System;
using System.Diagnostics;
using System.IO;
using Engine.Platform;
using Xunit;

namespace Zephlings.Tests.Engine.Platform;

/// <summary>Only a regular file of at most the cap is read; anything else fails as unreadable at once.</summary>
public sealed class StoreFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zephlings-store-").FullName;

    private string PathOf(string name) => Path.Combine(folder, name);

    [Fact]
    public void A_regular_file_up_to_the_cap_reads_whole()
    {
        File.WriteAllText(PathOf("small.json"), "{\"a\":\"ü\"}");
        using (var exact = new FileStream(PathOf("cap.json"), FileMode.Create)) exact.SetLength(StoreFile.MAX_BYTES);

        Assert.Equal("{\"a\":\"ü\"}", StoreFile.ReadAllText(PathOf("small.json")));
        Assert.Equal(StoreFile.MAX_BYTES, StoreFile.ReadAllBytes(PathOf("cap.json")).Length);
    }

    [Fact]
    public void A_file_over_the_cap_a_pipe_a_device_and_a_folder_fail_as_unreadable_without_waiting()
    {
        using (var big = new FileStream(PathOf("big.json"), FileMode.Create)) big.SetLength(StoreFile.MAX_BYTES + 1L);
        using (Process mkfifo = Process.Start("mkfifo", PathOf("pipe.json")))
        {
            mkfifo.WaitForExit();
        }
        File.CreateSymbolicLink(PathOf("zero.json"), "/dev/zero");
        Directory.CreateDirectory(PathOf("folder.json"));

        foreach (string name in new[] { "big.json", "pipe.json", "zero.json", "folder.json" })
            Assert.ThrowsAny<IOException>(() => StoreFile.ReadAllText(PathOf(name)));
        Assert.Throws<FileNotFoundException>(() => StoreFile.ReadAllText(PathOf("missing.json")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
