/*
 * Tests DesktopOptions.Parse: bad options must end in one short error that names the option, and
 * good ones must come back unchanged. xUnit makes a new instance for each case, so each has its
 * own temporary folder, which Dispose deletes with all that the case put there.
 */
using System;
using System.IO;
using Xunit;
using Zephlings.Desktop;

namespace Zephlings.Tests.Desktop;

public sealed class DesktopOptionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zephlings-options-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// A path that is a file can't serve as a data folder, nor can a folder be made beneath it.
    /// </summary>
    private string AFile()
    {
        string path = Path.Combine(folder, "a-file");
        File.WriteAllText(path, "not a folder");
        return path;
    }

    /// <summary>
    /// Attribute arguments must be constants, but some paths are known only at run time, so the
    /// theory passes one of these and the test builds the arguments.
    /// </summary>
    public enum Bad
    {
        DataDirIsAFile,
        DataDirUnderAFile,
        DataDirEmpty,
        SeedTooBig,
        UnknownSceneName,
        UnknownSceneIndex,
        ScreenshotWithoutFrames,
    }

    [Theory]
    [InlineData(Bad.DataDirIsAFile, "--data-dir")]
    [InlineData(Bad.DataDirUnderAFile, "--data-dir")]
    [InlineData(Bad.DataDirEmpty, "--data-dir")]
    [InlineData(Bad.SeedTooBig, "--seed")]
    [InlineData(Bad.UnknownSceneName, "--scene")]
    [InlineData(Bad.UnknownSceneIndex, "--scene")]
    [InlineData(Bad.ScreenshotWithoutFrames, "--screenshot")]
    public void A_bad_option_is_a_one_line_error_naming_it(Bad bad, string option)
    {
        // The last arm stands for ScreenshotWithoutFrames; a new value needs an arm of its own, or
        // it would silently test that case. The seed 99999999999 is beyond int's 2,147,483,647.
        string[] args = bad switch
        {
            Bad.DataDirIsAFile => new[] { "--data-dir", AFile() },
            Bad.DataDirUnderAFile => new[] { "--data-dir", Path.Combine(AFile(), "data") },
            Bad.DataDirEmpty => new[] { "--data-dir", "" },
            Bad.SeedTooBig => new[] { "--seed", "99999999999" },
            Bad.UnknownSceneName => new[] { "--scene", "ballroom" },
            Bad.UnknownSceneIndex => new[] { "--scene", "77" },
            _ => new[] { "--screenshot", Path.Combine(folder, "x.png") },
        };

        // Throws accepts exactly ArgumentException; a derived type such as ArgumentNullException
        // fails the test.
        var error = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));

        Assert.Contains(option, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Good_options_are_kept()
    {
        string data = Path.Combine(folder, "new", "data");
        // The seed "-7" must be read as a value despite its leading dash.
        DesktopOptions options = DesktopOptions.Parse(new[]
        {
            "--data-dir", data, "--scene", "sandbox", "--frames", "5", "--screenshot", "x.png", "--seed", "-7",
        });

        Assert.Equal((data, "sandbox", 5, "x.png", -7), (options.DataDir, options.Scene, options.Frames, options.Screenshot, options.Seed));
        // A known scene index is kept as text, where "77" above is refused.
        Assert.Equal("11", DesktopOptions.Parse(new[] { "--scene", "11" }).Scene);
    }
}
