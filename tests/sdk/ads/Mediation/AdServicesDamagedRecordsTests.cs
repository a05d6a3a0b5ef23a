/*
 * Replaces the installed configuration records with damaged ones in the gap between the download
 * and the mediation's read of them. The ad-quality gate keeps that gap open, the test swaps the
 * priorities, networks and locations, and the mediation then starts on them. One good location
 * among the broken ones shows that reading goes on past the damage.
 */
using System.Collections.Generic;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Core;

namespace Zephlings.Tests.Sdk.Ads.Mediation;

/// <summary>Installed records with null members (however they got there) read as absent: fewer adapters, units and orders, no failure.</summary>
public sealed class AdServicesDamagedRecordsTests
{
    [Fact]
    public void Null_members_of_the_installed_records_give_fewer_adapters_and_units_and_every_frame_runs()
    {
        string good = MediationGame.Location("reward_coins", MediationGame.Ad("good", AdData.TYPE_VIDEO));
        // An ad-quality key that never answers holds the mediation back until the gate's time runs out, so the test can reach in first.
        string settings = MediationGame.DEFAULT_SETTINGS.TrimEnd('}') + ",\"soomla_app_key\":\"aq-key\"}";
        using var mirror = new LocalHttpServer(_ => HttpReply.Ok(MediationGame.Document(settings, "[" + good + "]", "[]")));
        using var game = new SceneHarness();
        AdQualitySdk.answer = AdQualityAnswer.Never;
        LumbrixSettings.test_ads_enabled = true;
        ConfigDocuments.Start(game, mirror.Url);
        game.StepUntilAnswered(() => AppConfig.info is not null, "the download is installed");
        // If the mediation had already read the records, the swap below would come too late to
        // test anything.
        Assert.False(AdServices.ad_services_initialized, "the mediation waits for the gate");

        // Only the last entry has both a type and a network list, so "interstitial" is the one key
        // that survives, even though no adapter exists for 99 or 17.
        AppConfig.settings!.ad_priorities = SdkJson.Read<List<AppConfigAdPriorities>>(
            "[null,{\"type\":\"video\",\"ad_networks\":null},{\"type\":null,\"ad_networks\":[7]},{\"type\":\"interstitial\",\"ad_networks\":[99,17]}]")!;
        // Network 17 has neither title nor settings and must give no adapter, leaving the test
        // network alone.
        AppConfig.ad_networks = SdkJson.Read<List<AppConfigAdNetwork>>("[null,{\"ad_network_id\":17,\"title\":null,\"settings\":null}]");
        // The double_coins place mixes a null unit with one whose key is null; the latter is kept
        // and its key reads as an empty string.
        AppConfig.ads = SdkJson.Read<List<AppConfigLocation>>("[null,{},{\"keyword\":\"watch_ad_button\",\"ad\":null},{\"keyword\":null,\"ad\":[null]},"
            + MediationGame.Location("double_coins", "null", MediationGame.Ad("second", AdData.TYPE_VIDEO).Replace("\"key\":\"second\"", "\"key\":null")) + "," + good + "]");

        game.StepUntilAnswered(() => AdServices.ad_services_initialized, "the mediation read its configuration");
        game.StepFrames(120);

        Assert.IsType<TestAdsWrapper>(Assert.Single(AdServices.ad_services));
        Assert.Equal(new[] { "interstitial" }, AdServices.ad_priorities.Keys);
        Assert.Contains(AdServices.unique_ads, u => u.key == "good" && u.ad_location!.keyword.keyword == "reward_coins");
        Assert.Contains(AdServices.unique_ads, u => u.key == "" && u.ad_location!.keyword.keyword == "double_coins");
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }
}
