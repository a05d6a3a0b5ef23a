using System.IO;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Desktop;

/// <summary>
/// What the program needs before its window: a data folder it can make (else one line and the option-error code)
/// and a display (else one line and code 1, where the window library would crash the process).
/// </summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(ProgramDataFolderTests))]
public sealed class ProgramDataFolderTests
{
    [Fact]
    public void Without_a_display_the_program_ends_with_one_line_instead_of_crashing()
    {
        string folder = Directory.CreateTempSubdirectory("zephlings-nodisplay-").FullName;
        try
        {
            (int code, string[] output, string[] errors) = ChildProcess.RunToEnd(typeof(Zephlings.Desktop.Program).Assembly.Location,
                new[] { "DISPLAY", "WAYLAND_DISPLAY" }, "--data-dir", folder, "--frames", "1");

            Assert.Equal(1, code);
            Assert.Empty(output);
            Assert.StartsWith("Zephlings: no display to open the window on", Assert.Single(errors));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("/proc/zephlings-test/data")]
    [InlineData("/sys/zephlings-test")]
    public void A_data_folder_that_cannot_be_created_ends_the_program_with_one_line_and_code_2(string folder)
    {
        (int code, string[] output, string[] errors) =
            ChildProcess.RunToEnd(typeof(Zephlings.Desktop.Program).Assembly.Location, "--data-dir", folder, "--frames", "1");

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.StartsWith($"Zephlings: the data folder '{folder}' can't be created: ", Assert.Single(errors));
    }
}
