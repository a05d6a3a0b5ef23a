/*
 * Covers single ad units and the places that hold them, mostly without the mediation running. A
 * unit moves between empty, loading and loaded, and its attempt number sets how long it waits
 * before the next load and whether it may load at all. The limit on attempts comes from the
 * adapter it is attached to. The place tests check the text-based groups and the catalogue.
 */
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Ads.Mediation;

public sealed class AdUnitTests
{
    /// <summary>
    /// From attempt 1 the wait is 3 seconds doubled for each further attempt, so attempt 4 gives 3,
    /// 6, 12, 24; zero and below wait nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(3, 12)]
    [InlineData(4, 24)]
    public void The_back_off_doubles_from_three_seconds(int attempt, int seconds) =>
        Assert.Equal(seconds, AdData.GetTimeoutLenght(attempt));

    [Fact]
    public void A_new_unit_loads_at_once_and_each_failure_waits_longer_until_a_success_resets_it()
    {
        using var game = new SceneHarness();
        var unit = new AdData(100, "k", "", AdData.TYPE_VIDEO, null);
        Assert.Equal((0, 0.0, AdData.STATE_EMPTY), (unit.attempt, unit.preload_timeout, unit.state));

        double[] waits = new double[3];
        for (int i = 0; i < 3; i++)
        {
            unit.SetStartedLoading();
            // While loading, the same timeout field holds a fixed 10 seconds; a failure replaces
            // it with the back-off for the raised attempt number.
            Assert.Equal((AdData.STATE_LOADING, 10.0), (unit.state, unit.preload_timeout));
            unit.SetFailedToLoad();
            waits[i] = unit.preload_timeout;
        }
        Assert.Equal(new[] { 3.0, 6.0, 12.0 }, waits);
        Assert.Equal(3, unit.attempt);

        // A success clears the failure count, so once the unit is empty again it is at attempt 0
        // and may load without a wait.
        unit.SetLoaded();
        unit.SetEmpty();
        Assert.Equal((0, 0.0), (unit.attempt, unit.preload_timeout));
    }

    /// <summary>
    /// The adapter's limits all differ, so a mix-up between types would show; a static unit has no
    /// limit of its own and gets -1.
    /// </summary>
    [Theory]
    [InlineData(AdData.TYPE_INTERSTITIAL, 1)]
    [InlineData(AdData.TYPE_INTERSTITIAL_VIDEO, 2)]
    [InlineData(AdData.TYPE_VIDEO, 3)]
    [InlineData(AdData.TYPE_PANEL, 4)]
    [InlineData(AdData.TYPE_BANNER, 5)]
    [InlineData(AdData.TYPE_STATIC, -1)]
    public void A_unit_takes_its_attempt_limit_from_its_adapter_by_type(string type, int expected)
    {
        using var game = new SceneHarness();
        var service = new TestAdsWrapper
        {
            max_interstitial_attempts = 1,
            max_interstitial_video_attempts = 2,
            max_rewarded_video_attempts = 3,
            max_panel_attempts = 4,
            max_banner_attempts = 5,
        };
        var unit = new AdData(100, "k", "", type, null);
        unit.SetAdService(service);
        Assert.Equal(expected, unit.max_attempts);
        unit.attempt = expected;
        // Each unit stands exactly at its limit and must refuse to load; -1 means unlimited, so
        // the static unit still may.
        Assert.Equal(expected < 0, unit.CanLoadAd());
    }

    /// <summary>
    /// "start" is forced but "start_panel" is soft, so a shared beginning does not decide the
    /// group; a null keyword falls into neither.
    /// </summary>
    [Theory]
    [InlineData("start", true, false)]
    [InlineData("between_scenes", true, false)]
    [InlineData("forced", true, false)]
    [InlineData("branch_start_end", true, false)]
    [InlineData("start_panel", false, true)]
    [InlineData("main_map_panel", false, true)]
    [InlineData("map_panel", false, true)]
    [InlineData("movie_theater", false, true)]
    [InlineData("debug_console", false, false)]
    [InlineData("reward_coins", false, false)]
    [InlineData(null, false, false)]
    public void Places_fall_into_the_forced_and_soft_groups_by_their_text(string? keyword, bool forced, bool soft)
    {
        Assert.Equal(forced, AdLocation.IsLocationForced(keyword));
        Assert.Equal(soft, AdLocation.IsLocationSoft(keyword));
    }

    [Fact]
    public void The_catalogue_holds_every_place_once_and_leaves_the_console_out()
    {
        Assert.Equal(26, AdLocation.all_locations.Count);
        // The same count after removing duplicates proves that no place is repeated.
        Assert.Equal(26, System.Linq.Enumerable.Count(System.Linq.Enumerable.Distinct(AdLocation.all_locations)));
        Assert.DoesNotContain(AdLocation.KEYWORD_DEBUG_CONSOLE, AdLocation.all_locations);
        // Keywords compare by their text, which the duplicate and absence checks above also rely
        // on.
        Assert.Equal(AdLocation.KEYWORD_BETWEEN_SCENES, new AdLocationKeyword("between_scenes"));
    }
}
