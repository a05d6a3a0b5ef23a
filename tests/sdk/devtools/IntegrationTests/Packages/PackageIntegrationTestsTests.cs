/*
 * Runs single package tests against a game set up with chosen networks, settings or bundle, and
 * compares the lines they report. Lines runs a test and flattens its results to pairs of text and
 * result, where the first pair is the test's name with its overall result. The presence, symbol,
 * configuration and start lines follow, and some tests add their own. Several cases run one test
 * object twice around a change of state, such as an ad being shown, to see that the result follows
 * the state at the time of the call.
 */
using System;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Ads.Mediation;
using static Lumbrix.IntegrationTestResult;
using static Zephlings.Tests.Sdk.Devtools.IntegrationTests.SelfTestRun;

namespace Zephlings.Tests.Sdk.Devtools.IntegrationTests.Packages;

/// <summary>The package tests against this build's stand-ins: presence, build symbols, configuration keys and start.</summary>
public sealed class PackageIntegrationTestsTests
{
    /// <summary>
    /// The keys text is spliced in straight after the enabled flag, so it must be empty or begin
    /// with a comma: ,"key1":"A" gives {"enabled":true,"key1":"A"}.
    /// </summary>
    private static string Network(int id, string keys) =>
        "{\"ad_network_id\":" + id + ",\"keyword\":\"n\",\"title\":\"N\",\"settings\":{\"enabled\":true" + keys + "}}";

    /// <summary>
    /// Each call runs the checks again, and ToArray fixes the outcome there, so a later change of
    /// state can't alter lines already taken.
    /// </summary>
    private static (string, Result)[] Lines(IntegrationTest test) => test.TestIntegration().Select(l => (l.text, l.result)).ToArray();

    [Fact]
    public void An_enabled_sub_network_the_build_lacks_fails_the_symbol_check_and_its_symbol_line()
    {
        using var ads = new MediationGame(networks: "[" + Network(7, ",\"key1\":\"A\",\"key3\":\"C\",\"key2_no_comp\":\"E\"") + "]");
        var test = new IronSourceTest(IntegrationTestController.Parse(List(
            "{\"argument\":\"ironsource_mediation_admob\",\"enabled\":true}", "{\"argument\":\"ironsource_mediation_pangle\",\"enabled\":true}",
            "{\"argument\":\"ironsource_mediation_vungle\",\"enabled\":false}")));

        (string, Result)[] lines = Lines(test);
        // The second run is there for the symbol results below: they must still be two, not four,
        // so a run has to replace the results of the one before.
        Lines(test);

        Assert.Contains(("Scripting symbols were not added", Result.Failed), lines);
        // Only the keys that are set are listed, plain ones first, with no blank row for a missing
        // one.
        Assert.Contains(("Configs were loaded\nNetwork Ids:\nA\nC\nE", Result.Succeeded), lines);
        // An enabled argument becomes its symbol in upper case behind GEN_, and the disabled
        // vungle entry gets no line.
        Assert.Equal(new[] { ("GEN_IRONSOURCE_MEDIATION_ADMOB", Result.Succeeded), ("GEN_IRONSOURCE_MEDIATION_PANGLE", Result.Failed) },
            test.GetScriptingSymbolsResults().Select(l => (l.text, l.result)));
        // One failed check is enough to fail the summary line, even with the configuration loaded.
        Assert.Equal(("Iron Source", Result.Failed), lines[0]);
    }

    /// <summary>
    /// Either key1 or key1_no_comp is enough, and both are listed when both are set. A key2 is
    /// never listed and doesn't count on its own, so the third case fails.
    /// </summary>
    [Theory]
    [InlineData(AdService.SERVICE_KIDOZ, ",\"key1_no_comp\":\"kids-only\"", "Configs were loaded\nNetwork Ids:\nkids-only", Result.Succeeded)]
    [InlineData(AdService.SERVICE_KIDOZ, ",\"key1\":\"k1\",\"key1_no_comp\":\"k1nc\",\"key2\":\"k2\"", "Configs were loaded\nNetwork Ids:\nk1\nk1nc", Result.Succeeded)]
    [InlineData(AdService.SERVICE_KIDOZ, ",\"key2\":\"k2\"", "Configs were not loaded", Result.Failed)]
    [InlineData(AdService.SERVICE_SUPER_AWESOME, ",\"key1_no_comp\":\"sa\"", "Configs were loaded\nNetwork Ids:\nsa", Result.Succeeded)]
    [InlineData(AdService.SERVICE_SUPER_AWESOME, "", "Configs were not loaded", Result.Failed)]
    public void A_kids_network_needs_a_first_key_of_either_kind(int network, string keys, string line, Result result)
    {
        using var ads = new MediationGame(networks: "[" + Network(network, keys) + "]");
        IntegrationTest test = network == AdService.SERVICE_KIDOZ ? new KidozTest(new IntegrationTestDataRoot()) : new SuperAwesomeTest(new IntegrationTestDataRoot());

        Assert.Contains((line, result), Lines(test));
    }

    /// <summary>
    /// Each pair gives the plain key first and the -nc key second, the order in which the
    /// configuration line must list them.
    /// </summary>
    public static TheoryData<string, string[]> Networks => new()
    {
        { "Lumbrix.IronSourceTest", new[] { "zeph-is-app-7001", "zeph-is-app-7001-nc" } },
        { "Lumbrix.KidozTest", new[] { "zeph-kidoz-dev-4001", "zeph-kidoz-dev-4001-nc" } },
        { "Lumbrix.SuperAwesomeTest", new[] { "zeph-sa-app-3001", "zeph-sa-app-3001-nc" } },
    };

    [Theory]
    [MemberData(nameof(Networks))]
    public void With_the_packaged_configuration_each_ad_network_is_present_configured_and_started(string testClass, string[] keys)
    {
        using var game = new Zephlings.Tests.Harness.SceneHarness();
        Zephlings.Tests.Sdk.Core.ConfigDocuments.Start(game, "");
        // The start line succeeds only once the mediation is up, so the test waits for that state
        // before it runs the checks.
        game.StepUntilAnswered(() => AdServices.state == AdServices.STATE_ENABLED, "the mediation started");
        IntegrationTest test = IntegrationTestClasses.Create(testClass, new IntegrationTestDataRoot());

        Assert.Equal(new[]
        {
            (test.name, Result.Succeeded), ("Packages were added", Result.Succeeded), ("Scripting symbols were added", Result.Succeeded),
            ("Configs were loaded\nNetwork Ids:\n" + string.Join("\n", keys), Result.Succeeded), ("Packages were initialised", Result.Succeeded),
        }, Lines(test));
    }

    /// <summary>
    /// The summary argument is expected both for the first line and for the bundle line: every
    /// other check passes here, so the bundle alone decides the outcome.
    /// </summary>
    [Theory]
    [InlineData("com.lumbrix.zephlings", Result.Succeeded, "Package added to Lumbrix game")]
    [InlineData("org.example.pets", Result.Failed, "Package added to non Lumbrix game")]
    public void The_attribution_test_passes_only_on_the_makers_bundle_and_never_lists_the_secret(string bundleId, Result summary, string bundleLine)
    {
        using var ads = new MediationGame(
            settings: "{\"ads_enabled\":false,\"singular_api_key\":\"public-key\",\"singular_api_secret\":\"s3cr3t-value\"}",
            beforeStart: () => Application.Identifier = bundleId, bundleId: bundleId);

        (string, Result)[] lines = Lines(new SingularTest(new IntegrationTestDataRoot()));

        // The whole sequence is compared, so an extra line would fail as surely as a missing one;
        // the configuration line carries the key and not the secret.
        Assert.Equal(new[]
        {
            ("Singular", summary), ("Packages were added", Result.Succeeded), ("Scripting symbols were added", Result.Succeeded),
            ("Configs were loaded\nNetwork Ids:\npublic-key", Result.Succeeded), ("Packages were initialised", Result.Succeeded),
            (bundleLine, summary),
        }, lines);
        // Looks for a part of the secret, so a line that held it within other text would be caught
        // too.
        Assert.DoesNotContain(lines, l => l.Item1.Contains("s3cr3t", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_secret_the_attribution_configuration_fails_and_lists_nothing()
    {
        // Only the key is set. Both the configuration and the start must then fail, since the key
        // is no use to this test without its secret.
        using var ads = new MediationGame(settings: "{\"ads_enabled\":false,\"singular_api_key\":\"public-key\"}");
        (string, Result)[] lines = Lines(new SingularTest(new IntegrationTestDataRoot()));

        Assert.Contains(("Configs were not loaded", Result.Failed), lines);
        Assert.Contains(("Packages were not initialised", Result.Failed), lines);
    }

    [Fact]
    public void The_own_ad_service_test_fails_its_start_while_the_service_shows_an_ad()
    {
        using var own = new Zephlings.Tests.Sdk.Ads.LumboAds.OwnAdsGame();
        own.Game.StepUntil(() => own.Unit(AdData.TYPE_VIDEO).state == AdData.STATE_LOADED, 600, "the own ad service's video loaded");
        var test = new LumboAdsTest(new IntegrationTestDataRoot());
        // Passing before the ad is shown proves that the later failure comes from the showing and
        // not from the setup.
        Assert.Equal(("Lumbo Ads", Result.Succeeded), Lines(test)[0]);

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, null));
        (string, Result)[] showing = Lines(test);

        // The package is still present while the ad is up; only the start check fails, and it
        // takes the summary down with it.
        Assert.Equal(("Lumbo Ads", Result.Failed), showing[0]);
        Assert.Contains(("Packages were added", Result.Succeeded), showing);
        Assert.Contains(("Packages were not initialised", Result.Failed), showing);
    }

    [Fact]
    public void An_adapter_counts_as_started_only_while_it_is_ready_and_not_showing()
    {
        using var ads = new MediationGame();
        Assert.Equal(Result.Succeeded, PackageChecks.AdapterStarted(AdService.SERVICE_TEST_ADS));
        // The own ad service isn't ready in this game, so it fails without any ad being shown.
        Assert.Equal(Result.Failed, PackageChecks.AdapterStarted(AdService.SERVICE_LUMBOADS));

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, null));
        // A frame is stepped after showing and again after closing, so the adapter's state is read
        // once the change has gone through.
        ads.Game.StepFrames(1);
        Assert.Equal(Result.Failed, PackageChecks.AdapterStarted(AdService.SERVICE_TEST_ADS));

        TestAdsController.instance!.CloseAd(true);
        ads.Game.StepFrames(1);
        // Closing the ad makes the adapter ready again, so the failure lasted only as long as the
        // ad.
        Assert.Equal(Result.Succeeded, PackageChecks.AdapterStarted(AdService.SERVICE_TEST_ADS));
    }

    [Fact]
    public void The_ad_quality_and_analytics_tests_report_their_keys_and_starts()
    {
        using var ads = new MediationGame(settings: "{\"ads_enabled\":false,\"soomla_app_key\":\"quality-key\"}");

        Assert.Equal(new[]
        {
            ("Soomla", Result.Succeeded), ("Packages were added", Result.Succeeded), ("Scripting symbols were added", Result.Succeeded),
            ("Configs were loaded\nNetwork Ids:\nquality-key", Result.Succeeded), ("Packages were initialised", Result.Succeeded),
        }, Lines(new SoomlaTest(new IntegrationTestDataRoot())));
        Assert.Equal(("Firebase Analytics", Result.Succeeded), Lines(new FirebaseAnalyticsTest(new IntegrationTestDataRoot()))[0]);

        var engine = new EngineAnalyticsTest(new IntegrationTestDataRoot());
        // The engine's analytics start asynchronously and haven't finished yet, so the first run
        // must report a failed start. The same object passes once the wait below is over.
        Assert.Contains(("Packages were not initialised", Result.Failed), Lines(engine));
        ads.Game.StepUntilAnswered(() => EngineAnalyticsWrapper.instance.initialized.IsCompleted, "the engine's analytics started");
        Assert.Contains(("Packages were initialised", Result.Succeeded), Lines(engine));
        Assert.Equal(new[] { "GEN_HAS_ENGINE_ANALYTICS", "GEN_ENGINE_ANALYTICS_PACKAGE" }, engine.scripting_define_symbols);
    }
}
