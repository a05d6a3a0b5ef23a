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

    private static readonly RunEvent<Action<string>> deepLinkActivated = new(nameof(DeepLinkActivated));
    private static readonly RunState<Facts> run = new();

    public static string Identifier
    {
        get => run.Value.Identifier;
        set => run.Value.Identifier = value;
    }
    public static string Version
    {
        get => run.Value.Version;
        set => run.Value.Version = value;
    }

    /// <summary>The platform name the system's files and servers know this build by.</summary>
    public static string Platform
    {
        get => run.Value.Platform;
        set => run.Value.Platform = value;
    }

    /// <summary>The address the app was started with (--url), or "".</summary>
    public static string LaunchUrl => run.Value.LaunchUrl;

    public static int TargetFrameRate
    {
        get => run.Value.TargetFrameRate;
        set => run.Value.TargetFrameRate = value;
    }

    public static bool InternetReachable
    {
        get => run.Value.InternetReachable;
        set => run.Value.InternetReachable = value;
    }

    /// <summary>A phone or tablet, where orientation and safe area change; false for the desktop program.</summary>
    public static bool IsMobilePlatform
    {
        get => run.Value.IsMobilePlatform;
        set => run.Value.IsMobilePlatform = value;
    }

    /// <summary>The folder of files packaged with the application, such as the pages shown offline.</summary>
    public static string PackagedFolder
    {
        get => run.Value.PackagedFolder;
        set => run.Value.PackagedFolder = value;
    }

    private static string DefaultPackagedFolder => Path.Combine(AppContext.BaseDirectory, "Packaged");

    /// <summary>Two-letter language of the user's interface culture.</summary>
    public static string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>A description of the operating system; never a host or user name.</summary>
    public static string DeviceModel => RuntimeInformation.OSDescription;

    public static string Clipboard
    {
        get => run.Value.Clipboard.Text;
        set => run.Value.Clipboard.Text = value;
    }

    /// <summary>Raised when the app is asked to open an address while running; subscribers last for the run.</summary>
    public static event Action<string>? DeepLinkActivated
    {
        add => deepLinkActivated.Add(value);
        remove => deepLinkActivated.Remove(value);
    }

    public static void ActivateDeepLink(string url)
    {
        run.Value.LaunchUrl = url;
        deepLinkActivated.Raise(url);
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
        run.Value.UrlOpener.Open(uri.AbsoluteUri);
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

    private sealed class Facts
    {
        public string Identifier = DEFAULT_IDENTIFIER;
        public string Version = "1.0.0";
        public string Platform = "android";
        public string LaunchUrl = EngineHost.Current?.Options.LaunchUrl ?? "";
        public int TargetFrameRate = 60;
        public bool InternetReachable = true;
        public bool IsMobilePlatform;
        public string PackagedFolder = DefaultPackagedFolder;
        public readonly IUrlOpener UrlOpener = EngineHost.Current?.Options.UrlOpener ?? new RecordingUrlOpener();
        public readonly IClipboard Clipboard = EngineHost.Current?.Options.Clipboard ?? new MemoryClipboard();
    }
}
