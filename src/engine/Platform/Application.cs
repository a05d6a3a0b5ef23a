using System;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>Application and device facts, the launch URL, opening addresses and the clipboard.</summary>
public static class Application
{
    public const string DEFAULT_IDENTIFIER = "com.lumbrix.zephlings";

    private static readonly RunEvent<Action<string>> deepLinkActivated = new();
    private static IUrlOpener urlOpener = new RecordingUrlOpener();
    private static IClipboard clipboard = new MemoryClipboard();

    public static string Identifier { get; set; } = DEFAULT_IDENTIFIER;
    public static string Version { get; set; } = "1.0.0";

    /// <summary>The platform name the system's files and servers know this build by.</summary>
    public static string Platform { get; set; } = "android";

    /// <summary>The address the app was started with (--url), or "".</summary>
    public static string LaunchUrl { get; private set; } = "";

    public static int TargetFrameRate { get; set; } = 60;

    public static bool InternetReachable { get; set; } = true;

    /// <summary>A phone or tablet, where orientation and safe area change; false for the desktop program.</summary>
    public static bool IsMobilePlatform { get; set; }

    /// <summary>The folder of files packaged with the application, such as the pages shown offline.</summary>
    public static string PackagedFolder { get; set; } = DefaultPackagedFolder;

    private static string DefaultPackagedFolder => Path.Combine(AppContext.BaseDirectory, "Packaged");

    /// <summary>Two-letter language of the user's interface culture.</summary>
    public static string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>A description of the operating system; never a host or user name.</summary>
    public static string DeviceModel => RuntimeInformation.OSDescription;

    public static string Clipboard
    {
        get => clipboard.Text;
        set => clipboard.Text = value;
    }

    /// <summary>Raised when the app is asked to open an address while running; subscribers last for the run.</summary>
    public static event Action<string>? DeepLinkActivated
    {
        add => deepLinkActivated.Add(value);
        remove => deepLinkActivated.Remove(value);
    }

    public static void ActivateDeepLink(string url)
    {
        LaunchUrl = url;
        deepLinkActivated.Handlers?.Invoke(url);
    }

    /// <summary>
    /// Opens an absolute http or https address, or a file address inside <see cref="PackagedFolder"/>; anything
    /// else is refused and logged.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || !IsOpenable(uri))
        {
            Log.Warning("Application.OpenUrl: refused '{0}' (only http and https addresses and packaged files open)", Log.Clip(url));
            return false;
        }
        urlOpener.Open(uri.AbsoluteUri);
        return true;
    }

    /// <summary>Whether <paramref name="path"/>, once resolved, lies inside <paramref name="folder"/>.</summary>
    public static bool IsInsideFolder(string path, string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }

    private static bool IsOpenable(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps
        || (uri.IsFile && !uri.IsUnc && IsInsideFolder(uri.LocalPath, PackagedFolder));

    internal static void Reset(string? launchUrl, IUrlOpener opener, IClipboard newClipboard)
    {
        Identifier = DEFAULT_IDENTIFIER;
        Version = "1.0.0";
        Platform = "android";
        LaunchUrl = launchUrl ?? "";
        TargetFrameRate = 60;
        InternetReachable = true;
        IsMobilePlatform = false;
        PackagedFolder = DefaultPackagedFolder;
        urlOpener = opener;
        clipboard = newClipboard;
    }
}
