/*
 * Runs IronSourceWrapper inside a full mediation game against a simulated SDK that records each
 * call it receives. Game sets up one rewarded video and one interstitial on network 7, scripts the
 * simulator to load them, and lets a test change settings before the game starts. The tests then
 * show ads through AdServices or the adapter, close the advert card and step frames or seconds.
 * They judge the result by the recorded calls, the adapter's log lines, the unit states and the
 * answers given to the caller.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Sdk.Ads.Mediation.MediationGame;

namespace Zephlings.Tests.Sdk.Ads.IronSource;

public sealed class IronSourceWrapperTests
{
    /// <summary>
    /// Both units use network 7, the id that Network(7, ...) defines below; with another number
    /// they would not belong to this adapter.
    /// </summary>
    private static readonly string ADS = "[" + Location("reward_coins", Ad("is_rewarded", AdData.TYPE_VIDEO, network: 7))
        + "," + Location("double_coins", Ad("is_interstitial", AdData.TYPE_INTERSTITIAL, network: 7, adId: 2)) + "]";

    private static Mediation.MediationGame Game(Action? before = null) =>
        new(ads: ADS, networks: "[" + Network(7, "IronSource", "is-key") + "]", testAds: false, beforeStart: () =>
        {
            // Scripted first, so that whatever a test sets in before takes precedence, and all of
            // it is in place when the adapter starts.
            SimulatedNetworks.IronSource.ScriptAll(LoadAnswer.Loaded);
            before?.Invoke();
        });

    private static SimulatedIronSource Sdk => SimulatedNetworks.IronSource;

    /// <summary>
    /// Single also checks that exactly one such adapter was created.
    /// </summary>
    private static IronSourceWrapper Adapter => AdServices.ad_services.OfType<IronSourceWrapper>().Single();

    /// <summary>
    /// Builds a new list on each call, so lines logged later appear only when it is called again.
    /// </summary>
    private static List<string> Lines() =>
        SDKDebug.logs.Where(l => l.service_name == SDKDebug.ServiceName.IronSourceMediation).Select(l => l.message).Reverse().ToList();

    /// <summary>
    /// Needs a card on screen; AdvertShow.current is null before the show appears and after it
    /// ends.
    /// </summary>
    private static void Close(Mediation.MediationGame ads) => ads.Game.Tap(AdvertShow.current!.card.close_button!.GameObject);

    /// <summary>
    /// In each row, values[0] is the consent call, values[1] to [3] are the metadata, values[4] is
    /// the child flag and values[5] the same flag as a digit. Consent reaches the SDK as True only
    /// when the player is over the age limit and has agreed: under the limit, an agreement still
    /// gives False. The age alone picks the key, "is-key" below the limit and "is-key-nc" above it.
    /// </summary>
    public static TheoryData<bool, bool, string, string[]> Privacy => new()
    {
        { false, true, "is-key", new[] { "SetConsent(False)", "do_not_sell, true", "is_child_directed, true", "is_deviceid_optout, true", "true", "1" } },
        { true, true, "is-key-nc", new[] { "SetConsent(True)", "do_not_sell, true", "is_child_directed, false", "is_deviceid_optout, false", "false", "0" } },
        { true, false, "is-key-nc", new[] { "SetConsent(False)", "do_not_sell, true", "is_child_directed, false", "is_deviceid_optout, true", "false", "0" } },
    };

    [Theory]
    [MemberData(nameof(Privacy))]
    public void Privacy_goes_to_the_sdk_in_order_before_the_segment_and_the_start_with_the_key_of_the_age(bool over, bool consent, string key, string[] values)
    {
        using Mediation.MediationGame ads = Game(() =>
        {
            AdServices.age_over_kids_protection_limit = over;
            AdServices.consent_to_collect_data = consent;
        });

        string child = values[4];
        var expected = new List<string> { values[0] };
        expected.AddRange(values.Skip(1).Take(3).Select(v => "SetMetaData(" + v + ")"));
        // Pangle_COPPA takes 1 or 0, while the other flags take true or false.
        expected.AddRange(IronSourceWrapper.CHILD_FLAGS.Select(f => "SetMetaData(" + f + ", " + (f == "Pangle_COPPA" ? values[5] : child) + ")"));
        // The cast to long drops any fraction, and the invariant culture keeps the text the same
        // on every machine.
        expected.Add("SetSegment(" + ((long)SavedData.first_launch_timestamp).ToString(CultureInfo.InvariantCulture) + ", newUser=1)");
        expected.Add("Init(" + key + ")");
        expected.Add("ValidateIntegration()");
        // Compares only as many calls as are expected, so load calls that follow the start do not
        // matter, but an extra call among these would break the match.
        Assert.Equal(expected, Sdk.recorded_calls.Take(expected.Count));
        Assert.Contains("IronSource Mediation: Initialized with app key: " + key, Lines());
        Assert.Contains("IronSource Mediation: user's segment is 'new_users'", Lines());
        // The key may appear in the SDK debug lines checked above, but not in the game log.
        Assert.DoesNotContain(ads.Game.Log.Lines, l => l.Message.Contains(key));
    }

    /// <summary>
    /// An empty key must stop the adapter before it sends anything: not only Init but also the
    /// consent, metadata and segment calls are absent. It still appears in the list of debug
    /// services.
    /// </summary>
    [Fact]
    public void Without_an_app_key_the_adapter_stays_disabled_and_its_units_never_load()
    {
        // Builds its own game because Game always supplies a key.
        using var ads = new Mediation.MediationGame(ads: ADS, networks: "[" + Network(7, "IronSource", "") + "]", testAds: false,
            beforeStart: () => SimulatedNetworks.IronSource.ScriptAll(LoadAnswer.Loaded));
        ads.Game.StepSeconds(2f);

        Assert.Equal(AdService.STATE_DISABLED, Adapter.state);
        Assert.DoesNotContain(Sdk.recorded_calls, c => c.StartsWith("Init") || c.StartsWith("Set"));
        Assert.All(Adapter.ads, u => Assert.NotEqual(AdData.STATE_LOADED, u.state));
        Assert.Contains(SDKDebug.ServiceName.IronSourceMediation, SDKDebug.debug_services);
    }

    /// <summary>
    /// Availability is set before the start, so the adapter can take the video as loaded without
    /// asking for it. The interstitial still needs its load call.
    /// </summary>
    [Fact]
    public void A_video_already_available_becomes_loaded_without_a_load_call()
    {
        using Mediation.MediationGame ads = Game(() => Sdk.rewarded_video_available = true);

        Assert.Equal(AdData.STATE_LOADED, Adapter.GetAdState(null, AdData.TYPE_VIDEO));
        Assert.DoesNotContain("LoadRewardedVideo()", Sdk.recorded_calls);
        Assert.Contains("LoadInterstitial()", Sdk.recorded_calls);
    }

    /// <summary>Watches the video to its end, closes it, and counts the frames from the close until the answer.</summary>
    private static (int Frames, bool Answer) WatchAndClose(Mediation.MediationGame ads, bool watch)
    {
        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        ads.Game.StepFrames(1);
        // One second past the video length lets the countdown finish; without this step the card
        // is closed early and no reward is due.
        if (watch) ads.Game.StepSeconds(AdScript.VIDEO_SECONDS + 1f);
        Close(ads);
        // Gives up after 10 frames. The count includes the frame in which the close arrives, so a
        // wait of 4 frames comes back as 5.
        int frames = ads.Game.StepUntil(() => answers.Count > 0, 10, "the rewarded video is answered");
        return (frames, answers.Single());
    }

    /// <summary>
    /// A reward arriving after 2 frames is answered at once, and one arriving in frame 4 is still
    /// in time. When the video was not watched no reward comes, so the answer is false only after
    /// the full four frames; the reward delay in that row has no effect.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 2, true, "True")]
    [InlineData(true, 4, 4, true, "True")]
    [InlineData(false, 1, 4, false, "False")]
    public void After_a_rewarded_close_the_adapter_waits_four_frames_for_the_reward(bool watch, int rewardFrames, int answeredAfter, bool rewarded, string line)
    {
        using Mediation.MediationGame ads = Game(() => Sdk.reward_frames_after_close = rewardFrames);

        (int frames, bool answer) = WatchAndClose(ads, watch);

        // The close arrives in the first frame after the hold, counted here as frame 0.
        Assert.Equal((answeredAfter, rewarded), (frames - 1, answer));
        Assert.Single(Lines(), l => l == "IronSource Mediation: Event video ad gave reward in update: " + line);
        // The used video goes back to empty and has to be loaded again before the next show.
        Assert.Equal(AdData.STATE_EMPTY, Adapter.GetAdState(null, AdData.TYPE_VIDEO));
    }

    /// <summary>
    /// Both cases count one finished ad. With impression data there is one revenue record and no
    /// fallback line; without it there is one fallback line and no revenue, so the two ways of
    /// tracking never both happen.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 0)]
    public void A_show_is_tracked_once_with_revenue_when_impression_data_comes_else_once_without(bool impression, int withoutLines, int revenues)
    {
        using Mediation.MediationGame ads = Game(() =>
        {
            Sdk.sends_impression_data = impression;
            // Started before the game so that the attribution SDK exists when the ad is tracked.
            SingularWrapper.Init("attribution-key", "attribution-secret");
        });
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_DOUBLE_COINS, _ => { }));
        ads.Game.StepFrames(1);
        Close(ads);
        // Leaves time for the tracking that happens when no impression data arrives.
        ads.Game.StepSeconds(2f);

        Assert.Equal(1, SavedData.GetInt(AnalyticsHelper.TOTAL_ADS_FINISHED_KEY, 0));
        Assert.Equal(withoutLines, Lines().Count(l => l == "IronSource Mediation: tracking shown ad without additional impression data"));
        var attribution = (AttributionSdk)SingularWrapper.sdk!;
        Assert.Equal(revenues, attribution.Revenues.Count);
        if (impression)
            Assert.Equal(new AttributionAdRevenue("IronSource", "USD", SimulatedIronSource.AUTHORED_REVENUE)
            {
                ad_unit_id = "1",
                ad_unit_name = "simulated-interstitial",
                impression_id = "auction-1",
                ad_source = SimulatedIronSource.SERVED_BY,
                placement = "double_coins",
                ad_type = "interstitial",
            }, attribution.Revenues[0]);
    }

    /// <summary>
    /// The watchdog runs on game time, which stands still while a card holds the game, so a long
    /// advert cannot set it off. When no card appears the game is not held, and the watchdog ends
    /// the show and answers true.
    /// </summary>
    [Fact]
    public void A_held_30_s_frame_advances_no_watchdog_and_a_show_that_never_appears_is_ended_by_it_as_rewarded()
    {
        using Mediation.MediationGame ads = Game();
        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        ads.Game.StepFrames(1);
        // Read after the show has begun, so that the comparison below covers just the held time.
        float watchdog = Adapter.ad_failed_timeout;

        ads.Game.StepFrames(1, delta: 30f);
        ads.Game.StepFrames(1);

        Assert.Equal(watchdog, Adapter.ad_failed_timeout);
        Assert.Empty(answers);
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
        Assert.True(AdvertShow.current!.finished, "the card counts down in the held frame's own time");
        Close(ads);
        // Six frames are more than the adapter's four-frame wait for the reward.
        ads.Game.StepFrames(6);
        Assert.Equal(new[] { true }, answers);

        // From here on the SDK accepts a show but never opens a card, so nothing but the watchdog
        // can end it.
        Sdk.Script(AdData.TYPE_VIDEO).show = ShowAnswer.Never;
        ads.Game.StepSeconds(4f);
        ads.Game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        // Brackets the timeout: no new answer after 4.5 seconds, but one after 5.5.
        ads.Game.StepSeconds(4.5f);
        Assert.Single(answers);
        ads.Game.StepSeconds(1f);
        Assert.Equal(new[] { true, true }, answers);
        Assert.Null(AdvertShow.current);
    }

    /// <summary>
    /// The two cast numbers are a size and a position the adapter does not accept: it returns
    /// false, makes no SDK call and leaves the banner empty. The first two rows show how accepted
    /// values are translated for the SDK.
    /// </summary>
    [Theory]
    [InlineData(AdPreferences.BannerSize.SMART, AdPreferences.BannerPosition.TOP, "LoadBanner(Smart, Top)", AdData.STATE_LOADING)]
    [InlineData(AdPreferences.BannerSize.SMALL, AdPreferences.BannerPosition.BOTTOM, "LoadBanner(Banner, Bottom)", AdData.STATE_LOADING)]
    [InlineData((AdPreferences.BannerSize)7, AdPreferences.BannerPosition.TOP, null, AdData.STATE_EMPTY)]
    [InlineData(AdPreferences.BannerSize.LARGE, (AdPreferences.BannerPosition)5, null, AdData.STATE_EMPTY)]
    public void A_banner_loads_hidden_by_size_and_position_and_shows_without_holding_the_adapter(AdPreferences.BannerSize size,
        AdPreferences.BannerPosition position, string? load, int state)
    {
        using Mediation.MediationGame ads = Game();
        var banner = new AdData(7, "is_banner", "", AdData.TYPE_BANNER, null);
        // Startup has already recorded calls, so the check below skips past them.
        int calls = Sdk.recorded_calls.Count;

        bool started = Adapter.LoadAd(banner, new AdPreferences { banner_size = size, banner_position = position });

        Assert.Equal(load is not null, started);
        // The hide follows the load directly, which keeps the banner out of sight until ShowAd
        // displays it.
        Assert.Equal(load is null ? Array.Empty<string>() : new[] { load, "HideBanner()" }, Sdk.recorded_calls.Skip(calls));
        Assert.Equal(state, banner.state);
        // Missing preferences are refused as well, since they carry the size and position.
        Assert.False(Adapter.LoadAd(new AdData(7, "is_banner", "", AdData.TYPE_BANNER, null), null));
        Assert.True(Adapter.ShowAd(banner));
        Assert.Equal("DisplayBanner()", Sdk.recorded_calls[^1]);
        // A full-screen ad occupies the adapter until it closes; a banner leaves it enabled, so
        // other ads can still be shown.
        Assert.Equal(AdService.STATE_ENABLED, Adapter.state);
    }
}
