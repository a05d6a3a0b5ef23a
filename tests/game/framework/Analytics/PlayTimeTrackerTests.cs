/*
 * Checks what the game records about play: time milestones, seconds and coins per scene, launch
 * numbers, frame-rate markers, A/B objects and shop events. Tests that read sent events run on
 * AnalyticsGame, whose event list carries on through a relaunch; the others open scenes on a bare
 * SceneHarness and read saved keys or static counters. Time moves only as the tests step it, so
 * the ranges below follow from the seconds stepped plus a little for opening scenes.
 */
using System.Linq;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Analytics;

public sealed class PlayTimeTrackerTests
{
    /// <summary>
    /// Long waits are stepped in quarter seconds to keep the frame count low: 290 seconds take 1160
    /// frames.
    /// </summary>
    private const float BIG_FRAME = 0.25f;

    /// <summary>
    /// Keeps the order of arrival, so the tests can index a milestone by its turn.
    /// </summary>
    private static string[] Milestones(AnalyticsGame analytics) =>
        analytics.Events("Drop rate by time").Select(e => e.Action!).ToArray();

    [Fact]
    public void Milestones_go_out_from_the_first_frame_every_five_minutes_of_play_and_persist_across_runs()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        analytics.Game.StepUntilAnswered(() => Milestones(analytics).Length == 1, "the first milestone has arrived");
        Assert.Equal(new[] { "0 minutes" }, Milestones(analytics));
        // This key counts the milestones already sent, not minutes: it is 1 after "0 minutes" and
        // 2 after "5 minutes".
        Assert.Equal(1, PreferenceStore.GetInt(GameplayTimeTracker.SAVE_KEYWORD_TRACK));

        // 290 seconds plus the short opening stay below the 300-second mark, so a second milestone
        // here would be early.
        analytics.Game.StepSeconds(290f, BIG_FRAME);
        analytics.Settle();
        Assert.Single(Milestones(analytics));
        // Brings the total to at least 305 seconds, just past the mark.
        analytics.Game.StepSeconds(15f, BIG_FRAME);
        analytics.Game.StepUntilAnswered(() => Milestones(analytics).Length == 2, "the five-minute milestone has arrived");
        Assert.Equal("5 minutes", Milestones(analytics)[1]);

        // The new run must continue from the saved seconds and the saved milestone count; if
        // either were lost, "0 minutes" would be sent again or the ten-minute mark would come
        // late.
        analytics.Relaunch();
        int played = PreferenceStore.GetInt(GameplayTimeTracker.SAVE_KEYWORD_TIME);
        Assert.InRange(played, 305, 310);
        Assert.Equal(2, PreferenceStore.GetInt(GameplayTimeTracker.SAVE_KEYWORD_TRACK));
        // From 305 to 310 saved seconds this reaches 585 to 590, still short of 600, so the count
        // must stay at two.
        analytics.Game.StepSeconds(280f, BIG_FRAME);
        analytics.Settle();
        Assert.Equal(2, Milestones(analytics).Length);
        // Another 20 seconds give at least 605 and cross the ten-minute mark.
        analytics.Game.StepSeconds(20f, BIG_FRAME);
        analytics.Game.StepUntilAnswered(() => Milestones(analytics).Length == 3, "the ten-minute milestone has arrived");
        Assert.Equal("10 minutes", Milestones(analytics)[2]);
    }

    [Fact]
    public void Pausing_stores_the_seconds_played_so_far()
    {
        using var game = new SceneHarness();
        game.Open(AnalyticsGame.START_SCENE);
        game.StepSeconds(42f, BIG_FRAME);

        // Pausing is the moment of saving, so the key can be read straight after it without
        // another frame.
        game.Host.Pause(true);

        // The cast drops the fraction, as the stored value is whole seconds.
        Assert.Equal((int)Time.CurrentTime, PreferenceStore.GetInt(GameplayTimeTracker.SAVE_KEYWORD_TIME));
        Assert.Equal(GameplayTimeTracker.currentPlayTimeSeconds, GameplayTimeTracker.TotalPlayTimeSeconds);
        // Integer division: 42 seconds count as 0 minutes.
        Assert.Equal(GameplayTimeTracker.TotalPlayTimeSeconds / 60, GameplayTimeTracker.TotalPlayTimeMinutes);
    }

    [Fact]
    public void Each_scene_change_closes_the_left_scenes_seconds_and_coins()
    {
        using var game = new SceneHarness();
        game.Open(AnalyticsGame.START_SCENE);
        game.Open(nameof(Scenes.Room));
        game.StepSeconds(1f);
        // Coins are added while Room is the current scene, so they must be booked to Room and not
        // to the scene opened next.
        CoinsBar.AddCoins(7, Vector3.Zero);
        game.StepSeconds(12f, BIG_FRAME);

        game.Open(nameof(Scenes.Intro));
        // The change of scene is read after one more frame.
        game.StepFrames(1);

        (int seconds, int coins) = GameplayTimeTracker.GetCPM[Scenes.Room];
        Assert.Equal(7, coins);
        // 1 + 12 seconds were stepped in Room; the lower bound leaves room for a fraction lost to
        // whole seconds.
        Assert.InRange(seconds, 12, 13);
        // The running coin count starts again at zero for the new scene, or Room's seven coins
        // would be counted twice.
        Assert.Equal(0, CoinTracker.coinsCount);
        Assert.Equal((int)Scenes.Intro, GameplayTimeTracker.currentScene);
    }

    [Fact]
    public void The_room_and_scene_time_trackers_add_their_visit_to_the_catalogues_counters()
    {
        using var game = new SceneHarness();
        game.Open(AnalyticsGame.START_SCENE);
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance!.inGame, 120, "the room's opening fade ends");
        // Adds a second tracker beside the room's own, which is why the seconds below come out
        // doubled.
        new GameObject("time").AddComponent<SceneTimeTracker>();
        game.StepFrames(1);
        BaseRoomController.AddEarnedCoins(9);
        game.StepSeconds(20f, BIG_FRAME);

        // Leaving the scene is what writes the visit into the saved counters.
        game.Open(nameof(Scenes.Intro));

        // Unlike the seconds, the nine coins are counted once.
        Assert.Equal(9, SavedData.GetInt("CoinsCount_Room", 0));
        // The room and the scene's own tracker both count the visit, as the game always has.
        Assert.InRange(SavedData.GetInt("SecondsPlayed_Room", 0), 40, 41);
    }

    [Fact]
    public void The_title_keeps_the_launch_number_and_its_time_and_each_room_measures_its_frame_rate_once()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Assert.Equal(SavedData.session_num, PreferenceStore.GetInt(ABSessionTracker.SESSION_SAVE_KEY));
        game.StepSeconds(3f, BIG_FRAME);

        game.Into(Scenes.Room);
        // The title's seconds include its opening and the room's loading fade.
        Assert.InRange(SavedData.GetInt("SecondsPlayed_Intro", 0), 3, 10);
        // Room has only just been entered, and its seconds are not saved until it is left.
        Assert.Equal(0, SavedData.GetInt("SecondsPlayed_Room", 0));
        string marker = SceneFPSTracker.instance!.MarkerKey;
        Assert.Equal("tracked FPS_Room (Android)", marker);
        // The marker is written only after the delay and the whole measurement have passed; the
        // extra second puts the check clearly beyond both.
        game.StepSeconds(SceneFPSTracker.DEFAULT_DELAY + SceneFPSTracker.DEFAULT_MEASURE_DURATION + 1f);
        Assert.Equal(1, SavedData.GetInt(marker, 0));
    }

    /// <summary>
    /// A stored value of -1 means the key is left unset. On this first launch an unset key and 0
    /// both rise to 1, while a stored 9 is higher and must not be lowered.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(9, 9)]
    public void The_AB_session_key_holds_the_highest_launch_number(int stored, int expected)
    {
        using var game = new SceneHarness();
        game.Open(AnalyticsGame.START_SCENE);
        if (stored >= 0) PreferenceStore.SetInt(ABSessionTracker.SESSION_SAVE_KEY, stored);

        // No frame is stepped before the check, so the tracker has to write its key as it is
        // added.
        new GameObject("ab").AddComponent<ABSessionTracker>();

        Assert.Equal(expected, PreferenceStore.GetInt(ABSessionTracker.SESSION_SAVE_KEY));
    }

    /// <summary>
    /// Only the Version_B rows change anything: Disable leaves the object inactive but alive, and
    /// Destroy marks it destroyed while ActiveSelf still reads true. Both Version_A rows leave it
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(TestingVersions.Version_B, ABVersionAction.Disable, false, false)]
    [InlineData(TestingVersions.Version_B, ABVersionAction.Destroy, true, true)]
    [InlineData(TestingVersions.Version_A, ABVersionAction.Disable, true, false)]
    [InlineData(TestingVersions.Version_A, ABVersionAction.Destroy, true, false)]
    public void An_AB_version_object_acts_only_in_its_version(TestingVersions version, ABVersionAction action, bool active, bool destroyed)
    {
        using var game = new SceneHarness();
        game.Open(AnalyticsGame.START_SCENE);

        // The version and the action are set inside the template's builder, so they belong to the
        // object before Instantiate hands it back.
        GameObject obj = GameObject.Instantiate(new Template("ab", () =>
        {
            var built = new GameObject("ab");
            ABVersionObject ab = built.AddComponent<ABVersionObject>();
            ab.conditionalVersion = version;
            ab.actionToPerform = action;
            return built;
        }));
        game.StepFrames(1);

        Assert.Equal((active, destroyed), (obj.ActiveSelf, obj.IsDestroyed));
    }

    [Fact]
    public void The_shop_button_sends_its_page_view_each_time_and_opened_shop_once()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        analytics.Game.Open(nameof(Scenes.Room));
        analytics.Game.StepUntil(() => World.Instance!.inGame, 120, "the room's opening fade ends");

        // Two visits tell the two rules apart: the page view repeats, the first-time event
        // doesn't.
        for (int visit = 0; visit < 2; visit++)
        {
            analytics.Game.Tap(World.Instance!.uiManager!.shopBtn!.GameObject);
            analytics.Game.StepFrames(2);
            // The popup has to be closed, and given frames to go, before the button can be tapped
            // again.
            PopupsManager.CloseActivePopup();
            analytics.Game.StepFrames(2);
        }

        analytics.Game.StepUntilAnswered(() => analytics.PageViews().Count(p => p == "Shop") == 2, "both page views have arrived");
        // Settling after both page views gives a wrongly repeated first-time event the chance to
        // show up before Assert.Single looks.
        analytics.Settle();
        Assert.Equal(("First Time", "Opened Shop", (string?)null, (string?)null), Assert.Single(analytics.Events("First Time")));
        Assert.Contains("Room", analytics.PageViews());
    }
}
