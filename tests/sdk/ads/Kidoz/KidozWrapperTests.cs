/*
 * Runs the game against a simulated Kidoz network and checks the adapter's show results, unit
 * states and start-up keys. Each test builds a game whose network answers loads at once, drives it
 * by frames, seconds or clock jumps, then compares the caller's answer with the adapter's state.
 * The simulated network and the adapter are looked up on each use, so the same accessors still
 * work after a restart.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Sdk.Ads.Mediation.MediationGame;

namespace Zephlings.Tests.Sdk.Ads.Kidoz;

public sealed class KidozWrapperTests
{
    /// <summary>
    /// Both locations use network 4, the id that NETWORKS declares, which ties the two units to
    /// this adapter.
    /// </summary>
    private static readonly string ADS = "[" + Location("reward_coins", Ad("kidoz_rewarded", AdData.TYPE_VIDEO, network: 4))
        + "," + Location("double_coins", Ad("kidoz_interstitial", AdData.TYPE_INTERSTITIAL, network: 4, adId: 2)) + "]";

    private static readonly string NETWORKS = "[" + Network(4, "Kidoz", "kidoz-dev", "kidoz-token") + "]";

    /// <summary>
    /// The load script has to be set in beforeStart, because the tests expect loaded units as soon
    /// as the game exists.
    /// </summary>
    private static Mediation.MediationGame Game() =>
        new(ads: ADS, networks: NETWORKS, testAds: false, beforeStart: () => SimulatedNetworks.Kidoz.ScriptAll(LoadAnswer.Loaded));

    private static SimulatedKidoz Sdk => SimulatedNetworks.Kidoz;

    private static KidozWrapper Adapter => AdServices.ad_services.OfType<KidozWrapper>().Single();

    /// <summary>
    /// The reward needs watched frames, the display time only the clock. With no frames watched, 12
    /// clock seconds are enough for the video to count and 0 are not.
    /// </summary>
    [Theory]
    [InlineData("double_coins", 0f, 0, true)]
    [InlineData("reward_coins", 0f, 0, false)]
    [InlineData("reward_coins", 0f, 12, true)]
    [InlineData("reward_coins", AdScript.VIDEO_SECONDS + 1f, 0, true)]
    public void An_interstitial_counts_once_opened_and_a_video_only_with_its_reward_or_the_display_time(string place, float watch, int wallSeconds, bool completed)
    {
        using Mediation.MediationGame ads = Game();
        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(new AdLocationKeyword(place), answers.Add));
        ads.Game.StepFrames(1);
        Assert.Equal(place, AdvertShow.current!.card.location_label!.Text);
        ads.Game.StepSeconds(watch);
        ads.Game.Clock.Advance(TimeSpan.FromSeconds(wallSeconds));

        ads.Game.Tap(AdvertShow.current!.card.close_button!.GameObject);
        ads.Game.StepFrames(2);

        // Comparing the whole list also proves that closing answers the caller only once.
        Assert.Equal(new[] { completed }, answers);
        Assert.Equal(AdService.STATE_ENABLED, Adapter.state);
    }

    [Theory]
    [InlineData(AdData.TYPE_VIDEO, "reward_coins")]
    [InlineData(AdData.TYPE_INTERSTITIAL, "double_coins")]
    public void A_show_the_network_has_nothing_loaded_for_empties_the_unit_so_it_loads_again(string type, string place)
    {
        using Mediation.MediationGame ads = Game();
        Assert.Equal(AdData.STATE_LOADED, Adapter.GetAdState(null, type));
        // The network drops its ads while the adapter still holds both units as loaded, so the
        // mismatch shows up only when a show is tried.
        Sdk.interstitial_loaded = Sdk.rewarded_loaded = false;
        // With loads never answered, the reload stays visible as loading instead of turning into
        // loaded.
        Sdk.ScriptAll(LoadAnswer.Never);

        Assert.False(AdServices.ShowAd(new AdLocationKeyword(place), _ => { }));

        Assert.Equal(AdData.STATE_EMPTY, Adapter.GetAdState(null, type));
        Assert.Null(AdvertShow.current);
        ads.Game.StepFrames(2);
        Assert.Equal(AdData.STATE_LOADING, Adapter.GetAdState(null, type));
    }

    [Fact]
    public void Over_the_age_limit_saved_before_a_restart_the_network_starts_with_the_keys_for_that_age()
    {
        using Mediation.MediationGame ads = Game();
        Assert.Equal("Init(kidoz-dev, kidoz-token)", Sdk.recorded_calls[0]);
        // The flag is saved before the restart because the keys are picked during start-up. Index
        // 0 is again the first call afterwards, as the recorded calls begin anew.
        SavedData.SetInt("age_over_kids_protection_limit", 1);
        ads.Game.Restart();

        ads.Start(testAds: false);

        Assert.True(AdServices.age_over_kids_protection_limit);
        Assert.Equal("Init(kidoz-dev-nc, kidoz-token-nc)", Sdk.recorded_calls[0]);
        Assert.Equal(AdService.STATE_ENABLED, Adapter.state);
    }
}
