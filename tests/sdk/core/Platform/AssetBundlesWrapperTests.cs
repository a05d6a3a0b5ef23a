/*
 * Checks how asset bundles are loaded from the packaged folder, and what this desktop platform
 * answers for bundles and the tracking prompt. One helper lays out a packaged folder with a single
 * zip bundle, and the other carries a load from its background polling to its result on the main
 * thread. A bundle that cannot be found comes back as null, while a name the platform rejects
 * gives a faulted task.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Threading;
using System.Threading.Tasks;
using Engine.Assets;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class AssetBundlesWrapperTests
{
    /// <summary>
    /// Creates a zip named toys with one entry, plus a plain file directly in the packaged folder
    /// and so out of the bundles folder. It redirects Application.PackagedFolder, so it has to run
    /// before a load starts.
    /// </summary>
    private static string PackagedFolderWithBundle(SceneHarness game)
    {
        string packaged = Path.Combine(game.DataFolderPath, "Packaged");
        string folder = Path.Combine(packaged, AssetBundlesWrapper.BUNDLES_FOLDER, "Editor");
        Directory.CreateDirectory(folder);
        // The writer is disposed before the archive, so the entry is complete when the zip is
        // closed and the file is free to be read.
        using (ZipArchive zip = ZipFile.Open(Path.Combine(folder, "toys"), ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry("Ball.json").Open()))
            writer.Write("{\"bounce\":3}");
        File.WriteAllText(Path.Combine(packaged, "outside"), "not a bundle");
        Application.PackagedFolder = packaged;
        return packaged;
    }

    private static AssetBundle? Await(SceneHarness game, Task<AssetBundle?> load)
    {
        // The load polls in the background and hands its result to the main thread, which takes it in the next frame.
        Assert.True(SpinWait.SpinUntil(() => load.IsCompleted || MainThread.Pending > 0, TimeSpan.FromSeconds(10)));
        game.StepFrames(1);
        Assert.True(load.IsCompleted);
        // The task has completed, so this does not block, and a failed load throws its own
        // exception rather than an AggregateException.
        return load.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_bundle_is_read_from_the_platforms_folder_and_completes_on_the_main_thread()
    {
        using var game = new SceneHarness();
        PackagedFolderWithBundle(game);

        AssetBundle? bundle = Await(game, AssetBundlesWrapper.GetAssetBundle("Editor", "toys"));

        Assert.Equal("{\"bounce\":3}", System.Text.Encoding.UTF8.GetString(bundle!.LoadAsset("Ball.json")!));
    }

    /// <summary>
    /// Names that climb out with .. end like a missing file, with null and no exception.
    /// </summary>
    [Theory]
    [InlineData("Editor", "missing")]
    [InlineData("Editor", "../../outside")]
    [InlineData("../..", "outside")]
    public void Missing_bundles_and_names_that_leave_the_folder_load_as_none(string folder, string name)
    {
        using var game = new SceneHarness();
        PackagedFolderWithBundle(game);

        Assert.Null(Await(game, AssetBundlesWrapper.GetAssetBundle(folder, name)));
    }

    [Theory]
    [InlineData("Editor", "to\0ys")]
    [InlineData("Edi\0tor", "toys")]
    public void A_name_the_platform_rejects_fails_the_result_not_the_caller(string folder, string name)
    {
        using var game = new SceneHarness();
        PackagedFolderWithBundle(game);

        Task<AssetBundle?> load = AssetBundlesWrapper.GetAssetBundle(folder, name);

        // The task is already faulted on return, so no frame is stepped. The inner exception may
        // also be a subclass of ArgumentException.
        Assert.True(load.IsFaulted);
        Assert.IsType<ArgumentException>(load.Exception!.InnerException, exactMatch: false);
    }

    [Fact]
    public void This_desktop_platform_has_no_bundles_and_no_tracking_prompt()
    {
        using var game = new SceneHarness();
        string answer = "";

        Assert.Null(Await(game, AssetBundlesWrapper.LoadAssetBundle("toys")));
        Assert.True(game.Log.Contains("Platform not supported: " + AssetBundlesWrapper.RunningPlatform, LogLevel.Warning));

        // Both requests write to the same variable, so its staying empty over five frames shows
        // that neither delivered a text.
        ATTRequest.Request(s => answer = s);
        ATTRequest.GetStatus(s => answer = s);
        game.StepFrames(5);
        Assert.Equal("", answer);
        Assert.NotNull(ATTRequest.att_request_response);
    }
}
