using System;
using System.Collections.Generic;
using System.Globalization;

namespace Zephlings.Desktop;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    public const string USAGE =
        "usage: Zephlings.Desktop [--data-dir DIR] [--url URL] [--scene NAME|INDEX] [--frames N] [--screenshot PATH] [--seed N] [--creatures N]";

    public string? DataDir { get; private set; }
    public string? Url { get; private set; }
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int Seed { get; private set; } = Environment.TickCount;

    /// <summary>Grown creatures the main room places when it opens (a developer helper).</summary>
    public int Creatures { get; private set; }

    /// <summary>Parses the arguments; an unknown option or a missing value is an error that names it.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            switch (name)
            {
                case "--data-dir": options.DataDir = Value(); break;
                case "--url": options.Url = Value(); break;
                case "--scene": options.Scene = Value(); break;
                case "--frames": options.Frames = PositiveInt(name, Value()); break;
                case "--screenshot": options.Screenshot = Value(); break;
                case "--creatures": options.Creatures = PositiveInt(name, Value()); break;
                case "--seed": options.Seed = int.Parse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"Unknown option '{name}'.");
            }
        }
        return options;
    }

    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new ArgumentException($"{name} needs a whole number above 0, not '{text}'.");
}
