/*
 * Exercises ZipUtils on real archives: a round trip, entries that must be refused, and missing
 * sources. Each test case works inside its own temporary folder, which the constructor creates and
 * Dispose deletes with everything in it.
 */
using System.IO;
using System.IO.Compression;
using Lumbrix.Utils;
using Xunit;

namespace Zephlings.Tests.Sdk.Devtools.Utils;

/// <summary>Folder archives, and extraction that refuses what would land outside its folder.</summary>
public sealed class ZipUtilsTests : System.IDisposable
{
    /// <summary>
    /// The random part of the name keeps test cases that run at the same time out of each other's
    /// files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zephlings-zip-" + System.Guid.NewGuid().ToString("N"));

    public ZipUtilsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Entry names are stored exactly as given, which allows paths such as "../escape.txt". Each
    /// writer is closed before the next entry opens, as an archive being created allows just one
    /// open entry, and closing the archive completes the file. Call it once per test, since
    /// creating fails if test.zip exists.
    /// </summary>
    private string Archive(params string[] entries)
    {
        string path = Path.Combine(folder, "test.zip");
        using (ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Create))
            foreach (string entry in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
                writer.Write("data of " + entry);
            }
        return path;
    }

    [Fact]
    public void A_folder_zipped_and_extracted_comes_back_whole()
    {
        string source = Path.Combine(folder, "source");
        Directory.CreateDirectory(Path.Combine(source, "inner"));
        File.WriteAllText(Path.Combine(source, "inner", "a.txt"), "alpha");
        File.WriteAllText(Path.Combine(source, "b.json"), "{}");
        string zip = Path.Combine(folder, "out.zip");

        // The archive lies beside the source folder, not in it, so it cannot become part of its
        // own contents.
        Assert.True(ZipUtils.Zip(source, zip));
        string target = Path.Combine(folder, "target");
        Assert.True(ZipUtils.Extract(zip, target));
        Assert.Equal("alpha", File.ReadAllText(Path.Combine(target, "inner", "a.txt")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(target, "b.json")));
    }

    /// <summary>
    /// From target, "inner/../../escape.txt" goes down one level and up two, ending in the parent
    /// folder. The last row stays inside target and is refused only because its folder name is
    /// passed to Extract.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("inner/../../escape.txt")]
    [InlineData("/rooted.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("game_snapshots/x.txt")]
    public void A_hostile_archive_is_refused_whole_and_writes_nothing(string hostile)
    {
        // The harmless entry comes first, so an extraction that wrote files until it met the bad
        // name would leave good.txt behind.
        string zip = Archive("good.txt", hostile);
        string target = Path.Combine(folder, "target");

        Assert.False(ZipUtils.Extract(zip, target, new[] { "game_snapshots" }));
        Assert.False(File.Exists(Path.Combine(target, "good.txt")));
        // This is where the rows climbing one level above target would land.
        Assert.False(File.Exists(Path.Combine(folder, "escape.txt")));
    }

    [Fact]
    public void A_missing_archive_is_reported_as_a_failure()
    {
        // Both calls must return false; an exception for the missing path would fail the test.
        Assert.False(ZipUtils.Extract(Path.Combine(folder, "none.zip"), Path.Combine(folder, "target")));
        Assert.False(ZipUtils.Zip(Path.Combine(folder, "none"), Path.Combine(folder, "none.zip")));
    }
}
