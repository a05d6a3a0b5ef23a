/*
 * Checks the integration tests that judge a game's ad and analytics setup, by comparing their
 * result lines exactly, order included. Each case names a bundle id and a list of argument entries
 * in JSON, built by On. Run starts a game under that id, picks the one test of the wanted type
 * from the controller's list and returns its lines as text and result pairs. The same entries may
 * pass, warn or fail depending on which of three bundle ids is used.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Core;
using static Lumbrix.IntegrationTestResult;
using static Zephlings.Tests.Sdk.Devtools.IntegrationTests.SelfTestRun;

namespace Zephlings.Tests.Sdk.Devtools.IntegrationTests;

/// <summary>The five fixed tests: the publisher's rules by account, the default packages by bundle, the advertising id.</summary>
public sealed class FixedIntegrationTestsTests
{
    /// <summary>
    /// The three ids stand for the account kinds the rules tell apart: the maker's own games, the
    /// brand's games, and a game of neither.
    /// </summary>
    private const string MAKER = "com.lumbrix.zephlings";
    private const string BRAND = "games.brightmoss.pets";
    private const string OTHER = "com.pebblenookgames.pets";

    private const string PANGLE = "Make sure IS Pangle is only allowed on Brightmoss games and Lumbrix games for iOS";
    private const string FACEBOOK = "Make sure IS Facebook is only enabled on Brightmoss games";

    /// <summary>
    /// Gives one list entry as JSON, for example {"argument":"chartboost","enabled":true}. The
    /// argument is inserted without escaping, so it must not contain quotes.
    /// </summary>
    private static string On(string argument, bool enabled = true) =>
        "{\"argument\":\"" + argument + "\",\"enabled\":" + (enabled ? "true" : "false") + "}";

    /// <summary>Runs the test of that type from the list on a game started with the bundle id.</summary>
    private static (string, Result)[] Run<T>(string bundleId, params string[] entries) where T : IntegrationTest
    {
        using var game = new SceneHarness();
        // The id is set before the game starts, so the start and the test under check both see it.
        Application.Identifier = bundleId;
        ConfigDocuments.Start(game, "");
        // Single throws unless the list holds exactly one test of this type, so a missing or
        // doubled registration fails here too.
        IntegrationTest test = IntegrationTestController.GetTests(List(entries)).OfType<T>().Single();
        // The lines are copied into plain tuples while the harness is still alive; tuples compare
        // by value, so whole arrays can be asserted at once.
        return test.TestIntegration().Select(l => (l.text, l.result)).ToArray();
    }

    /// <summary>
    /// Each row holds a bundle id, the entries and the expected lines. A failure gives a headline
    /// followed by one line per broken rule, while a pass gives the headline alone. With both
    /// networks enabled, the brand's game passes and the third id breaks two rules.
    /// </summary>
    public static TheoryData<string, string[], (string, Result)[]> Compliance => new()
    {
        { MAKER, new string[0], new[] { ("Compliant test passed", Result.Succeeded) } },
        { MAKER, new[] { On("ironsource_mediation_pangle") }, new[] { ("Compliant test failed", Result.Failed), (PANGLE, Result.Failed) } },
        { OTHER, new[] { On("ironsource_mediation_pangle"), On("ironsource_mediation_facebook") },
            new[] { ("Compliant test failed", Result.Failed), (PANGLE, Result.Failed), (FACEBOOK, Result.Failed) } },
        { BRAND, new[] { On("ironsource_mediation_pangle"), On("ironsource_mediation_facebook") }, new[] { ("Compliant test passed", Result.Succeeded) } },
        // The first entry of a parameter decides.
        { MAKER, new[] { On("ironsource_mediation_facebook", false), On("ironsource_mediation_facebook") }, new[] { ("Compliant test passed", Result.Succeeded) } },
    };

    [Theory]
    [MemberData(nameof(Compliance))]
    public void The_sub_network_rules_follow_the_account(string bundleId, string[] entries, (string, Result)[] expected) =>
        Assert.Equal(expected, Run<CompliantIntegrationTest>(bundleId, entries));

    /// <summary>
    /// Enabling the advertising id is right for the brand's game and a failure for the other two.
    /// Leaving it off is correct for the maker's game but only a warning for the brand's, since
    /// there it is recommended, not required.
    /// </summary>
    [Theory]
    [InlineData(MAKER, false, Result.Succeeded, "Advertising ID setting is set correctly in Generator settings")]
    [InlineData(MAKER, true, Result.Failed, "Advertising ID setting should be disabled in Generator settings")]
    [InlineData(OTHER, true, Result.Failed, "Advertising ID setting should be disabled in Generator settings")]
    [InlineData(BRAND, true, Result.Succeeded, "Advertising ID setting is set correctly in Generator settings")]
    [InlineData(BRAND, false, Result.Warning, "It is recommended to enable Advertising ID in Generator settings for Brightmoss games")]
    public void The_advertising_id_is_for_the_brands_games_only(string bundleId, bool on, Result result, string line) =>
        Assert.Equal(new[] { ("Advertising ID Test", result), (line, result) }, Run<AdvertisingIDIntegrationTest>(bundleId, On("advertising_id", on)));

    [Fact]
    public void Default_packages_warn_when_missing_and_chartboost_is_required_on_the_makers_games()
    {
        // With no entries at all, the four common packages give the same warnings on both
        // accounts; only the headline and the final Chartboost line change.
        string[] none = System.Array.Empty<string>();
        (string, Result)[] missing =
        {
            ("Singular package is not added", Result.Warning), ("Firebase Analytics package is not added", Result.Warning),
            ("Engine Analytics package is not added", Result.Warning), ("Google Analytics package is not added", Result.Warning),
        };
        Assert.Equal(new[] { ("Missing some default packages", Result.Warning) }.Concat(missing).Append(("Chartboost is not added", Result.Warning)),
            Run<DefaultPackagesIntegrationTest>(BRAND, none));
        // Chartboost is required here, so its absence turns both its own line and the headline
        // from a warning into a failure.
        Assert.Equal(new[] { ("Missing required packages", Result.Failed) }.Concat(missing).Append(("Chartboost must be added on Lumbrix games", Result.Failed)),
            Run<DefaultPackagesIntegrationTest>(MAKER, none));

        // A disabled entry for Singular comes before an enabled one, and the package still counts
        // as added. The sub-network rules differ: there the first entry of an argument decides.
        string[] all = { On("singular", false), On("singular"), On("firebase_analytics"), On("engine_analytics"), On("google_analytics"), On("chartboost") };
        Assert.Equal(new[]
        {
            ("All default packages are added", Result.Succeeded), ("Singular package is added", Result.Succeeded),
            ("Firebase Analytics is added", Result.Succeeded), ("Engine Analytics is added", Result.Succeeded),
            ("Google Analytics is added", Result.Succeeded), ("Chartboost package is added", Result.Succeeded),
        }, Run<DefaultPackagesIntegrationTest>(MAKER, all));
    }
}
