using System;
using System.IO;
using System.Threading.Tasks;
using Engine.Assets;
using Engine.Platform;

namespace Lumbrix;

/// <summary>Loads asset bundles packaged with the app, from "AssetBundles/" and the platform's folder.</summary>
public static class AssetBundlesWrapper
{
    public const string BUNDLES_FOLDER = "AssetBundles";
    public static readonly TimeSpan POLL_INTERVAL = TimeSpan.FromMilliseconds(100);

    /// <summary>The bundle folder of each platform that has bundles.</summary>
    public static string? PlatformFolder(string platform) => platform switch
    {
        "Android" => "CustomPlatform",
        "iOS" => "iOS",
        "Editor" => "Editor",
        _ => null,
    };

    /// <summary>The platform this build runs on, by the names of <see cref="PlatformFolder"/>.</summary>
    public static string RunningPlatform =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : "Unknown";

    public static Task<AssetBundle?> LoadAssetBundle(string name)
    {
        string platform = RunningPlatform;
        if (PlatformFolder(platform) is not { } folder)
        {
            Log.Warning("Platform not supported: {0}", platform);
            return Task.FromResult<AssetBundle?>(null);
        }
        return GetAssetBundle(folder, name);
    }

    /// <summary>
    /// Completes on the main thread; a name that leaves the bundle folder loads as none, and one the platform
    /// rejects (a NUL character) fails the result rather than the caller.
    /// </summary>
    public static Task<AssetBundle?> GetAssetBundle(string folder, string name)
    {
        var result = new TaskCompletionSource<AssetBundle?>();
        try
        {
            string bundles = Path.Combine(Application.PackagedFolder, BUNDLES_FOLDER, folder);
            string path = Path.Combine(bundles, name);
            if (!Application.IsInsideFolder(path, bundles) || !Application.IsInsideFolder(bundles, Path.Combine(Application.PackagedFolder, BUNDLES_FOLDER)))
            {
                Log.Warning("AssetBundlesWrapper: refused the bundle '{0}' in '{1}' (outside the bundle folder)", name, folder);
                result.SetResult(null);
                return result.Task;
            }
            _ = Poll(AssetBundle.LoadFromFileAsync(path), result);
        }
        catch (ArgumentException e)
        {
            result.SetException(e);
        }
        return result.Task;
    }

    private static async Task Poll(AssetBundleCreateRequest request, TaskCompletionSource<AssetBundle?> result)
    {
        try
        {
            while (!request.IsDone) await Task.Delay(POLL_INTERVAL).ConfigureAwait(false);
            MainThread.Post(() => result.SetResult(request.Bundle));
        }
        catch (Exception e)
        {
            MainThread.Post(() => result.SetException(e));
        }
    }
}
