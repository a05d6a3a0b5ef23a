using System;
using System.Collections.Generic;
using System.Linq;
using Lumbrix;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Ads.Mediation;

namespace Zephlings.Tests.Sdk.Ads.LumboAds;

/// <summary>
/// A started game whose loopback configuration enables the own ad service (network 17) with a unit of each of its
/// five types; the simulated native side answers, and the front's bridge is recorded.
/// </summary>
internal sealed class OwnAdsGame : IDisposable
{
    public const string NETWORK =
        "[{\"ad_network_id\":17,\"keyword\":\"lumboads\",\"title\":\"LumboAds\",\"settings\":{\"enabled\":true,\"allow_no_comp\":true}}]";

    public const string SETTINGS =
        "{\"ads_enabled\":true,\"interstitial_ads_enabled\":true,\"rewarded_ads_enabled\":true,\"first_ad_delay\":0,\"next_ad_delay\":0,"
        + "\"forced_video_ad_interval\":0,\"lumbo_ads_cache_idle_timeout\":31,\"lumbo_ads_vast_url\":\"https://vast.example.net/v\","
        + "\"lumbo_ads_capping_game_capping_enabled\":true,\"lumbo_ads_capping_by_game_limit\":7}";

    public static readonly string ADS = "[" + string.Join(",",
        MediationGame.Location("between_scenes", Ad("i", AdData.TYPE_INTERSTITIAL, 1)),
        MediationGame.Location("purchase_time_limit", Ad("iv", AdData.TYPE_INTERSTITIAL_VIDEO, 2)),
        MediationGame.Location("reward_coins", Ad("v", AdData.TYPE_VIDEO, 3)),
        MediationGame.Location("purchase_live", Ad("p", AdData.TYPE_PLAYABLE, 4)),
        MediationGame.Location("start_panel", Ad("panel", AdData.TYPE_PANEL, 5))) + "]";

    public readonly MediationGame Ads;
    public RecordingBridge Front = null!;

    public OwnAdsGame(string settings = SETTINGS, string ads = "", Action<LocalLumboAdsNative>? script = null)
    {
        this.script = script;
        Ads = new MediationGame(settings, ads.Length == 0 ? ADS : ads, NETWORK, testAds: false, beforeStart: Prepare);
    }

    private readonly Action<LocalLumboAdsNative>? script;

    /// <summary>Quits and starts again on the same data folder and configuration.</summary>
    public void Restart()
    {
        Ads.Game.Restart();
        Prepare();
        Ads.Start(testAds: false);
    }

    public SceneHarness Game => Ads.Game;

    public static LocalLumboAdsNative Native => (LocalLumboAdsNative)AndroidNative.current!;

    public static LumboAdsWrapper Wrapper => AdServices.ad_services.OfType<LumboAdsWrapper>().Single();

    /// <summary>The native methods called, in order, from the first one named <paramref name="from"/> on.</summary>
    public static List<string> MethodsFrom(string from) => MethodsFromOf(Native, from);

    public static List<string> MethodsFromOf(LocalLumboAdsNative native, string from) =>
        native.recorded_calls.Select(c => c.method).SkipWhile(m => m != from).ToList();

    public static string Ad(string key, string type, int adId, int priority = 1) =>
        MediationGame.Ad(key, type, priority, network: AdService.SERVICE_LUMBOADS, adId: adId);

    public AdData Unit(string type) => AdServices.unique_ads.Single(u => u.type == type);

    /// <summary>Runs until the native side's answers have come through.</summary>
    public void Answered() => Ads.Game.StepFrames(2);

    private void Prepare()
    {
        AndroidNative.current = new LocalLumboAdsNative();
        script?.Invoke(Native);
        (ILumboAdsBridge bridge, RecordingBridge record) = RecordingBridge.Around(new LumboAdsAndroid(Native));
        Lumbrix.LumboAds.lumboAds = bridge;
        Front = record;
    }

    public void Dispose() => Ads.Dispose();
}
