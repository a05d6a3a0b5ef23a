/*
 * Runs the whole mediation in a started game and checks it from the outside: which adapters and
 * units the configuration yields, when a place may show, which unit it picks, and how a show
 * request is answered. Most tests build a MediationGame, which returns once the configuration has
 * been read, and then step frames or seconds. The mediation's state is static, so tests read it
 * from AdServices and sometimes set it to force a transition. Answers are collected in a list,
 * because a request must be answered exactly once.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Audio;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Sdk.Ads.Mediation.MediationGame;

namespace Zephlings.Tests.Sdk.Ads.Mediation;

public sealed class AdServicesTests
{
    [Fact]
    public void With_the_switch_on_the_test_network_fills_every_place_of_the_game_and_its_units_load()
    {
        using var ads = new MediationGame();

        Assert.True(ads.Game.Log.Contains("AdServices.ReadAppConfig 3"));
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Equal("Test Ads", TestNetwork.title);
        // Compared as sequences, so the order of the places matters as well as their presence.
        Assert.Equal(TestAdsWrapper.GAME_LOCATIONS.Select(k => k.keyword), AdServices.ad_locations.Select(l => l.keyword.keyword));
        Assert.All(AdServices.unique_ads, u => Assert.Equal(AdData.STATE_LOADED, u.state));
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_REWARD_COINS));
    }

    [Fact]
    public void Without_the_switch_a_configured_test_network_creates_nothing_and_ads_stay_off()
    {
        string network = "[{\"ad_network_id\":100,\"keyword\":\"testads\",\"title\":\"Test Ads\",\"settings\":{\"enabled\":true}}]";
        using var ads = new MediationGame(ads: "[" + Location("reward_coins", Ad("v", AdData.TYPE_VIDEO)) + "]", networks: network, testAds: false);

        Assert.Equal(AdServices.STATE_DISABLED, AdServices.state);
        Assert.Empty(AdServices.ad_services);
        Assert.Empty(AdServices.unique_ads);
        // The configured place is still listed; it just has no unit behind it.
        Assert.Single(AdServices.ad_locations);
        Assert.False(ads.Game.Log.Contains("AdServices.ReadAppConfig 3"));
    }

    [Fact]
    public void Forced_places_wait_for_the_first_ad_delay_and_the_branch_end_also_for_its_interval()
    {
        using var ads = new MediationGame(ads: "[" + Location("forced", Ad("f", AdData.TYPE_INTERSTITIAL)) + "]");
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_REWARD_COINS));

        // The default first_ad_delay is 30 seconds, so 31 opens the forced places, while the
        // branch end still waits for forced_video_ad_interval, 120 seconds.
        ads.Game.StepSeconds(31);
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BRANCH_END));

        // 31 and 90 make 121 seconds, just past the interval.
        ads.Game.StepSeconds(90);
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_BRANCH_END));
    }

    [Fact]
    public void After_a_shown_ad_forced_places_wait_the_next_ad_delay_and_others_do_not()
    {
        using var ads = new MediationGame();
        // Without this the forced place would still be held by the first-ad delay and ShowAd would
        // refuse.
        ads.PassFirstAdDelay();
        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, answers.Add));
        ads.Game.StepFrames(2);
        // The game is muted while the card is up; the volume must be back at 1 after the close.
        Assert.Equal(0f, AudioSystem.Current.MasterVolume);
        TestAdsController.instance!.CloseAd(true);
        ads.Game.StepFrames(2);

        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1f, AudioSystem.Current.MasterVolume);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        // next_ad_delay is 60 seconds: at 30 the forced place is refused, and after 31 more it is
        // open again, while the reward place never waits.
        ads.Game.StepSeconds(30);
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_REWARD_COINS));
        ads.Game.StepSeconds(31);
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
    }

    [Fact]
    public void With_the_full_postfix_only_the_soft_places_may_show()
    {
        // The identifier is changed before the start and the served document carries the same
        // bundle id, so the configuration matches the running game.
        using var ads = new MediationGame(
            ads: "[" + Location("movie_theater", Ad("m", AdData.TYPE_VIDEO)) + "]",
            beforeStart: () => Application.Identifier = "com.lumbrix.zephlings.full", bundleId: "com.lumbrix.zephlings.full");
        ads.PassFirstAdDelay();
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_MOVIE_THEATER));
        Assert.All(TestAdsWrapper.GAME_LOCATIONS, k => Assert.False(AdServices.CanShowAd(k)));
    }

    /// <summary>
    /// The smaller priority number goes first. In the second row b and c tie at 2 with no fill, so
    /// the earlier entry b wins; in the third, priorities are equal and only c has a fill rate.
    /// </summary>
    public static TheoryData<string, string[], string, bool> Selections => new()
    {
        { "priority before fill rate", new[] { Ad("a", AdData.TYPE_VIDEO, priority: 2, fill: 0), Ad("b", AdData.TYPE_VIDEO, priority: 1, fill: 100) }, "b", false },
        { "all fill rates zero", new[] { Ad("a", AdData.TYPE_VIDEO, priority: 3, fill: 0), Ad("b", AdData.TYPE_VIDEO, priority: 2, fill: 0), Ad("c", AdData.TYPE_VIDEO, priority: 2, fill: 0) }, "b", false },
        { "only one fills", new[] { Ad("a", AdData.TYPE_VIDEO, fill: 0), Ad("b", AdData.TYPE_VIDEO, fill: 0), Ad("c", AdData.TYPE_VIDEO, fill: 100) }, "c", false },
        { "network order used up", new[] { Ad("a", AdData.TYPE_VIDEO, fill: 0), Ad("b", AdData.TYPE_VIDEO, fill: 0) }, "a", true },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void A_place_picks_its_unit_by_priority_then_fill_rate_then_network_order(string why, string[] entries, string first, bool withOrder)
    {
        // Cuts the closing brace off the settings so that one more member can be appended.
        string settings = withOrder
            ? DEFAULT_SETTINGS.TrimEnd('}') + ",\"ad_priorities\":[{\"type\":\"video\",\"ad_networks\":[7,100]}]}"
            : DEFAULT_SETTINGS;
        using var ads = new MediationGame(settings, "[" + Location("double_coins", entries) + "]");

        // Assert.True is used because it can carry the row's description into the failure message.
        Assert.True(AdServices.SelectLocations("double_coins").First().ad!.key == first, why);
        // The order was [7,100]; network 100 has been taken off it and 7, which has no unit in
        // this place, remains.
        if (withOrder) Assert.Equal(new[] { 7 }, AdServices.ad_priorities["video"]);
    }

    [Fact]
    public void A_card_left_up_for_a_minute_answers_its_request_once_as_not_watched()
    {
        using var ads = new MediationGame();
        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        // The card is never closed here; the limit lies between 59 and 61 seconds, so nothing may
        // be answered yet.
        ads.Game.StepSeconds(59);
        Assert.Empty(answers);

        ads.Game.StepSeconds(2);
        Assert.Equal(new[] { false }, answers);
        Assert.Null(AdServices.active_service);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Equal(1f, AudioSystem.Current.MasterVolume);
        // Waits out another full limit to show that the timeout does not answer a second time.
        ads.Game.StepSeconds(61);
        Assert.Single(answers);
    }

    [Fact]
    public void Ad_free_mode_granted_mid_show_answers_the_request_once()
    {
        using var ads = new MediationGame();
        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        ads.Game.StepFrames(1);
        // Switches the mediation off directly while the card is up; the pending request must still
        // get its answer in the following frames.
        AdServices.state = AdServices.STATE_DISABLED;
        ads.Game.StepFrames(3);
        Assert.Single(answers);
        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
    }

    [Fact]
    public void A_second_read_keeps_adapters_and_units_and_appends_the_places_again()
    {
        using var ads = new MediationGame(ads: "[" + Location("double_coins", Ad("d", AdData.TYPE_VIDEO)) + "]");
        AdService network = TestNetwork;
        int units = AdServices.unique_ads.Count;
        int places = AdServices.ad_locations.Count;
        // Going back to the loading state makes the next frames read the same configuration again.
        AdServices.state = AdServices.STATE_LOADING_CONFIG;
        ads.Game.StepFrames(2);

        Assert.Same(network, TestNetwork);
        Assert.Equal(units, AdServices.unique_ads.Count);
        // Only the one configured place is appended, so double_coins is listed twice, while its
        // unit is recognised and not added again.
        Assert.Equal(places + 1, AdServices.ad_locations.Count);
        Assert.Equal(2, AdServices.ad_locations.Count(l => l.keyword.keyword == "double_coins"));
        Assert.Equal(units, network.ads.Count);
    }

    [Fact]
    public void A_network_whose_start_throws_is_left_out_and_logged()
    {
        // The configuration is held back until the test ad card's controller is gone, so the test network's start throws.
        using var served = new System.Threading.ManualResetEventSlim(false);
        using var mirror = new Zephlings.Tests.Harness.LocalHttpServer(_ =>
        {
            // The time limit lets the server thread finish even if the test fails before releasing
            // it.
            served.Wait(System.TimeSpan.FromSeconds(20));
            return Zephlings.Tests.Harness.HttpReply.Ok(Document(DEFAULT_SETTINGS, "[]", "[]"));
        });
        // The failing start is reported as a hook failure, which this test expects and inspects
        // below.
        using var game = new Zephlings.Tests.Harness.SceneHarness { ExpectHookFailures = true };
        LumbrixSettings.test_ads_enabled = true;
        Zephlings.Tests.Sdk.Core.ConfigDocuments.Start(game, mirror.Url);
        // The controller has to exist before it can be destroyed, and the configuration is
        // released only after that.
        game.StepUntil(() => TestAdsController.instance != null, 60, "the start scene built the test ad card's controller");
        Engine.Objects.GameObject.DestroyImmediate(TestAdsController.instance!);
        served.Set();
        game.StepUntilAnswered(() => AdServices.ad_services_initialized, "the mediation read its configuration");

        Assert.True(game.Log.Contains("Failed to add ad service ID: Test Ads with error: "));
        Engine.Objects.HookFailure failure = Assert.Single(game.Host.HookFailures);
        Assert.Equal((typeof(AdServices), VarnholdWrapper.LOG_TYPE_ADS_FAILED_INIT), (failure.OwnerType, failure.Call));
        Assert.Empty(AdServices.ad_services);
        // With its only adapter left out, the mediation has nothing to serve and ends up disabled.
        Assert.Equal(AdServices.STATE_DISABLED, AdServices.state);
    }

    [Fact]
    public void The_privacy_keys_are_read_back_at_the_next_start()
    {
        using var ads = new MediationGame();
        SavedData.SetInt(AdServices.AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, 1);
        SavedData.SetInt(AdServices.GAVE_CONSENT_TO_COLLECT_DATA_KEY, 1);
        SavedData.SetInt(AdServices.AGE_PRIVACY_KEY, 14);
        SavedData.SetInt(AdServices.PRIVACY_SETTINGS_COLLECTED_KEY, 1);
        SavedData.Save();
        // The save runs in the background; restarting before it is written could read the old
        // values.
        SavedData.WaitForPendingSaves(5);
        ads.Game.Restart();
        ads.Start();

        Assert.Equal((true, true, 14, true),
            (AdServices.age_over_kids_protection_limit, AdServices.consent_to_collect_data, AdServices.user_age, AdServices.is_privacy_settings_collected));
        Assert.True(ads.Game.Log.Contains("Initializing AdServices with age over True, age 14, data True"));
    }

    [Fact]
    public void The_privacy_setters_refuse_once_the_mediation_has_started()
    {
        using var ads = new MediationGame();
        // The game has already started the mediation, so both calls come too late.
        AdServices.WaitForPrivacySettings(false);
        AdServices.SetUserAge(30);
        Assert.True(ads.Game.Log.Contains("AdServices.WaitForPrivacySettings: Failed to initialize."));
        // The refusal leaves no trace: the age in memory keeps its starting value of 1 and no key
        // is stored.
        Assert.Equal(1, AdServices.user_age);
        Assert.False(SavedData.HasKey(AdServices.AGE_PRIVACY_KEY));
    }
}
