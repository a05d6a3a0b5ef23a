/*
 * Checks how a player is assigned to an A/B test from the served configuration and how that
 * decision outlives a restart. The helpers build the JSON for a test list, and Launch serves it
 * and steps until the configuration is loaded; the tests then read the static fields of ABTesting.
 * Shares of 0.0 and 1.0 make the random draw predictable. Restart followed by a second Launch with
 * a different list separates what was stored from what was just served.
 */
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class ABTestingTests
{
    /// <summary>
    /// A null listWide leaves the country key out altogether, which is a different case from an
    /// empty list.
    /// </summary>
    private static string Tests(string tests, string? listWide = null) =>
        "{\"ab_tests\":{" + (listWide is null ? "" : "\"enabled_countries\":\"" + listWide + "\",") + "\"tests\":[" + tests + "]}}";

    /// <summary>
    /// The share is written in the invariant culture, since a decimal comma such as 0,5 would break
    /// the JSON. Empty variants give an empty array, and null countries omit the key.
    /// </summary>
    private static string Test(int id, double share, string variants = "{\"variant_id\":7,\"parameters\":\"speed=2&bonus=1\"}", string? countries = null) =>
        "{\"test_id\":" + id + ",\"percentage\":" + share.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + (countries is null ? "" : ",\"enabled_countries\":\"" + countries + "\"") + ",\"variants\":[" + variants + "]}";

    private static void Launch(SceneHarness game, LocalHttpServer mirror, string country, string settings)
    {
        mirror.Reply = _ => HttpReply.Ok(ConfigDocuments.Json(country, settings));
        ConfigDocuments.Start(game, mirror.Url);
        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "the configuration is loaded");
        // Steps one frame past the loaded state before the caller reads the result.
        game.StepFrames(1);
    }

    [Fact]
    public void New_player_keeps_the_drawn_variant_across_a_restart()
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        // Test 0 has a share of 0.0 and can take nobody, while test 5 with 1.0 takes everybody, so
        // the draw must pass over the first entry and land on 5.
        Launch(game, mirror, "DE", Tests(Test(0, 0.0) + "," + Test(5, 1.0)));

        Assert.Equal((ABTesting.STATE_ENABLED, 5, 7, "speed=2&bonus=1"),
            (ABTesting.state, ABTesting.test_id, ABTesting.variant_id, ABTesting.variant_parameters));
        Assert.True(game.Log.Contains("ABTesting selected test: 5, variant: 7"));

        game.Restart();
        // The second list is empty, so the ids and parameters can only come from what the first
        // run stored.
        Launch(game, mirror, "DE", Tests(""));
        Assert.Equal((ABTesting.STATE_ENABLED, 5, 7, "speed=2&bonus=1"),
            (ABTesting.state, ABTesting.test_id, ABTesting.variant_id, ABTesting.variant_parameters));
    }

    [Fact]
    public void Draw_outside_every_test_never_assigns_one_later()
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        Launch(game, mirror, "DE", Tests(Test(3, 0.0)));
        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);

        game.Restart();
        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);
        // The same test now takes everybody, yet the player stays out: having drawn no test is a
        // lasting decision too.
        Launch(game, mirror, "DE", Tests(Test(3, 1.0)));
        Assert.Equal((ABTesting.STATE_DISABLED, 0), (ABTesting.state, ABTesting.test_id));
    }

    [Fact]
    public void Drawn_test_without_variants_counts_as_not_drawn()
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        Launch(game, mirror, "DE", Tests(Test(9, 1.0, variants: "")));

        // The share of 1.0 does select test 9, but without a variant there is nothing to assign,
        // so the id stays 0, also after a restart.
        Assert.Equal((ABTesting.STATE_DISABLED, 0), (ABTesting.state, ABTesting.test_id));
        Assert.True(game.Log.Contains("ABTesting: test 9 has no variants"));
        game.Restart();
        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);
    }

    /// <summary>
    /// The first row puts a null before the only test, the second puts nulls around the only
    /// variant. In both, the valid entry must still be found.
    /// </summary>
    [Theory]
    [InlineData("null,", "{\"variant_id\":7}", "ABTesting: skipped an empty entry of the test list")]
    [InlineData("", "null,{\"variant_id\":7},null", "ABTesting: skipped an empty entry of the variants of test 6")]
    public void Null_entries_are_skipped_with_a_warning(string before, string variants, string warning)
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        Launch(game, mirror, "DE", Tests(before + Test(6, 1.0, variants)));

        Assert.Equal((ABTesting.STATE_ENABLED, 6, 7), (ABTesting.state, ABTesting.test_id, ABTesting.variant_id));
        Assert.True(game.Log.Contains(warning, LogLevel.Warning));
    }

    /// <summary>
    /// A test's own list takes precedence over the list-wide one: FR takes part with DE list-wide
    /// and FR on the test. Without an own list the list-wide one decides, where ALL admits
    /// everyone. Codes are compared with case, so "at" does not match "AT".
    /// </summary>
    [Theory]
    [InlineData("FR", null, "DE;AT", false)]
    [InlineData("AT", null, "DE;AT", true)]
    [InlineData("at", null, "DE;AT", false)]
    [InlineData("FR", "ALL", null, true)]
    [InlineData("FR", "DE", null, false)]
    [InlineData("FR", "DE", "FR", true)]
    [InlineData("XX", null, "DE;AT", false)]
    public void Country_lists_decide_who_takes_part(string country, string? listWide, string? ofTest, bool assigned)
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        Launch(game, mirror, country, Tests(Test(4, 1.0, countries: ofTest), listWide));

        Assert.Equal(assigned ? ABTesting.STATE_ENABLED : ABTesting.STATE_DISABLED, ABTesting.state);
    }
}
