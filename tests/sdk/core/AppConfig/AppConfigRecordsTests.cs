/*
 * Reads configuration text straight into the AppConfigData records, without a mirror or a loader,
 * to pin what absent, empty and unknown members turn into. It also checks the content of the
 * packaged document and the small XML text derived from a configuration. The two tests that touch
 * packaged text or the XML create a SceneHarness first; the others need only SdkJson.
 */
using System.Text.RegularExpressions;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class AppConfigRecordsTests
{
    [Fact]
    public void Missing_keys_keep_their_defaults_and_unknown_keys_are_ignored()
    {
        // The ad network gives only key1, so its attempt limits must come from the record's own
        // initial values.
        AppConfigData data = SdkJson.Read<AppConfigData>(
            "{\"info\":{\"country\":\"DE\",\"shiny_new_field\":3},\"ad_networks\":[{\"ad_network_id\":7,\"settings\":{\"key1\":\"k\"}}],\"extra\":[true]}")!;

        Assert.Equal("DE", data.info.country);
        Assert.Equal(5f, data.settings.unscaled_delta_time_cap);
        Assert.Equal(10f, data.settings.ad_reward_time);
        Assert.Equal(1.0, data.settings.ga_track_amount);
        Assert.Empty(data.ads);
        AppConfigAdNetworkSettings network = Assert.Single(data.ad_networks).settings;
        Assert.Equal("k", network.key1);
        // The default is -1 and not the 0 that an int would have by itself, so a limit missing
        // from the document stays distinguishable from a limit of 0.
        Assert.All(new[] { network.max_interstitial_attempts, network.max_interstitial_video_attempts, network.max_rewarded_video_attempts,
            network.max_panel_attempts, network.max_banner_attempts }, limit => Assert.Equal(-1, limit));
    }

    /// <summary>
    /// Each row sets both levels, the whole list and the single test. An absent list must read as
    /// null and an empty one as "", so code that uses them can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("{\"tests\":[{\"test_id\":1}]}", null, null)]
    [InlineData("{\"enabled_countries\":\"\",\"tests\":[{\"test_id\":1,\"enabled_countries\":\"\"}]}", "", "")]
    [InlineData("{\"enabled_countries\":\"ALL\",\"tests\":[{\"test_id\":1,\"enabled_countries\":\"DE;AT\"}]}", "ALL", "DE;AT")]
    public void Country_lists_keep_absent_apart_from_empty(string abTests, string? listWide, string? ofTest)
    {
        AppConfigData data = SdkJson.Read<AppConfigData>("{\"settings\":{\"ab_tests\":" + abTests + "}}")!;
        Assert.Equal(listWide, data.settings.ab_tests!.enabled_countries);
        Assert.Equal(ofTest, Assert.Single(data.settings.ab_tests.tests!)!.enabled_countries);
    }

    [Fact]
    public void Packaged_configuration_turns_the_features_on_and_points_nowhere_outside()
    {
        using var game = new SceneHarness();
        string text = PackagedText.Load(AppConfig.CONFIG_FILE_NAME_ANDROID)!;
        Assert.DoesNotMatch(new Regex("https?:|//|www\\."), text);

        AppConfigData data = SdkJson.Read<AppConfigData>(text)!;
        Assert.Equal("com.lumbrix.zephlings", data.info.bundle_id);
        // The packaged id and the constant in code have to change together.
        Assert.Equal(AppConfig.DEFAULT_PRODUCTION_APP_ID, data.info.production_app_id);
        Assert.True(data.settings.ads_enabled && data.settings.rewarded_ads_enabled && data.settings.interstitial_ads_enabled);
        Assert.True(data.settings.show_privacy_policy);
        Assert.Equal("", data.settings.soomla_app_key);
        Assert.NotEmpty(data.ads);
        Assert.NotEmpty(data.ad_networks);
    }

    [Fact]
    public void Xml_cache_of_text_that_is_no_configuration_is_empty()
    {
        using var game = new SceneHarness();
        // Text that cannot be parsed yields an empty string instead of an exception.
        Assert.Equal("", AppConfig.GenerateAppConfigXML("{\"info\":"));
        // The ampersand must be escaped, otherwise the id 1&2 would make the XML unreadable.
        Assert.Contains("<production_app_id>1&amp;2</production_app_id>", AppConfig.GenerateAppConfigXML("{\"info\":{\"production_app_id\":\"1&2\"}}"));
    }
}
