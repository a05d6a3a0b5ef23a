using System;
using System.IO;

namespace Zephlings.Desktop;

/// <summary>The screenshot could not be written; its message is the one line the program prints.</summary>
public sealed class ScreenshotException : IOException
{
    public ScreenshotException(string message, Exception? inner) : base(message, inner) { }
}
