using System;
using System.IO;

namespace Engine.Platform;

/// <summary>The app's private writable folder.</summary>
public static class DataFolder
{
    public const string APP_FOLDER = "zephlings";

    public static string Path { get; private set; } = "";

    public static void Use(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    /// <summary>$XDG_DATA_HOME/zephlings, else ~/.local/share/zephlings.</summary>
    public static string DefaultPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, APP_FOLDER);
        string home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return System.IO.Path.Combine(home, ".local", "share", APP_FOLDER);
    }

    /// <summary>A file directly in the data folder.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
