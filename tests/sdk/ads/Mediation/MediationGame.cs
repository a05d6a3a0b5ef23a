using System;
using System.Linq;
using Lumbrix;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Core;

namespace Zephlings.Tests.Sdk.Ads.Mediation;

/// <summary>
/// A started game whose configuration comes from a loopback mirror, with the test ad network switched on: its
/// units for the game's places load in the first frames after the read.
/// </summary>
internal sealed class MediationGame : IDisposable
{
    public const string DEFAULT_SETTINGS =
        "{\"ads_enabled\":true,\"interstitial_ads_enabled\":true,\"rewarded_ads_enabled\":true,\"first_ad_delay\":30,\"next_ad_delay\":60,\"forced_video_ad_interval\":120}";

    public readonly LocalHttpServer Mirror;
    public readonly SceneHarness Game;

    public MediationGame(string settings = DEFAULT_SETTINGS, string ads = "[]", string networks = "[]", bool testAds = true, Action? beforeStart = null, string bundleId = "com.lumbrix.zephlings")
    {
        Mirror = new LocalHttpServer(_ => HttpReply.Ok(Document(settings, ads, networks, bundleId)));
        Game = new SceneHarness();
        beforeStart?.Invoke();
        Start(testAds);
    }

    public void Start(bool testAds = true)
    {
        LumbrixSettings.test_ads_enabled = testAds;
        ConfigDocuments.Start(Game, Mirror.Url);
        Game.StepUntilAnswered(() => AdServices.ad_services_initialized, "the mediation read its configuration");
        Game.StepFrames(2);
    }

    public static string Document(string settings, string ads, string networks, string bundleId = "com.lumbrix.zephlings") =>
        "{\"info\":{\"bundle_id\":\"" + bundleId + "\",\"production_app_id\":\"2001\",\"country\":\"DE\"},\"settings\":" + settings
        + ",\"ads\":" + ads + ",\"ad_networks\":" + networks + "}";

    /// <summary>A location entry of the test network.</summary>
    public static string Ad(string key, string type, int priority = 1, int fill = 100, int network = AdService.SERVICE_TEST_ADS, int adId = 1) =>
        "{\"campaign_id\":7,\"ad_id\":" + adId + ",\"ad_network_id\":" + network + ",\"fill_rate\":" + fill + ",\"priority\":" + priority
        + ",\"enabled\":true,\"key\":\"" + key + "\",\"key_no_comp\":\"\",\"type\":\"" + type + "\"}";

    /// <summary>A network entry with its keys; the keys over the age limit are the same with "-nc" added.</summary>
    public static string Network(int id, string title, string key1, string key2 = "") =>
        "{\"ad_network_id\":" + id + ",\"keyword\":\"" + title.ToLowerInvariant() + "\",\"title\":\"" + title + "\",\"settings\":{\"enabled\":true,\"key1\":\""
        + key1 + "\",\"key2\":\"" + key2 + "\",\"key1_no_comp\":\"" + key1 + "-nc\",\"key2_no_comp\":\"" + key2 + "-nc\",\"allow_no_comp\":true}}";

    public static string Location(string keyword, params string[] ads) =>
        "{\"keyword\":\"" + keyword + "\",\"location_id\":3,\"ad\":[" + string.Join(",", ads) + "]}";

    public static TestAdsWrapper TestNetwork => AdServices.ad_services.OfType<TestAdsWrapper>().Single();

    /// <summary>Lets the forced places' first-ad delay run out.</summary>
    public void PassFirstAdDelay() => Game.StepSeconds((float)AdServices.forced_ads_timeout + 0.5f);

    public void Dispose()
    {
        Game.Dispose();
        Mirror.Dispose();
    }
}
