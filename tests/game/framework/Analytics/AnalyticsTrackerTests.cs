/*
 * Checks the exact category, action, label and value that AnalyticsTracker sends, and the saved
 * keys it uses for once-only events and counters. AnalyticsGame launches the game and collects the
 * hits, which arrive some time after the call. A test therefore steps until the expected hits are
 * there, and calls Settle before claiming that nothing more was sent. Saved data outlives
 * Relaunch, which is how the tests reach behaviour that spans sessions.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Analytics;

public sealed class AnalyticsTrackerTests
{
    /// <summary>
    /// Maps an operation's name to a call and the one hit it must produce, in the order category,
    /// action, label, value. NO_VALUE becomes a null value, and numbers arrive as text. Values such
    /// as "1 times" or "Session 1" hold only for a first launch with fresh data, so a call that
    /// runs second in the same game can send something else.
    /// </summary>
    private static readonly Dictionary<string, (Action Send, (string, string?, string?, string?) Hit)> CATALOGUE = new()
    {
        ["Track"] = (() => AnalyticsTracker.Track("Cat", "Act", "Lab", 7), ("Cat", "Act", "Lab", "7")),
        ["TrackCustom without action, label or value"] = (() => AnalyticsTracker.TrackCustom("Boombox used", null, null, AnalyticsTracker.NO_VALUE),
            ("Boombox used", null, null, null)),
        ["TrackEventFirstTime"] = (() => AnalyticsTracker.TrackEventFirstTime("PlayedGame", "Played Game", "Coloring", AnalyticsTracker.NO_VALUE),
            ("First Time", "Played Game", "Coloring", null)),
        ["TrackEventFirstTimeCustomCategory"] = (() => AnalyticsTracker.TrackEventFirstTimeCustomCategory("k", "Portal", "Collected Egg", null, 3),
            ("Portal", "Collected Egg", null, "3")),
        ["TrackAdRewarded"] = (() => AnalyticsTracker.TrackAdRewarded("Get Coins", "Room"), ("Rewarded Ads", "Get Coins", "Room", "1")),
        ["TrackAdRewardedContinueToPlay"] = (() => AnalyticsTracker.TrackAdRewardedContinueToPlay("Jumper", 4),
            ("Rewarded Ads", "Continue to play", "Jumper", "4")),
        ["TrackAdInterstitial"] = (() => AnalyticsTracker.TrackAdInterstitial("From Room to Jumper"), ("Interstitial Ads", "From Room to Jumper", null, null)),
        ["TrackGameUnlockOnce"] = (() => AnalyticsTracker.TrackGameUnlockOnce("Jumper"), ("Minigame unlocked", "Jumper", "Average session", "1")),
        ["TrackCoinsEarned"] = (() => AnalyticsTracker.TrackCoinsEarned("Trash", 12), ("CoinsEarned", "Trash", "Average", "12")),
        ["TrackGameSession"] = (() => AnalyticsTracker.TrackGameSession(), ("Game Session", "1", null, null)),
        ["TrackToy"] = (() => AnalyticsTracker.TrackToy("3"), ("Got Toy", "3", "Average session", "1")),
        ["TrackCustomHairColoring"] = (() => AnalyticsTracker.TrackCustomHairColoring("Consumed spray can", "Pink", AnalyticsTracker.NO_VALUE),
            ("Hair Coloring", "Consumed spray can", "Pink", null)),
        ["TrackPetUnlockTime"] = (() => AnalyticsTracker.TrackPetUnlockTime(UnicornTypes.SmallBlue), ("Balance", "PetUnlockTime", "SmallBlue", "0")),
        ["TrackCoinsConsumed"] = (() => AnalyticsTracker.TrackCoinsConsumed((int)Scenes.Room, "UnicornShop", 250), ("LevelAverage", "Room", "UnicornShop", "250")),
        ["TrackNamingVisit"] = (() => AnalyticsTracker.TrackNamingVisit(), ("Naming", "Average use count", "1 times", "1")),
        ["TrackAvarageAdCountPerMinigameLevel"] = (() => AnalyticsTracker.TrackAvarageAdCountPerMinigameLevel("Basketball", 3, 2),
            ("AverageAdsPerLevel", "Basketball", "Level 3", "2")),
        ["TrackArcadeEntranceInteraction"] = (() => AnalyticsTracker.TrackArcadeEntranceInteraction(false, true),
            ("Arcade Entrance Interaction", "Exit", "Dragged", null)),
        ["TrackActivityBoxesUnlock"] = (() => AnalyticsTracker.TrackActivityBoxesUnlock("DressUp"), ("Activity box", "DressUp", "Unlocked", null)),
        ["TrackActivityBoxOpen"] = (() => AnalyticsTracker.TrackActivityBoxOpen("HairColoring"), ("Activity box", "HairColoring", "Opened", null)),
        ["TrackArcadeRoomUnlockedToy"] = (() => AnalyticsTracker.TrackArcadeRoomUnlockedToy(ToyType.Box, 2),
            ("Arcade Room unlock toy", "Box", "Session 1", "2")),
        ["TrackChristmasClothesMachine"] = (() => AnalyticsTracker.TrackChristmasClothesMachine(4),
            ("Used Christmas clothes machine", "Used 4 times", "Average use count", "4")),
    };

    /// <summary>
    /// Only the names are handed to the theory; the test looks up the delegate and the expected hit
    /// by name.
    /// </summary>
    public static TheoryData<string> Operations => new(CATALOGUE.Keys);

    /// <summary>
    /// Must stay below CATALOGUE, since static fields are initialised in the order they are written
    /// and this one reads it.
    /// </summary>
    private static readonly string[] ANALYTICS_CATEGORIES = CATALOGUE.Values.Select(v => v.Hit.Item1).Distinct().ToArray();

    /// <summary>
    /// Keeps the hits whose category occurs in the catalogue, so other events sent by the launch do
    /// not disturb a check for emptiness. Categories missing from the catalogue, such as "Snow
    /// Globe", are left out.
    /// </summary>
    private static IReadOnlyList<(string?, string?, string?, string?)> CatalogueHits(AnalyticsGame analytics) =>
        analytics.Events().Where(e => ANALYTICS_CATEGORIES.Contains(e.Category)).ToList();

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_fixed_words(string operation)
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        (Action send, var hit) = CATALOGUE[operation];

        send();

        // Looks for the exact hit among those of its category, so other hits there do no harm. A
        // wrong word shows up as a wait that runs out.
        analytics.Game.StepUntilAnswered(() => analytics.Events(hit.Item1).Contains(hit), "the hit " + hit + " has arrived");
    }

    [Fact]
    public void Naming_choices_send_the_chosen_and_both_rejected_options()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();

        AnalyticsTracker.TrackNamingChoose("Pink", "Blue", "Gold");

        analytics.Game.StepUntilAnswered(() => analytics.Events("Naming Popularity").Count == 3, "the three choices have arrived");
        // The chosen name carries 1 and the rejected ones 0, as both label and value. Both sides
        // are sorted by name, so the order of arrival does not matter.
        Assert.Equal(new[] { ("Naming Popularity", "Pink", "1", "1"), ("Naming Popularity", "Blue", "0", "0"), ("Naming Popularity", "Gold", "0", "0") }
            .OrderBy(e => e.Item2), analytics.Events("Naming Popularity").Select(e => (e.Category!, e.Action!, e.Label!, e.Value!)).OrderBy(e => e.Item2));
    }

    [Fact]
    public void A_once_event_is_sent_once_per_install_across_restarts_until_its_marker_is_deleted()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        AnalyticsTracker.TrackEventFirstTime("OpenedShop", "Opened Shop", null, AnalyticsTracker.NO_VALUE);
        AnalyticsTracker.TrackEventFirstTime("OpenedShop", "Opened Shop", null, AnalyticsTracker.NO_VALUE);
        // The marker is the event's key behind the prefix "tracked ", and its presence is what
        // holds back the second call and the one after the restart.
        Assert.Equal(1, SavedData.GetInt("tracked OpenedShop", 0));

        analytics.Relaunch();
        AnalyticsTracker.TrackEventFirstTime("OpenedShop", "Opened Shop", null, AnalyticsTracker.NO_VALUE);
        // Gives an unwanted repeat time to arrive before the hits are counted.
        analytics.Settle();
        Assert.Single(analytics.Events("First Time"));

        SavedData.DeleteKey("tracked OpenedShop");
        AnalyticsTracker.TrackEventFirstTime("OpenedShop", "Opened Shop", null, AnalyticsTracker.NO_VALUE);
        analytics.Game.StepUntilAnswered(() => analytics.Events("First Time").Count == 2, "the event is sent once more");
    }

    [Fact]
    public void Coins_per_minute_follow_the_formula_clamp_tiny_times_and_delete_every_counter()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        // Room gets 30 coins over 60 + 30 = 90 seconds, which is 20 a minute and is reported times
        // 100 as 2000. Jumper has coins but no time and Drawing has time but no coins, so neither
        // is reported. Basketball's million coins in one second would come to 6,000,000,000, past
        // the int range, and is reported as 2147483647.
        AnalyticsTracker.RegisterCPM((int)Scenes.Room, 30);
        AnalyticsTracker.RegisterTimeSpentInScene((int)Scenes.Room, 60);
        AnalyticsTracker.RegisterTimeSpentInScene((int)Scenes.Room, 30);
        AnalyticsTracker.RegisterCPM((int)Scenes.Jumper, 5);
        AnalyticsTracker.RegisterCPM((int)Scenes.Basketball, 1_000_000);
        AnalyticsTracker.RegisterTimeSpentInScene((int)Scenes.Basketball, 1);
        AnalyticsTracker.RegisterTimeSpentInScene((int)Scenes.Drawing, 40);

        AnalyticsTracker.TrackCoinsPerMinuteEachMap();

        analytics.Game.StepUntilAnswered(() => analytics.Events("Balance").Count(e => e.Action == "CoinsPerMinute") == 2, "the reports have arrived");
        analytics.Settle();
        Assert.Equal(new[] { ("Basketball", "2147483647"), ("Room", "2000") },
            analytics.Events("Balance").Where(e => e.Action == "CoinsPerMinute").Select(e => (e.Label!, e.Value!)).OrderBy(e => e.Item1));
        // Scenes that gave no report lose their counters too, so the next count starts from
        // nothing for all four.
        foreach (string scene in new[] { "Room", "Jumper", "Basketball", "Drawing" })
        {
            Assert.False(SavedData.HasKey("CoinsCount_" + scene));
            Assert.False(SavedData.HasKey("SecondsPlayed_" + scene));
        }
    }

    [Fact]
    public void With_tracking_off_nothing_is_sent_and_no_marker_written_but_counters_count()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        // Switched off after the launch, so whatever the launch sent is already out. The final
        // check therefore looks at catalogue categories only.
        MainConfig.TRACKING_ENABLED = false;

        foreach ((Action send, _) in CATALOGUE.Values) send();
        AnalyticsTracker.TrackSceneVisit("Shop");
        AnalyticsTracker.RegisterCPM((int)Scenes.Room, 30);
        AnalyticsTracker.RegisterTimeSpentInScene((int)Scenes.Room, 90);
        AnalyticsTracker.TrackCoinsPerMinuteEachMap();
        AnalyticsTracker.TrackNamingVisit();

        analytics.Settle();
        Assert.Empty(CatalogueHits(analytics));
        Assert.DoesNotContain("Shop", analytics.PageViews());
        // These keys follow the arguments in the catalogue, such as "Jumper" and "DressUp", so a
        // change there has to be repeated here for the check to keep its meaning.
        Assert.All(new[] { "PlayedGame", "k", "UnlockedJumper", "SmallBlueboughtFirstTime", "DressUpUnlocked", "HairColoringOpened" },
            key => Assert.False(SavedData.HasKey("tracked " + key)));
        // Two visits are counted although none is sent: one from the catalogue loop and one from
        // the direct call.
        Assert.Equal(2, SavedData.GetInt("NamingVisitedNum", 0));
        // The per-minute report leaves no coin counter behind even when it sends nothing.
        Assert.False(SavedData.HasKey("CoinsCount_Room"));
    }

    [Fact]
    public void Spending_is_reported_except_for_players_without_ads()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        SavedData.SetInt(CoinsBar.COINS, 500);

        Assert.True(CoinsBar.TrySpend(100, "UnicornShop"));
        PlayerDataManager.NoAds = true;
        // The spend itself still succeeds; NoAds only keeps it out of the reports.
        Assert.True(CoinsBar.TrySpend(50, "Dressup Item"));

        analytics.Game.StepUntilAnswered(() => analytics.Events("LevelAverage").Count == 1, "the spend has arrived");
        analytics.Settle();
        // The action is the scene in which the coins were spent, here the one open after the
        // launch. Single also proves that the second spend of 50 sent nothing.
        Assert.Equal(("LevelAverage", "LumbrixIntro", "UnicornShop", "100"), Assert.Single(analytics.Events("LevelAverage")));
    }

    [Fact]
    public void Snow_globe_uses_are_counted_and_their_average_is_sent_once_at_the_next_start()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        // Filling is reported once however often it is called, while both uses are sent and
        // counted. The expected list below therefore has one "Filled" and two "Used".
        AnalyticsTracker.TrackSnowGlobeFilled();
        AnalyticsTracker.TrackSnowGlobeFilled();
        AnalyticsTracker.TrackSnowGlobeUsed();
        AnalyticsTracker.TrackSnowGlobeUsed();
        Assert.Equal(2, SavedData.GetInt("SnowGlobeUseCount", 0));

        analytics.Relaunch();
        AnalyticsTracker.TrackPrevSessionAvgSnowGlobeUse();
        // The second call sends nothing, because the first has already reported the earlier
        // session. Its two uses over one session give the average of 2.
        AnalyticsTracker.TrackPrevSessionAvgSnowGlobeUse();

        analytics.Game.StepUntilAnswered(() => analytics.Events("Snow Globe").Any(e => e.Action == "Average use per session"), "the average has arrived");
        analytics.Settle();
        Assert.Equal(new[] { "Average use per session|Session 1|2", "Filled||", "Used||", "Used||" },
            analytics.Events("Snow Globe").Select(e => e.Action + "|" + e.Label + "|" + e.Value).OrderBy(s => s, StringComparer.Ordinal));
        // The default of -1 tells a counter reset to 0 from one that was deleted.
        Assert.Equal(0, SavedData.GetInt("SnowGlobeUseCount", -1));
    }

    [Fact]
    public void Without_timers_a_globe_never_reported_full_sends_nothing_and_changes_no_key()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        PlayerDataManager.NoTimers = true;

        // No TrackSnowGlobeFilled comes first, so with NoTimers on this use is neither sent nor
        // counted, and it must not create either key.
        AnalyticsTracker.TrackSnowGlobeUsed();

        analytics.Settle();
        Assert.Empty(analytics.Events("Snow Globe"));
        Assert.False(SavedData.HasKey("Snow Globe Filled"));
        Assert.False(SavedData.HasKey("SnowGlobeUseCount"));
    }
}
