using System;
using System.IO;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>The app's private writable folder.</summary>
public static class DataFolder
{
    public const string APP_FOLDER = "zephlings";

    private static readonly RunState<Folder> run = new();

    /// <summary>This run's folder: the host's <see cref="HostOptions.DataFolder"/>, created when first asked for.</summary>
    public static string Path => run.Value.Path;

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

    private sealed class Folder
    {
        public readonly string Path = EngineHost.Current?.Options.DataFolder is string start ? Made(start) : "";

        private static string Made(string path)
        {
            string full = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            return full;
        }
    }
}
