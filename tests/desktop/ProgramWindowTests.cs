/*
 * Runs the built desktop program as a child process and checks its exit code, output lines and
 * error lines. The runs that need a display go through OnVirtualDisplay, while the one with a bad
 * display name starts the program through env. Each test works in a temporary folder of its own
 * and deletes it in a finally block, so a failed assertion leaves nothing behind. The last test
 * starts no process and puts the rule for screenshot runs to ScreenshotCheck directly.
 */
using System;
using System.IO;
using System.Linq;
using Xunit;
using Zephlings.Desktop;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Desktop;

/// <summary>
/// A window that can't be made ends the program with one line and code 1, never with a crash; a screenshot run
/// without its picture is a failure.
/// </summary>
[Collection(ChildProcessCollection.NAME)]
public sealed class ProgramWindowTests
{
    /// <summary>
    /// The path of the program's assembly, not of an executable, so both ways of starting it go
    /// through dotnet exec.
    /// </summary>
    private static string Program => typeof(Zephlings.Desktop.Program).Assembly.Location;

    /// <summary>
    /// Runs the program on a fresh virtual display started with <paramref name="server"/>; a shell between them
    /// hands out the program's own exit code, as the display's runner may add one of its own when it cleans up.
    /// </summary>
    private static (int Code, string[] Out, string[] Err) OnVirtualDisplay(string server, params string[] arguments)
    {
        // In sh -c the first word after the script becomes $0 and the rest become $@. Here $0 is
        // the dotnet host and $@ is the program's path followed by its arguments, so the shell
        // runs dotnet exec on the program and then echoes its code.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        (int _, string[] output, string[] errors) = ChildProcess.RunCommandToEnd("xvfb-run", Array.Empty<string>(),
            new[] { "-a", "-s", server, "sh", "-c", "\"$0\" exec \"$@\"; echo \"exit code $?\"", dotnet, Program }.Concat(arguments).ToArray());
        // The echo comes last, so the final output line holds the code. With no output at all the
        // empty string fails the next assertion instead of raising an exception here.
        string last = output.LastOrDefault() ?? "";
        Assert.StartsWith("exit code ", last);
        // The echoed line is cut off again, so callers see only what came before it: "exit code 1"
        // gives 1, and a silent program gives an empty array.
        return (int.Parse(last["exit code ".Length..], System.Globalization.CultureInfo.InvariantCulture), output[..^1], errors);
    }

    [Fact]
    public void A_display_without_opengl_ends_the_program_with_one_line_and_code_1()
    {
        string folder = Directory.CreateTempSubdirectory("zephlings-noglx-").FullName;
        try
        {
            (int code, string[] output, string[] errors) = OnVirtualDisplay("-screen 0 640x480x24 -extension GLX", "--data-dir", folder, "--frames", "1");

            Assert.Equal(1, code);
            Assert.Empty(output);
            Assert.Equal("Zephlings: " + DisplayProbe.NO_GLX + ".", Assert.Single(errors));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_display_name_that_names_no_display_ends_the_program_with_one_line_and_code_1()
    {
        string folder = Directory.CreateTempSubdirectory("zephlings-baddisplay-").FullName;
        try
        {
            (int code, string[] output, string[] errors) = ChildProcess.RunCommandToEnd("env", new[] { "WAYLAND_DISPLAY" },
                "DISPLAY=:59873", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", "exec", Program, "--data-dir", folder, "--frames", "1");

            Assert.Equal(1, code);
            Assert.Empty(output);
            Assert.Equal("Zephlings: " + DisplayProbe.NO_DISPLAY + ".", Assert.Single(errors));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_screenshot_run_writes_its_picture_and_ends_with_code_0()
    {
        string folder = Directory.CreateTempSubdirectory("zephlings-shot-").FullName;
        try
        {
            string picture = Path.Combine(folder, "shot.png");
            (int code, _, string[] errors) = OnVirtualDisplay("-screen 0 1280x720x24", "--data-dir", Path.Combine(folder, "data"),
                "--scene", "sandbox", "--frames", "3", "--screenshot", picture);

            // The child's error lines serve as the assertion message, so a failed run shows its
            // cause.
            Assert.True(code == 0, string.Join('\n', errors));
            // Length throws when the file does not exist, so a missing picture fails here as well
            // as an empty one.
            Assert.True(new FileInfo(picture).Length > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<int, int, int, bool> Runs => new()
    {
        // frames asked for, frames run, bytes of the picture on disk (-1: none), the run fails
        { 10, 10, 2, false },
        { 10, 4, -1, true },
        { 10, 4, 2, true },
        { 10, 10, -1, true },
        { 10, 10, 0, true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_screenshot_run_fails_unless_every_frame_ran_and_the_picture_is_on_disk(int frames, int ran, int bytes, bool fails)
    {
        string folder = Directory.CreateTempSubdirectory("zephlings-check-").FullName;
        try
        {
            string picture = Path.Combine(folder, "shot.png");
            // With -1 no file is made, while 0 makes an empty file, which must count as no
            // picture.
            if (bytes >= 0) File.WriteAllBytes(picture, new byte[bytes]);

            string? failure = ScreenshotCheck.Failure(picture, frames, ran);

            Assert.Equal(fails, failure is not null);
            if (failure is not null) Assert.StartsWith($"--screenshot wrote no picture to '{picture}'", failure);
            // Without a picture path there is nothing to fail, even when only 4 of 10 frames ran.
            Assert.Null(ScreenshotCheck.Failure(null, frames, ran));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
