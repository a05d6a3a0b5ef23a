/*
 * Follows the configuration loader through its chain of sources: mirror one, mirror two, the
 * cached file, then the packaged copy, and a timed retry when none can be installed. Local servers
 * play the mirrors, and each test steps game time or waits for a state of the static AppConfig.
 * Cache files are seeded before ConfigDocuments.Start, because the boot reads them. Country codes
 * mark where a document came from: DE from a mirror, PL from the cache or a redirect target, XX
 * from the packaged copy. The last tests cover the helpers for URLs and bundle ids.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using Engine.Loop;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class AppConfigDownloadTests
{
    /// <summary>
    /// Computed on each read, so the path follows the data folder in force at that moment.
    /// </summary>
    private static string CacheJson => DataFolder.File(AppConfig.CONFIG_FILE_NAME_JSON);
    private static string CacheXml => DataFolder.File(AppConfig.CONFIG_FILE_NAME_XML);

    [Fact]
    public void German_request_on_mirror_one_is_installed_cached_and_loaded_after_the_gate()
    {
        // The lang parameter comes from the UI culture, de-DE giving "de". The culture belongs to
        // the thread and not to the harness, so it is put back in the finally block for later
        // tests.
        CultureInfo before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo("de-DE");
        try
        {
            using var mirror = new LocalHttpServer(_ => HttpReply.Ok(ConfigDocuments.Json(settings: "{\"soomla_app_key\":\"aq-key\"}")));
            using var game = new SceneHarness();
            // Together with the soomla_app_key in the document, an SDK that never answers keeps
            // the gate shut until its time-out, so the stretch between installed and loaded can be
            // observed.
            AdQualitySdk.answer = AdQualityAnswer.Never;
            ConfigDocuments.Start(game, mirror.Url);

            // The request carries production_app_id 1449; the installed document replaces it with
            // 2001, as checked below.
            Assert.Equal(mirror.Url + "com.lumbrix.zephlings.android.json?lang=de&production_app_id=1449", AppConfig.config_urls[0]);
            game.StepUntilAnswered(() => AppConfig.info is not null, "the download is installed");
            double installed = Time.RealtimeSinceStartup;
            Assert.Equal("/com.lumbrix.zephlings.android.json?lang=de&production_app_id=1449", Assert.Single(mirror.Requests));
            // Installing and loading are separate steps: info is filled while the state still says
            // loading, so info alone does not mean the configuration is ready for use.
            Assert.Equal(AppConfig.STATE_LOADING, AppConfig.state);
            Assert.Equal("2001", AppConfig.production_app_id);
            Assert.True(game.Log.Contains("Config loaded from: " + AppConfig.config_urls[0]));

            game.StepUntilAnswered(() => File.Exists(CacheJson) && File.Exists(CacheXml), "both cache files are written");
            // The JSON cache is the answer's text unchanged, including keys the records do not
            // know; the XML cache holds only the production app id.
            Assert.Equal(ConfigDocuments.Json(settings: "{\"soomla_app_key\":\"aq-key\"}"), File.ReadAllText(CacheJson));
            Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?><data><settings><production_app_id>2001</production_app_id></settings></data>",
                File.ReadAllText(CacheXml));

            // Stops 0.1 s short of the time-out counted from the installation, less the time
            // already spent waiting for the files: with 0.3 s used up, it steps the time-out minus
            // 0.4 s. The 0.2 s step afterwards then crosses the limit.
            game.StepSeconds(SoomlaWrapper.TIME_OUT_SECONDS - 0.1f - (float)(Time.RealtimeSinceStartup - installed));
            Assert.Equal(AppConfig.STATE_LOADING, AppConfig.state);
            game.StepSeconds(0.2f);
            Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
            Assert.False(AppConfig.initializing_app_config_data);
            // Opening the gate must neither install the document a second time nor ask the mirror
            // again.
            Assert.Single(game.Log.Lines, l => l.Message.StartsWith("Config loaded from: "));
            Assert.Single(mirror.Requests);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    public static TheoryData<string> BadAnswers => new() { "500", "html", "truncated", "not-json", "empty-object", "other-bundle", "oversize" };

    /// <summary>
    /// Several answers wrap a valid document so that only one property can cause the refusal: the
    /// 500 has a good body, and "oversize" merely appends 10 MiB of blanks, which JSON permits, to
    /// pass the limit of 1048576 bytes. "not-json" has no arm of its own and takes the default.
    /// </summary>
    private static HttpReply BadAnswer(string kind) => kind switch
    {
        "500" => HttpReply.Code(500, ConfigDocuments.Json()),
        "html" => HttpReply.Ok("<html><body>Service unavailable</body></html>", "text/html"),
        "truncated" => HttpReply.Truncated(ConfigDocuments.Json()),
        "empty-object" => HttpReply.Ok("{}"),
        "other-bundle" => HttpReply.Ok(ConfigDocuments.Json().Replace("com.lumbrix.zephlings", "com.corvane.racers")),
        "oversize" => HttpReply.Ok(ConfigDocuments.Json() + new string(' ', 10 * 1024 * 1024)),
        _ => HttpReply.Ok("{\"info\": [broken"),
    };

    /// <summary>
    /// The {0} is filled with the first mirror's URL. The oversize line has no placeholder, and
    /// string.Format ignores the spare argument.
    /// </summary>
    [Theory]
    [InlineData("empty-object", "AppConfig: rejected the answer of {0}: it names no bundle")]
    [InlineData("other-bundle", "AppConfig: rejected the answer of {0}: it is the configuration of com.corvane.racers, not of com.lumbrix.zephlings")]
    [InlineData("not-json", "AppConfig: rejected the answer of {0}: it is not a configuration")]
    [InlineData("oversize", "AppConfig: request failed: the answer is longer than 1048576 bytes")]
    public void A_rejected_answer_logs_why(string kind, string line)
    {
        using var mirror1 = new LocalHttpServer(_ => BadAnswer(kind));
        using var game = new SceneHarness();
        // With no second mirror and no cache file, a refusal leads straight to the packaged copy.
        ConfigDocuments.Start(game, mirror1.Url);

        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "the packaged copy is installed");
        Assert.True(AppConfig.using_embeded_config);
        Assert.True(game.Log.Contains(string.Format(CultureInfo.InvariantCulture, line, AppConfig.config_urls[0]), LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void Bad_answer_of_mirror_one_asks_mirror_two_in_the_same_frame_and_never_touches_a_good_cache(string kind)
    {
        using var mirror1 = new LocalHttpServer(_ => BadAnswer(kind));
        // Mirror two never answers, which freezes the loader in its second request and keeps later
        // sources from hiding what happened to the first.
        using var mirror2 = new LocalHttpServer(_ => HttpReply.Never);
        using var game = new SceneHarness();
        File.WriteAllText(Path.Combine(game.DataFolderPath, AppConfig.CONFIG_FILE_NAME_JSON), ConfigDocuments.Json("PL"));
        ConfigDocuments.Start(game, mirror1.Url, mirror2.Url);

        // Stepping stops as soon as the index has moved; the loader must by then already hold the
        // second URL, with no idle frame between the two requests.
        game.StepUntilAnswered(() => AppConfig.url_index == 1, "mirror 1 has answered");
        Assert.NotNull(AppConfig.config_loader);
        Assert.Equal(AppConfig.config_urls[1], AppConfig.config_loader!.url);
        Assert.True(game.Log.Contains("Loading config: " + AppConfig.config_urls[1]));
        Assert.Null(AppConfig.info);

        // Leaves time for a delayed write before checking that the cache still holds the PL
        // document and that no XML was produced.
        game.StepFrames(30);
        Assert.Equal(ConfigDocuments.Json("PL"), File.ReadAllText(CacheJson));
        Assert.False(File.Exists(CacheXml));
    }

    /// <summary>Another host, or plain http on the mirror's own: only https on its own host is followed.</summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData("127.0.0.1")]
    public void A_mirror_that_redirects_anywhere_but_https_on_its_own_host_counts_as_failed(string host)
    {
        // The redirect target serves a perfectly valid PL document, so a followed redirect would
        // show up in the country and in this server's request list.
        using var elsewhere = new LocalHttpServer(_ => HttpReply.Ok(ConfigDocuments.Json("PL")));
        using var mirror1 = new LocalHttpServer(_ => HttpReply.Redirect($"http://{host}:{elsewhere.Port}/config"));
        using var mirror2 = new LocalHttpServer(_ => HttpReply.Ok(ConfigDocuments.Json()));
        using var game = new SceneHarness();
        ConfigDocuments.Start(game, mirror1.Url, mirror2.Url);

        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "a configuration is installed");

        Assert.Equal("DE", AppConfig.info!.country);
        Assert.Empty(elsewhere.Requests);
        // The cache file may or may not exist yet at this point, so its content is examined only
        // if it does.
        Assert.False(File.Exists(CacheJson) && File.ReadAllText(CacheJson).Contains("\"PL\""), "the redirected answer is not cached");
        Assert.True(game.Log.Contains("redirected off its own host", LogLevel.Warning));
    }

    [Fact]
    public void Silent_mirror_one_gives_way_to_mirror_two_after_thirty_seconds()
    {
        using var mirror1 = new LocalHttpServer(_ => HttpReply.Never);
        using var mirror2 = new LocalHttpServer(_ => HttpReply.Ok(ConfigDocuments.Json()));
        using var game = new SceneHarness();
        ConfigDocuments.Start(game, mirror1.Url, mirror2.Url);

        // 29.5 s is just inside the limit and the further 0.6 s brings the total to 30.1 s, so the
        // switch is pinned to the thirty-second mark.
        game.StepSeconds(29.5f);
        Assert.Equal(0, AppConfig.url_index);
        Assert.Empty(mirror2.Requests);
        game.StepSeconds(0.6f);
        Assert.Equal(1, AppConfig.url_index);

        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "mirror 2's configuration is loaded");
        Assert.Equal("DE", AppConfig.info!.country);
        Assert.Single(mirror2.Requests);
    }

    [Fact]
    public void Both_mirrors_down_fall_back_to_the_cache_then_the_packaged_copy()
    {
        using var game = new SceneHarness();
        File.WriteAllText(Path.Combine(game.DataFolderPath, AppConfig.CONFIG_FILE_NAME_JSON), ConfigDocuments.Json("PL"));
        // Empty mirror addresses involve no network wait, so three frames are enough to reach the
        // cache.
        ConfigDocuments.Start(game, "", "");
        game.StepFrames(3);

        Assert.True(game.Log.Contains("Config loaded from: cached"));
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.Equal("PL", AppConfig.info!.country);
        Assert.False(AppConfig.using_embeded_config);
        // The source of the configuration is reported as the event's action: "cached" here, where
        // a download reports the mirror's host label.
        Assert.Contains(GoogleAnalytics.url_stack!, hit => hit.url.Contains("&t=event&") && hit.url.Contains("ec=Config%20Loaded&ea=cached&"));

        // Damaging the cache and restarting takes away the second-to-last source, leaving only the
        // packaged copy.
        File.WriteAllText(CacheJson, "{\"info\": trunc");
        game.Restart();
        ConfigDocuments.Start(game, "", "");
        game.StepFrames(3);

        Assert.True(game.Log.Contains("Config loaded from: embedded"));
        Assert.True(AppConfig.using_embeded_config);
        Assert.Equal("XX", AppConfig.info!.country);
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        // Falling back does not repair, replace or delete the unreadable cache file.
        Assert.Equal("{\"info\": trunc", File.ReadAllText(CacheJson));

        // A failure reported after a configuration is loaded must not undo the loaded state.
        AppConfig.FailedToLoad();
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
    }

    [Fact]
    public void Nothing_installable_fails_and_retries_from_mirror_one_thirty_seconds_later()
    {
        using var mirror = new LocalHttpServer(_ => HttpReply.Code(503));
        using var game = new SceneHarness();
        // Called without any text, this leaves no packaged copy to install, which is what lets the
        // loader reach STATE_FAILED.
        PackagedText.Use();
        ConfigDocuments.Start(game, mirror.Url);

        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_FAILED, "every source has failed");
        // The index is back at 0 while the loader waits, so the retry begins with mirror one
        // again.
        Assert.Equal(0, AppConfig.url_index);
        Assert.Equal(AppConfig.CONFIG_LOAD_TIMEOUT, AppConfig.retry_timeout);
        Assert.Single(mirror.Requests);

        // The mirror is healthy from here on, yet the loader must stay failed and silent until its
        // thirty seconds are over.
        mirror.Reply = _ => HttpReply.Ok(ConfigDocuments.Json());
        game.StepSeconds(29.5f);
        Assert.Equal(AppConfig.STATE_FAILED, AppConfig.state);
        Assert.Single(mirror.Requests);
        game.StepSeconds(0.6f);
        // The retry has started; the local mirror may already have answered it within those frames.
        Assert.Contains(AppConfig.state, new[] { AppConfig.STATE_LOADING, AppConfig.STATE_LOADED });

        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "the retry is installed");
        Assert.Equal(2, mirror.Requests.Count);
        // Forty seconds is longer than the retry delay, so a timer left running after the success
        // would show up as a third request.
        game.StepSeconds(40f);
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.Equal(2, mirror.Requests.Count);
    }

    /// <summary>
    /// The label needs a scheme before it and may hold only lower-case letters and digits up to the
    /// first dot. A hyphen, a capital letter or a missing scheme gives "undefined".
    /// </summary>
    [Theory]
    [InlineData("https://config.example.net/", "config")]
    [InlineData("https://config-a.example.net/", "undefined")]
    [InlineData("https://cdn2.example.net/x", "cdn2")]
    [InlineData("http://127.0.0.1:8080/", "127")]
    [InlineData("config.example.net/", "undefined")]
    [InlineData("https://Upper.example/", "undefined")]
    public void Subdomain_is_the_first_host_label(string url, string expected) =>
        Assert.Equal(expected, AppConfig.GetURLSubdomain(url));

    /// <summary>
    /// The postfix is the last dot and what follows it; an id without a dot gets ".free".
    /// </summary>
    [Theory]
    [InlineData("com.lumbrix.zephlings", ".zephlings", 0)]
    [InlineData("zephlings", ".free", 0)]
    [InlineData("com.pebblenookgames.pets.full", ".full", 1)]
    [InlineData("games.brightmoss.pets", ".pets", 3)]
    public void Bundle_id_gives_postfix_and_account(string bundleId, string postfix, int account)
    {
        using var game = new SceneHarness();
        // Set before the start, because postfix and account are worked out from the identifier
        // during the boot.
        Application.Identifier = bundleId;
        ConfigDocuments.Start(game, "");
        Assert.Equal(postfix, AppConfig.bundle_id_postfix);
        Assert.Equal(account, AppConfig.account);
    }

    [Fact]
    public void Query_values_are_percent_encoded()
    {
        // Raw, the "&" and "=" would be taken for query syntax and the "#" would cut off the rest
        // as a fragment. The base has no trailing slash, so one is added before the file name.
        string url = AppConfig.BuildConfigUrl("http://127.0.0.1:1/base", "com.x&y=1", "d e", "14#9");
        Assert.Equal("http://127.0.0.1:1/base/com.x%26y%3D1.android.json?lang=d%20e&production_app_id=14%239", url);
        // An app id of "0" leaves the parameter out, and an empty mirror gives an empty URL
        // instead of a bare file name.
        Assert.DoesNotContain("production_app_id", AppConfig.BuildConfigUrl("http://127.0.0.1:1/", "b", "de", "0"));
        Assert.Equal("", AppConfig.BuildConfigUrl("", "b", "de", "1449"));
    }
}
