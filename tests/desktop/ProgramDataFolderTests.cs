using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Desktop;

/// <summary>A data folder that can't be made ends the program at once with one line and the option-error code, before any window.</summary>
[Collection(ChildProcessCollection.NAME)]
public sealed class ProgramDataFolderTests
{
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
