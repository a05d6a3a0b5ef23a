/*
 * Follows the title's promo panel through a second launch of the game. LaterLaunch plays a first
 * launch, which must show no panel, applies an optional change to the saved data, restarts, and
 * has the local native ad layer answer that a panel is loaded. The tests then go to the title and
 * read the card, the controller's state, the log and the recorded native calls.
 */
using System;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class TitlePromoPanelTests
{
    /// <summary>
    /// Fetched from AndroidNative.current on each use and not kept, so after a restart the tests
    /// reach the layer that is current then.
    /// </summary>
    private static LocalLumboAdsNative Native => (LocalLumboAdsNative)AndroidNative.current!;

    private static bool CardShown => EngineObject.Exists(Native.panel_card);

    /// <summary>A first launch to the title, then the game started again on the same data up to its title.</summary>
    private static SceneHarness LaterLaunch(Action? beforeRestart = null)
    {
        var game = new SceneHarness();
        game.AtTitle();
        game.StepSeconds(1f);
        Assert.False(CardShown, "the first launch shows no panel");
        // The change comes before Save and Restart, so the second launch starts with it already
        // stored.
        beforeRestart?.Invoke();
        SavedData.Save();
        game.Restart();
        // Given after the restart, to the native layer of the new run, and before the callers go
        // to the title.
        Native.Answer(AdData.TYPE_PANEL, LocalAdAnswer.Loaded);
        return game;
    }

    [Fact]
    public void On_a_later_launch_the_title_shows_the_panel_card_in_the_first_frame_a_start_panel_unit_can_show()
    {
        using SceneHarness game = LaterLaunch();
        game.WithSavedData();

        game.StepUntil(() =>
        {
            // Runs on each check until the card shows: a controller still waiting while a start
            // panel could be shown would mean that the card comes late.
            if (GameObject.FindObjectOfType<PanelAdController>() is { state: PanelAdController.STATE_WAITING })
                Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL), "a waiting panel could have shown");
            return CardShown;
        }, Playthrough.LOAD_FRAMES, "the title shows its panel");

        Assert.Equal(PanelAdController.STATE_SHOWING, GameObject.FindObjectOfType<PanelAdController>()!.state);
        game.StepSeconds(PromoPanelCard.SLIDE_SECONDS);
        Assert.Contains(PromoPanelCard.TITLE, game.DrawList.Texts());
        Assert.True(game.Log.Contains("Showing panel ad"));
    }

    [Theory]
    [InlineData("room")]
    [InlineData("ad-free")]
    public void Entering_the_main_room_or_turning_ad_free_on_hides_the_panel(string how)
    {
        using SceneHarness game = LaterLaunch();
        game.AtTitle().WithoutDailyBonus();
        game.StepUntil(() => CardShown, Playthrough.LOAD_FRAMES, "the title shows its panel");

        if (how == "room") game.Into(Scenes.Room);
        else World.Instance!.FinalizeUnlockNoAds();
        game.StepFrames(2);

        Assert.False(CardShown);
        Assert.DoesNotContain(PromoPanelCard.TITLE, game.DrawList.Texts());
        // The recorded call shows that the native layer was told to hide the panel, beyond the
        // card being gone.
        Assert.Contains("hidePanel", Native.recorded_calls.Select(c => c.method));
    }

    [Fact]
    public void In_ad_free_mode_the_title_logs_that_it_cannot_show_the_panel_and_shows_none()
    {
        using SceneHarness game = LaterLaunch(() => PlayerDataManager.NoAds = true);
        game.AtTitle();
        game.StepSeconds(2f);

        Assert.True(game.Log.Contains("Can't show promo panel. No ads"));
        Assert.False(CardShown);
        // No showPanel call may be recorded, so ad-free mode has to stop the panel before the
        // native layer is asked.
        Assert.DoesNotContain("showPanel", Native.recorded_calls.Select(c => c.method));
    }

    [Fact]
    public void With_the_service_test_mode_saved_the_next_start_logs_the_panel_controller_lines()
    {
        using SceneHarness game = LaterLaunch(() => SavedData.SetInt(SDKDebug.EnabledKey(SDKDebug.ServiceName.LumboAds), 1));
        game.AtTitle();
        game.StepUntil(() => CardShown, Playthrough.LOAD_FRAMES, "the title shows its panel");

        Assert.True(game.Log.Contains("PanelAdController.Show"));
        game.Into(Scenes.Room);
        Assert.True(game.Log.Contains("PanelAdController.Hide"));
    }
}
