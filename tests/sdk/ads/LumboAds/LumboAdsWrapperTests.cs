/*
 * Runs the whole chain from the game's ad services through the wrapper, front and bridge to a
 * simulated native side. OwnAdsGame starts the game, with an optional script that changes how the
 * native side behaves, and its Answered call lets pending native answers arrive before a test
 * looks at the result. The tests follow start-up order, then shows, loads and errors for each ad
 * type, and end with the conversion model and the debug console tab. A show's result reaches the
 * caller by callback, while unit and service states are read directly.
 */
using System.Collections.Generic;
using System.Linq;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Ads.LumboAds;

public sealed class LumboAdsWrapperTests
{
    /// <summary>
    /// Order matters in this list and the next: the start-up test compares the recorded calls with
    /// both of them position by position.
    /// </summary>
    private static readonly string[] REGISTRATION =
    [
        "setStaticEvents", "setVideoInterstitialEvents", "setVideoEvents", "setPlayableEvents", "setPanelEvents",
        "setProductionAppIdRequest", "setConversionModelUpdate",
    ];

    /// <summary>
    /// A setting that is added, dropped or moved changes this sequence, and also the total of 47
    /// used by the start-up test.
    /// </summary>
    private static readonly string[] SETTERS =
    [
        "setDebugMode", "setCacheIdleTimeout", "setCacheFailedTimeout", "setCacheHandleTimeout", "setConnectionSpeedLimit",
        "setConnectionTimeout", "setSpeedTestPacketUrl", "setSpeedTestPacketSize", "setVastUrl", "setCacheStaticLimit",
        "setCacheVideoLimit", "setCachePanelLimit", "setAutoCacheStaticState", "setAutoCacheVideoState", "setAutoCachePanelState",
        "setInstallTrackingUrl", "setCloseableVideo", "interstitialVideoDuration", "setSingularEnabled", "setCampaignCappingState",
        "setCreativeCappingState", "setGameCappingState", "setCampaignInRowCappingState", "setCreativeInRowCappingState",
        "setGameInRowCappingState", "setCampaignMaxLoadsCappingState", "setCreativeMaxLoadsCappingState",
        "setGameMaxLoadsCappingState", "setCampaignsCappedByAdType", "setCreativeCappedByAdType", "setGamesCappedByAdType",
        "setCampaignsInRowLimit", "setCreativeInRowLimit", "setGameInRowLimit", "setCappingPerCampaign", "setCappingPerCreative",
        "setCappingPerGame",
    ];

    [Fact]
    public void The_set_up_registers_the_callbacks_sends_every_setting_in_order_then_starts_the_service_once()
    {
        using var own = new OwnAdsGame();
        LocalLumboAdsNative native = OwnAdsGame.Native;

        List<string> setUp = OwnAdsGame.MethodsFrom("getApplicationContext");
        // The 47 calls are 2 to reach the service, 7 registrations, 37 settings and the final
        // init. Callbacks go first and init last, so the service starts fully configured and with
        // its listeners in place.
        Assert.Equal(["getApplicationContext", "getInstance", .. REGISTRATION, .. SETTERS, "init"], setUp.Take(47));
        Assert.Equal(1, native.recorded_calls.Count(c => c.method == "init"));
        // No class handle may stay open once the set-up is over.
        Assert.Equal(0, native.open_classes);
        Assert.Equal(new object?[] { native.activity }, native.recorded_calls.Single(c => c.method == "getInstance").args);
        // The callbacks are passed by position after the target object's name, so two swapped
        // names would raise the wrong event without any error.
        Assert.Equal(new object?[] { "Lumbrix", "OnPanelLoadedCallback", "OnPanelShowCallback", "OnPanelClickCallback", "OnPanelNoFillCallback", "OnPanelErrorCallback" },
            native.recorded_calls.Single(c => c.method == "setPanelEvents").args);
        Assert.Equal(31, native.sent_settings["setCacheIdleTimeout"]);
        Assert.Equal(true, native.sent_settings["setGameCappingState"]);
        Assert.Equal(7, native.sent_settings["setCappingPerGame"]);
        Assert.Equal(false, native.sent_settings["setDebugMode"]);
        // An address is handed on and kept; nothing fetches it.
        Assert.Equal("https://vast.example.net/v", native.sent_settings["setVastUrl"]);
        Assert.Equal("", native.sent_settings["setInstallTrackingUrl"]);

        Assert.Equal(AdService.STATE_ENABLED, OwnAdsGame.Wrapper.state);
        Assert.Contains(SDKDebug.logs, l => l.message == "LumboAds: Initialization sucessful");
        // No show has been requested, so the loaded units prove that start-up itself triggers
        // loading for every ad.
        Assert.All(AdServices.unique_ads, u => Assert.Equal(AdData.STATE_LOADED, u.state));
        Assert.Contains(SDKDebug.logs, l => l.message == "LumboAds: Event playable ad loaded");
    }

    [Fact]
    public void The_first_launch_tracks_the_install_and_a_saved_test_mode_turns_debug_mode_on_at_the_next_start()
    {
        using var own = new OwnAdsGame();
        Assert.Contains("TrackInstall", own.Front.Names);
        // The flag is written and saved before the restart because debug mode is read while the
        // service starts; the running service is not expected to react.
        SavedData.SetInt(SDKDebug.EnabledKey(SDKDebug.ServiceName.LumboAds), 1);
        SavedData.Save();

        own.Restart();

        // The record of the front covers only the new start, so a missing TrackInstall means that
        // the second launch did not send it again.
        Assert.DoesNotContain("TrackInstall", own.Front.Names);
        Assert.Equal(new object?[] { true }, own.Front.Operations.Single(o => o.name == "SetDebugMode").args);
        Assert.Equal(true, OwnAdsGame.Native.sent_settings["setDebugMode"]);
    }

    /// <summary>
    /// Only the plain interstitial answers true when closed early. The other three types answer
    /// true or false according to whether their countdown ran out.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Shows => new()
    {
        // place, ad type, watched to the end, the request's answer
        { "between_scenes", AdData.TYPE_INTERSTITIAL, false, true },
        { "purchase_time_limit", AdData.TYPE_INTERSTITIAL_VIDEO, true, true },
        { "purchase_time_limit", AdData.TYPE_INTERSTITIAL_VIDEO, false, false },
        { "reward_coins", AdData.TYPE_VIDEO, true, true },
        { "reward_coins", AdData.TYPE_VIDEO, false, false },
        { "purchase_live", AdData.TYPE_PLAYABLE, true, true },
        { "purchase_live", AdData.TYPE_PLAYABLE, false, false },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void A_full_screen_ad_shows_as_the_advert_card_for_its_place_and_its_close_answers_the_request_once(string place, string type, bool watched, bool answer)
    {
        using var own = new OwnAdsGame();
        own.Answered();
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(new AdLocationKeyword(place), answers.Add));
        own.Answered();
        AdvertShow show = AdvertShow.current!;
        Assert.Equal(new AdvertRequest("LumboAds", type, place, LocalLumboAdsNative.COUNTDOWN[type]), show.request);
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
        // The unit is emptied when its ad goes up, not when it closes, so the same ad cannot be
        // offered twice.
        Assert.Equal(AdData.STATE_EMPTY, own.Unit(type).state);
        // Half a second past the countdown counts as watched, while a single second stops short of
        // it. Either way no answer may come before the close.
        own.Game.StepSeconds(watched ? show.request.countdown_seconds + 0.5f : 1f);
        Assert.Empty(answers);

        own.Game.Tap(show.card.close_button!.GameObject);
        own.Answered();

        Assert.Equal(new[] { answer }, answers);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        own.Answered();
        // After the close the emptied unit loads again by itself, ready for the next request.
        Assert.Equal(AdData.STATE_LOADED, own.Unit(type).state);
    }

    [Fact]
    public void An_advert_that_cannot_go_up_ends_the_show_at_once_as_not_watched()
    {
        // The native side accepts the show but the screen refuses the card. ShowAd therefore still
        // returns true, and the failure arrives later as a false answer to the callback.
        using var own = new OwnAdsGame(script: n => n.advert_screen = (_, _, _) => false);
        own.Answered();
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        own.Answered();

        Assert.Equal(new[] { false }, answers);
        Assert.Contains(SDKDebug.logs, l => l.message.StartsWith("LumboAds: Event video ad error with message: ", System.StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AdData.TYPE_VIDEO, "reward_coins")]
    [InlineData(AdData.TYPE_INTERSTITIAL_VIDEO, "purchase_time_limit")]
    public void A_loaded_rewarded_video_also_serves_the_interstitial_video_place_and_showing_either_empties_both(string shown, string place)
    {
        using var own = new OwnAdsGame(script: n =>
        {
            // Loads of the interstitial video are never answered, so its unit can be loaded only
            // because the rewarded video stands in for it.
            n.Answer(AdData.TYPE_INTERSTITIAL_VIDEO, LocalAdAnswer.Never);
            n.advert_screen = (_, _, _) => true;
        });
        own.Answered();
        Assert.Equal(AdData.STATE_LOADED, own.Unit(AdData.TYPE_INTERSTITIAL_VIDEO).state);
        Assert.Equal(AdData.STATE_LOADED, own.Unit(AdData.TYPE_VIDEO).state);

        Assert.True(AdServices.ShowAd(new AdLocationKeyword(place), null));

        // States are read before any further native answers are let through, as a reload could
        // otherwise fill the units again. One ad backs both units, so using it must empty both.
        Assert.Equal(AdData.STATE_EMPTY, own.Unit(AdData.TYPE_VIDEO).state);
        Assert.Equal(AdData.STATE_EMPTY, own.Unit(AdData.TYPE_INTERSTITIAL_VIDEO).state);
        // The type that was asked for decides which native show method is called, even though the
        // loaded ad is the rewarded one.
        Assert.Equal(shown == AdData.TYPE_VIDEO ? "showRewardedVideo" : "showInterstitialVideo", OwnAdsGame.Native.recorded_calls[^1].method);
    }

    [Fact]
    public void A_panel_show_puts_the_card_up_without_a_showing_state_and_answers_false()
    {
        using var own = new OwnAdsGame();
        own.Answered();

        // False does not mean failure here. A panel does not take over the screen, so no show is
        // tracked, no answer will follow, and both states below stay enabled.
        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_START_PANEL, null));
        own.Answered();

        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Equal(AdService.STATE_ENABLED, OwnAdsGame.Wrapper.state);
        PromoPanelCard card = OwnAdsGame.Native.panel_card!;
        Assert.Contains(PromoPanelCard.TITLE, own.Game.DrawList.Texts());
        NativeCall show = OwnAdsGame.Native.recorded_calls.Single(c => c.method == "showPanel");
        Assert.Equal(true, show.args[2]);
        Assert.Contains(SDKDebug.logs, l => l.message == "LumboAds: Event panel ad show");

        // The card slides in first, so the tap waits until it has reached its place.
        own.Game.StepSeconds(PromoPanelCard.SLIDE_SECONDS);
        own.Game.Tap(card.GameObject);
        own.Answered();
        Assert.Equal(1, card.clicks);
        // The click is counted and logged, but the game opens no address for it.
        Assert.Empty(own.Game.UrlOpener.Opened);
        Assert.Contains(SDKDebug.logs, l => l.message == "LumboAds: Event panel ad click");

        AdServices.HidePanelAd(false);
        own.Game.StepFrames(1);
        Assert.Null(OwnAdsGame.Native.panel_card);
        Assert.DoesNotContain(PromoPanelCard.TITLE, own.Game.DrawList.Texts());
    }

    /// <summary>
    /// A plain error ends the show with false. A time-out leaves it running, so the caller has no
    /// answer yet and the service still reports that an ad is showing.
    /// </summary>
    [Theory]
    [InlineData(LocalAdAnswer.TimeoutError, false)]
    [InlineData(LocalAdAnswer.Error, true)]
    public void An_error_during_a_show_ends_it_at_once_unless_it_is_a_time_out(LocalAdAnswer error, bool endsAtOnce)
    {
        using var own = new OwnAdsGame();
        own.Answered();
        OwnAdsGame.Native.Answer(AdData.TYPE_VIDEO, error);
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        own.Answered();

        Assert.Equal(endsAtOnce ? new[] { false } : [], answers);
        if (endsAtOnce) return;
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
        // The extra half second carries the game just past the limit, so the answer must come from
        // the time limit and not from the earlier error.
        own.Game.StepSeconds(AdService.AD_FAILED_TIMEOUT_ANDROID + 0.5f);
        // The base watchdog ends a show that never closes as watched.
        Assert.Equal(new[] { true }, answers);
    }

    /// <summary>
    /// Only a no-fill answer empties the unit straight away. After an error, a time-out or silence
    /// it remains in the loading state.
    /// </summary>
    [Theory]
    [InlineData(LocalAdAnswer.NoFill, AdData.STATE_EMPTY)]
    [InlineData(LocalAdAnswer.Error, AdData.STATE_LOADING)]
    [InlineData(LocalAdAnswer.TimeoutError, AdData.STATE_LOADING)]
    [InlineData(LocalAdAnswer.Never, AdData.STATE_LOADING)]
    public void A_load_that_is_not_filled_leaves_the_unit_empty_or_loading_until_its_time_out(LocalAdAnswer answer, int state)
    {
        using var own = new OwnAdsGame(script: n => n.Answer(AdData.TYPE_PLAYABLE, answer));
        own.Answered();

        Assert.Equal(state, own.Unit(AdData.TYPE_PLAYABLE).state);
        Assert.Equal(AdService.STATE_ENABLED, OwnAdsGame.Wrapper.state);
        // Neither state lets the place offer an ad, and the wrapper stays enabled, so one failed
        // load does not disable the service.
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_PURCHASE_LIVE));
    }

    [Fact]
    public void A_conversion_model_update_hands_the_service_model_to_listeners()
    {
        var models = new List<ConversionModel?>();
        // The listener is added in the script because the update comes during start-up; one added
        // after the game was built would miss it.
        using var own = new OwnAdsGame(script: _ => LumboAdsWrapper.ConversionModelUpdatedEvent += models.Add);

        Assert.Equal("start_panel", models.Single()!.keyword);
        Assert.Contains(SDKDebug.logs, l => l.message == "LumboAds: Conversion model updated");
    }

    /// <summary>
    /// The tries fall at about 0, 1, 2, 3 and 4 seconds. A console created at 3.5 is found by the
    /// last try, one created at 4.5 comes too late.
    /// </summary>
    [Theory]
    [InlineData(3.5f, true)]
    [InlineData(4.5f, false)]
    public void Without_a_console_the_tab_routine_tries_five_times_a_second_apart_then_gives_up(float consoleAfter, bool added)
    {
        using var own = new OwnAdsGame();
        own.Game.StepSeconds(0.5f);
        // Destroyed immediately rather than at the end of a frame, so that the first try already
        // finds no console.
        Engine.Objects.GameObject.DestroyImmediate(DebugConsole.instance!.GameObject);

        OwnAdsGame.Wrapper.AddDebugConsoleTab(LumboAdsWrapper.TAB_ATTEMPTS);
        own.Game.StepSeconds(consoleAfter);
        var console = new Engine.Objects.GameObject(nameof(DebugConsole)).AddComponent<DebugConsole>();
        // Three more seconds outlast any try still to come, so a count of 0 means that the routine
        // has given up, not that it is waiting.
        own.Game.StepSeconds(3f);

        Assert.Equal(added ? 1 : 0, console.console!.custom_tabs.Count(t => t.Name == "Tab-" + LumboAdsWrapper.TAB_NAME));
    }

    [Fact]
    public void The_console_keeps_one_tab_of_the_service_when_it_is_added_again()
    {
        using var own = new OwnAdsGame();
        own.Game.StepSeconds(0.5f);
        // Start-up has already added the tab, so this is a repeat. The tab and its button are kept
        // in separate lists, and both must be checked for a duplicate.
        OwnAdsGame.Wrapper.AddDebugConsoleTab(LumboAdsWrapper.TAB_ATTEMPTS);
        own.Game.StepFrames(3);

        Console window = DebugConsole.instance!.console!;
        Assert.Single(window.custom_tabs, t => t.Name == "Tab-LumboAds");
        Assert.Single(window.custom_tabs_buttons, b => b.Name == "Button-LumboAds");
    }
}
