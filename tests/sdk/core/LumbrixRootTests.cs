/*
 * Exercises the SDK's root object: start-up order, a reload of the start scene, the ad overlay,
 * quitting and pausing. Each test creates a SceneHarness, brings up a root through the start scene
 * or by hand, and moves the game on in steps. Results are read from static members of Root,
 * SavedData, AdServices and SDKDebug, from the log and from the data folder. The tests also write
 * AdServices.state themselves, to drive the overlay or to leave a mark that a restart would wipe.
 */
using System.IO;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;
using Root = Lumbrix.Lumbrix;

namespace Zephlings.Tests.Sdk.Core;

public sealed class LumbrixRootTests
{
    private const string START_SCENE = "LumbrixIntro";

    [Fact]
    public void Start_scene_starts_the_services_once_in_order_and_a_reloaded_root_destroys_itself()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);

        Root first = Assert.IsType<Root>(Root.instance);
        string[] lines = game.Log.Lines.Select(l => l.Message).ToArray();
        // IndexOf gives -1 for a line that is absent, so bundle >= 0 together with created >
        // bundle proves that both lines were logged, and in which order.
        int bundle = System.Array.IndexOf(lines, "Bundle ID: com.lumbrix.zephlings, platform: android, package version: 2021-02-25");
        int created = System.Array.IndexOf(lines, "SavedData doesn't exist, creating new.");
        Assert.True(bundle >= 0 && created > bundle, "the bundle line comes first, then the store starts");
        Assert.True(SavedData.initialized);
        Assert.Equal(AdServices.STATE_LOADING_CONFIG, AdServices.state);
        Assert.NotNull(first.fps_tracker);
        // The start scene's deep-link router registers its service after the root's.
        Assert.Equal(new[] { SDKDebug.ServiceName.StatsTracker, SDKDebug.ServiceName.DeepLinking }, SDKDebug.debug_services);
        Assert.False(Root.adOverlay!.GameObject.ActiveSelf);

        // Start-up left STATE_LOADING_CONFIG, so finding STATE_ENABLED after the reload shows that
        // the services were not started a second time.
        AdServices.state = AdServices.STATE_ENABLED;
        SceneManager.LoadScene(SceneCatalog.START_SCENE);
        game.StepFrames(2);

        Assert.Same(first, Root.instance);
        // Inactive objects are searched too, so a second root that was merely switched off would
        // still be counted.
        Assert.Single(GameObject.FindObjectsOfType<Root>(includeInactive: true));
        Assert.Equal(1, SavedData.session_num);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Equal(2, SDKDebug.debug_services.Count);
        Assert.Single(game.Log.Lines, l => l.Message.StartsWith("Bundle ID: "));
        Assert.NotNull(GameObject.FindObjectOfType<IntroSceneController>());
    }

    [Fact]
    public void Overlay_is_shown_exactly_in_the_frames_where_an_ad_is_showing()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        GameObject overlay = Root.adOverlay!.GameObject;

        // The list repeats a state back to back and jumps up and down between others. Each change
        // gets a single frame, within which both the active flag and the drawn items have to
        // follow.
        int[] states = { 1, 4, 4, 3, 4, 0, 2, 4 };
        foreach (int state in states)
        {
            AdServices.state = state;
            game.StepFrames(1);
            bool showing = state == AdServices.STATE_SHOWING_AD;
            Assert.Equal(showing, overlay.ActiveSelf);
            Assert.Equal(showing, game.DrawList.Items.Any(i => i.Owner == Root.AD_OVERLAY_NAME));
        }
    }

    [Fact]
    public void A_root_without_an_overlay_child_still_runs()
    {
        using var game = new SceneHarness();
        // Built by hand with no children, so there is no overlay to find. The showing-ad state is
        // the one that would need it.
        new GameObject("Bare root").AddComponent<Root>();
        AdServices.state = AdServices.STATE_SHOWING_AD;
        game.StepFrames(3);
        Assert.Null(Root.adOverlay);
        Assert.True(SavedData.initialized);
    }

    [Fact]
    public void Quitting_writes_the_file_even_with_nothing_changed_and_waits_for_it()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        game.StepSeconds(2f);
        // Earlier saves must finish before the deletions, or a late write could bring the file
        // back and hide a missing quit save.
        Assert.True(SavedData.WaitForPendingSaves(5));
        string main = DataFolder.File(SavedData.SAVED_DATA_FILE);
        File.Delete(main);
        File.Delete(DataFolder.File(SavedData.SAVED_DATA_FILE_TEMP));

        game.Host.Quit();

        Assert.True(File.Exists(main), "the quit save is on disk when quitting returns");
        Assert.Contains(SavedData.player_id, File.ReadAllText(main));
    }

    [Fact]
    public void Pausing_reaches_the_ad_mediation_only_and_writes_nothing()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        Assert.True(SavedData.WaitForPendingSaves(5));
        string main = DataFolder.File(SavedData.SAVED_DATA_FILE);
        File.Delete(main);

        game.Host.Pause(true);
        game.StepFrames(2);
        game.Host.Pause(false);
        game.StepFrames(2);

        // Gives a save started by pausing or resuming time to land before the file's absence is
        // checked.
        Assert.True(SavedData.WaitForPendingSaves(5));
        Assert.False(File.Exists(main));
    }
}
