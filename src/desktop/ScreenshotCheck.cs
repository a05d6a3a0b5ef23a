using System.IO;

namespace Zephlings.Desktop;

/// <summary>
/// A screenshot run succeeds only with its picture on disk: a window closed or a quit asked for before the last
/// frame, or a write that left nothing, ends the program as a failure rather than as a run that went well.
/// </summary>
public static class ScreenshotCheck
{
    /// <summary>The one line the program ends with; none when the run asked for no picture or its picture stands.</summary>
    public static string? Failure(string? path, int? frames, int framesRun)
    {
        if (path is null) return null;
        if (framesRun < frames) return $"--screenshot wrote no picture to '{path}': the run ended after {framesRun} of {frames} frames.";
        var file = new FileInfo(path);
        return file.Exists && file.Length > 0 ? null : $"--screenshot wrote no picture to '{path}'.";
    }
}
