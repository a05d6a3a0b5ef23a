/*
 * Builds configuration documents with a null at one chosen place and delivers them either as a
 * mirror's answer or as a cache file written before the start. Document supplies valid defaults
 * for each section, so a case replaces only the part it damages. One test follows the refusal
 * through to the mediation start and the frames after it; the other shows that nulls inside
 * ab_tests are accepted, installed and cached.
 */
using System.IO;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>
/// Documents that parse but hold a null where a list or record belongs, from a mirror or from an older cache: they
/// are refused, never cached, the packaged copy takes over and the frames that follow run clean.
/// </summary>
public sealed class AppConfigDamagedDocumentTests
{
    /// <summary>
    /// Shares ad_network_id 17 with LOCATION, so in the default document the ad's network reference
    /// resolves.
    /// </summary>
    private const string NETWORK = "{\"ad_network_id\":17,\"keyword\":\"lumboads\",\"title\":\"LumboAds\",\"settings\":{\"enabled\":true}}";
    private const string LOCATION = "{\"keyword\":\"reward_coins\",\"location_id\":3,\"ad\":[{\"ad_network_id\":17,\"enabled\":true,\"key\":\"v\",\"type\":\"video\"}]}";

    /// <summary>
    /// The arguments are raw JSON inserted without quoting, so "null" as an argument produces a
    /// real null and not a string.
    /// </summary>
    private static string Document(string settings = "{\"ads_enabled\":true}", string ads = "[" + LOCATION + "]", string networks = "[" + NETWORK + "]") =>
        "{\"info\":{\"bundle_id\":\"com.lumbrix.zephlings\",\"production_app_id\":\"2001\",\"country\":\"DE\"},\"settings\":" + settings
        + ",\"ads\":" + ads + ",\"ad_networks\":" + networks + "}";

    /// <summary>
    /// The third value is the path the warning must name, with indexes counted from zero: a valid
    /// network followed by null is reported as ad_networks[1], and [null,{}] as ads[0].
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { "mirror", Document(networks: "[{\"ad_network_id\":17,\"settings\":null}]"), "ad_networks[0].settings" },
        { "mirror", Document(settings: "{\"ads_enabled\":true,\"ad_priorities\":null}"), "settings.ad_priorities" },
        { "mirror", Document(settings: "{\"ads_enabled\":true,\"ad_priorities\":[{\"type\":\"video\",\"ad_networks\":null}]}"), "settings.ad_priorities[0].ad_networks" },
        { "mirror", Document(ads: "[{\"keyword\":\"reward_coins\",\"ad\":null}]"), "ads[0].ad" },
        { "mirror", Document(ads: "[null,{}]"), "ads[0]" },
        { "mirror", Document(ads: "[{\"keyword\":\"reward_coins\",\"ad\":[null]}]"), "ads[0].ad[0]" },
        { "mirror", Document(networks: "[" + NETWORK + ",null]"), "ad_networks[1]" },
        { "mirror", Document(settings: "null"), "settings" },
        { "mirror", Document(settings: "{\"ab_tests\":{\"tests\":[{\"test_id\":1,\"variants\":[{\"variant_id\":1}]}]},\"ad_priorities\":[null]}"), "settings.ad_priorities[0]" },
        { "cache", Document(networks: "[{\"ad_network_id\":17,\"settings\":null}]"), "ad_networks[0].settings" },
        { "cache", Document(ads: "[null,{}]"), "ads[0]" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_document_with_a_null_list_or_record_is_refused_and_the_packaged_copy_runs_clean(string source, string document, string at)
    {
        // For the cache rows the mirror answers 500, which makes the loader move on to the cached
        // file.
        using var mirror = new LocalHttpServer(_ => source == "mirror" ? HttpReply.Ok(document) : HttpReply.Code(500, ""));
        using var game = new SceneHarness();
        string cache = Path.Combine(game.DataFolderPath, AppConfig.CONFIG_FILE_NAME_JSON);
        // Written after the harness exists, since that supplies the folder, and before the start,
        // since the loader reads it during the boot.
        if (source == "cache") File.WriteAllText(cache, document);
        ConfigDocuments.Start(game, mirror.Url);

        game.StepUntilAnswered(() => AdServices.ad_services_initialized, "the mediation read a configuration");
        // The extra frames give code that uses the configuration time to trip over a leftover
        // null; that would show up as an error line in the last assertion.
        game.StepFrames(120);

        Assert.True(AppConfig.using_embeded_config, "the packaged copy took over");
        Assert.True(game.Log.Contains("null where a list or record belongs, at " + at, LogLevel.Warning));
        // A refused download leaves no cache file behind, whereas a refused cache file stays on
        // disk byte for byte.
        if (source == "mirror") Assert.False(File.Exists(cache), "the damaged answer is not cached");
        else Assert.Equal(document, File.ReadAllText(cache));
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The rows put null at rising depth: ab_tests itself, its two members, then single tests, a
    /// variants list and a variant. Elsewhere in the document such nulls cause a refusal.
    /// </summary>
    [Theory]
    [InlineData("{\"ab_tests\":null}")]
    [InlineData("{\"ab_tests\":{\"enabled_countries\":null,\"tests\":null}}")]
    [InlineData("{\"ab_tests\":{\"tests\":[null,{\"test_id\":1,\"variants\":null},{\"test_id\":2,\"variants\":[null]}]}}")]
    public void Optional_members_may_be_null_and_the_document_is_installed_and_cached(string settings)
    {
        using var mirror = new LocalHttpServer(_ => HttpReply.Ok(Document(settings: settings)));
        using var game = new SceneHarness();
        ConfigDocuments.Start(game, mirror.Url);

        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "the download is installed");
        // Awaited separately from the state, so the test does not rely on the file being written
        // by the time STATE_LOADED is set.
        game.StepUntilAnswered(() => File.Exists(DataFolder.File(AppConfig.CONFIG_FILE_NAME_JSON)), "the download is cached");

        Assert.False(AppConfig.using_embeded_config);
        Assert.Equal("2001", AppConfig.production_app_id);
        Assert.Equal("reward_coins", Assert.Single(AppConfig.ads!).keyword);
    }
}
