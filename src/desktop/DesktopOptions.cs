/*
 * Turns the argument list into one options object in a single pass from left to right, and throws
 * an ArgumentException at the first argument it can't accept. Parse matches each name, pulls the
 * value that follows it, and passes values that have rules to a checking helper, which takes the
 * option's name only for its error message. A repeated option overwrites the earlier value, so the
 * last one wins. Program.Main prints the message with USAGE and exits with 2.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Zephlings.Desktop;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    public const string USAGE =
        "usage: Zephlings.Desktop [--data-dir DIR] [--url URL] [--scene NAME|INDEX] [--frames N] [--screenshot PATH] [--seed N] [--size WxH] [--creatures N]";

    public string? DataDir { get; private set; }
    public string? Url { get; private set; }
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Without --seed the start value is the system's millisecond tick count, so runs normally
    /// differ.
    /// </summary>
    public int Seed { get; private set; } = Environment.TickCount;
    public (int Width, int Height)? Size { get; private set; }

    /// <summary>Grown creatures the main room places when it opens (a developer helper).</summary>
    public int Creatures { get; private set; }

    /// <summary>Parses the arguments; an unknown option, a missing value or a value that cannot work is an error that names it.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Moves the loop's own index on, so the value isn't read again as an option name. It
            // takes whatever comes next: "--url --seed" sets Url to "--seed".
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            switch (name)
            {
                case "--data-dir": options.DataDir = DataFolderPath(name, Value()); break;
                case "--url": options.Url = Value(); break;
                case "--scene": options.Scene = SceneName(name, Value()); break;
                case "--frames": options.Frames = PositiveInt(name, Value()); break;
                case "--screenshot": options.Screenshot = Value(); break;
                case "--seed": options.Seed = WholeNumber(name, Value()); break;
                case "--size": options.Size = WindowSize(name, Value()); break;
                case "--creatures": options.Creatures = PositiveInt(name, Value()); break;
                default: throw new ArgumentException($"Unknown option '{name}'.");
            }
        }
        // Checked after the loop so the two options may come in either order.
        if (options.Screenshot is not null && options.Frames is null)
            throw new ArgumentException("--screenshot needs --frames N: the picture is taken after the last frame.");
        return options;
    }

    private static (int, int) WindowSize(string name, string text)
    {
        // "800x600" gives (800, 600); "800x" fails on its empty second part, and "800X600" stays
        // one part and is refused.
        string[] parts = text.Split('x');
        return parts.Length == 2 ? (PositiveInt(name, parts[0]), PositiveInt(name, parts[1])) : throw new ArgumentException($"{name} needs WIDTHxHEIGHT, not '{text}'.");
    }

    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new ArgumentException($"{name} needs a whole number above 0, not '{text}'.");

    private static int WholeNumber(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new ArgumentException($"{name} needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");

    private static string SceneName(string name, string text) =>
        SceneCatalog.Exists(text) ? text : throw new ArgumentException($"{name} names no scene: '{text}' (one of {string.Join(", ", SceneCatalog.Names())}).");

    /// <summary>A folder, or a path where one can be made: not empty, not a file, not under a file.</summary>
    private static string DataFolderPath(string name, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new ArgumentException($"{name} needs a folder, not an empty text.");
        string full;
        try
        {
            full = Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"{name} '{text}' is not a usable path: {e.Message}");
        }
        // Climbs from the full path to the root, where GetDirectoryName gives null. With a file at
        // /a/b, "/a/b/c" passes its first check and is refused at /a/b; folders not made yet are
        // let through.
        for (string? folder = full; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (!File.Exists(folder)) continue;
            throw new ArgumentException(folder == full
                ? $"{name} '{text}' is a file, not a folder."
                : $"{name} '{text}' lies under '{folder}', which is a file.");
        }
        // Hands back the text as typed, so a relative path still depends on the working directory.
        return text;
    }
}
