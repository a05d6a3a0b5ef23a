/*
 * Drives AdViewer through a running game and checks what its callers get back from rewarded and
 * between-scene ads. Each test starts its own MediationGame, requests an ad, steps frames until
 * the test card is up, taps one of its buttons and steps again so that the close can be handled.
 * Answers are collected in lists or counters, which shows a callback that runs twice as well as
 * one that never runs. The stored preferences, the AdServices state and the game log serve as
 * further evidence.
 */
using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Sdk.Ads.Mediation;

namespace Zephlings.Tests.Sdk.Ads;

public sealed class AdViewerTests
{
    /// <summary>
    /// Works only while a card is up, because testAdsReferences is null once the ad has ended; the
    /// tests step frames after a request before calling it.
    /// </summary>
    private static GameObject CardButton(string name) =>
        TestAdsController.instance!.testAdsReferences!.Canvas!.Transform.FindDeep(name)!.GameObject;

    private static string CardText(Func<TestAdsReferences, Engine.Widgets.Label?> label) =>
        label(TestAdsController.instance!.testAdsReferences!)!.Text;

    /// <summary>
    /// NotCompleted answers false when tapped at once but true after 11 seconds, so enough elapsed
    /// time earns the reward whichever button closes the card.
    /// </summary>
    [Theory]
    [InlineData("Completed", 0, true)]
    [InlineData("NotCompleted", 0, false)]
    [InlineData("NotCompleted", 11, true)]
    public void A_rewarded_ad_shows_the_card_and_answers_once_by_its_button_and_the_reward_time(string button, int seconds, bool watched)
    {
        using var ads = new MediationGame();
        var answers = new List<bool>();
        AdViewer.PlayAdRewarded(AdLocation.KEYWORD_REWARD_COINS, answers.Add, "Coins", "coins");
        ads.Game.StepFrames(2);
        Assert.Equal(("video", "reward_coins"), (CardText(r => r.textAdTypeName), CardText(r => r.textAdLocationName)));
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);

        // Moves the clock without stepping a frame, so the tap meets the same card with more time
        // on it.
        ads.Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        ads.Game.Tap(CardButton(button));
        ads.Game.StepFrames(2);

        Assert.Equal(new[] { watched }, answers);
        Assert.Null(TestAdsController.instance!.testAdsReferences);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }

    /// <summary>
    /// The first request stores 1 under the key, and the second finds it there and reports false.
    /// </summary>
    [Fact]
    public void Only_the_first_rewarded_ad_of_the_install_is_reported_as_the_first()
    {
        using var ads = new MediationGame();
        var firsts = new List<bool>();
        AdViewer.on_rewarded_ad_started = (_, _, first) => firsts.Add(first);
        for (int i = 0; i < 2; i++)
        {
            AdViewer.PlayAdRewarded(AdLocation.KEYWORD_REWARD_COINS, _ => { }, "Coins", null);
            ads.Game.StepFrames(2);
            ads.Game.Tap(CardButton("Completed"));
            ads.Game.StepFrames(2);
        }
        Assert.Equal(new[] { true, false }, firsts);
        Assert.Equal(1, PreferenceStore.GetInt(AdViewer.FIRST_REWARDED_AD_KEY, 0));
    }

    /// <summary>Only a missing key makes the first: a value an older build or a damaged file left counts as an ad shown.</summary>
    [Theory]
    [InlineData("int", 0)]
    [InlineData("int", 2)]
    [InlineData("int", -1)]
    [InlineData("text", 0)]
    public void A_stored_first_rewarded_ad_value_of_any_kind_is_not_the_first_again(string kind, int value)
    {
        using var ads = new MediationGame();
        // Written before the request, because the viewer must find the key already present.
        if (kind == "int") PreferenceStore.SetInt(AdViewer.FIRST_REWARDED_AD_KEY, value);
        else PreferenceStore.SetString(AdViewer.FIRST_REWARDED_AD_KEY, "yes");
        var firsts = new List<bool>();
        AdViewer.on_rewarded_ad_started = (_, _, first) => firsts.Add(first);

        AdViewer.PlayAdRewarded(AdLocation.KEYWORD_REWARD_COINS, _ => { }, "Coins", null);

        Assert.Equal(new[] { false }, firsts);
        // The request must leave the stored value alone: 2 stays 2 and -1 stays -1. For the text
        // case GetInt cannot read "yes" as a number and gives the default 0, where an overwritten
        // key would give 1.
        Assert.Equal(kind == "int" ? value : 0, PreferenceStore.GetInt(AdViewer.FIRST_REWARDED_AD_KEY, 0));
    }

    /// <summary>
    /// No frame is stepped here, so both the toast and the false answer must come within the call
    /// itself.
    /// </summary>
    [Fact]
    public void Without_ads_a_rewarded_request_shows_the_toast_and_answers_false()
    {
        using var ads = new MediationGame(testAds: false);
        int toasts = 0;
        AdViewer.on_no_ad = () => toasts++;
        var answers = new List<bool>();
        AdViewer.PlayAdRewardedContinueToPlay(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add, "90", true, 3);
        Assert.Equal(1, toasts);
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void Ad_free_mode_granted_mid_show_answers_the_rewarded_request_once()
    {
        using var ads = new MediationGame();
        var answers = new List<bool>();
        AdViewer.PlayAdRewarded(AdLocation.KEYWORD_REWARD_COINS, answers.Add, "Coins", null);
        ads.Game.StepFrames(2);
        // Switches ads off while the card is still up; its button can still be tapped afterwards,
        // which gives a second answer the chance to appear.
        AdServices.state = AdServices.STATE_DISABLED;
        ads.Game.StepFrames(2);
        ads.Game.Tap(CardButton("Completed"));
        ads.Game.StepFrames(2);
        // Checks only that there is one answer, not whether it is true or false.
        Assert.Single(answers);
    }

    [Fact]
    public void A_between_scene_ad_runs_its_action_in_the_first_frame_after_the_card_closes()
    {
        using var ads = new MediationGame();
        int done = 0;
        AdViewer.PlayAdInterstitial(() => done++, "Room", "Arcade");
        // Before the first-ad delay has passed no ad may show, so the action runs inside the call
        // and the reason is logged.
        Assert.Equal(1, done);
        Assert.True(ads.Game.Log.Contains("Interstitial was NOT shown because of AD SERVICES"));

        ads.PassFirstAdDelay();
        AdViewer.PlayAdInterstitial(() => done++, "Room", "Arcade");
        ads.Game.StepFrames(3);
        // The count is still 1 with the card up: the second action is waiting for the close.
        Assert.Equal(("interstitial", "between_scenes", 1), (CardText(r => r.textAdTypeName), CardText(r => r.textAdLocationName), done));
        Assert.True(ads.Game.Log.Contains("Interstitial should be appearing now. From Room to Arcade"));

        ads.Game.Tap(CardButton("Completed"));
        // The tap alone does not run the action; the next frame does. Code that relies on the new
        // scene must therefore not expect it straight after the tap.
        Assert.Equal(1, done);
        ads.Game.StepFrames(1);
        Assert.Equal(2, done);

        // Asked for right after an ad, this request shows no card and runs its action within the
        // call.
        AdViewer.PlayAdInterstitial(() => done++, "Arcade", "Room");
        Assert.Equal(3, done);
    }

    [Fact]
    public void A_newer_wait_replaces_the_older_one_and_ad_free_mode_skips_the_ad()
    {
        using var ads = new MediationGame();
        ads.PassFirstAdDelay();
        var ran = new List<string>();
        AdViewer.PlayAdInterstitial(() => ran.Add("first"), "Room", "Arcade");
        // Asks again before the first card has been closed. Only the newer action is kept, so
        // "first" never enters the list.
        AdViewer.Instance().ShowInterstitial(() => ran.Add("second"));
        ads.Game.StepFrames(2);
        ads.Game.Tap(CardButton("Completed"));
        ads.Game.StepFrames(2);
        Assert.Equal(new[] { "second" }, ran);

        AdServices.is_ad_free = () => true;
        // Taken before the ad-free request to prove that it writes no log line, unlike the request
        // refused during the first-ad delay.
        int logged = ads.Game.Log.Lines.Count;
        AdViewer.PlayAdInterstitial(() => ran.Add("free"), "Room", "Arcade");
        Assert.Equal(new[] { "second", "free" }, ran);
        Assert.Equal(logged, ads.Game.Log.Lines.Count);
    }

    /// <summary>
    /// The three paths run the action from different places: within the call when no ad is due,
    /// within the call in ad-free mode, and in a frame after the card closes. A throw must not
    /// escape to the caller in the first two, nor cause a second run in the last.
    /// </summary>
    [Theory]
    [InlineData("no ad shows")]
    [InlineData("after the ad")]
    [InlineData("ad free")]
    public void A_between_scene_action_that_throws_runs_once_and_is_reported_with_its_owner(string path)
    {
        using var ads = new MediationGame();
        ads.Game.ExpectHookFailures = true;
        if (path == "after the ad") ads.PassFirstAdDelay();
        if (path == "ad free") AdServices.is_ad_free = () => true;
        int runs = 0;
        AdViewer.PlayAdInterstitial(() =>
        {
            runs++;
            throw new InvalidOperationException("the next scene did not load");
        }, "Room", "Arcade");
        if (path == "after the ad")
        {
            ads.Game.StepFrames(3);
            Assert.Equal(0, runs);
            ads.Game.Tap(CardButton("Completed"));
        }
        // Extra frames give a wrongly kept action the chance to run again before the count is
        // checked.
        ads.Game.StepFrames(3);

        Assert.Equal(1, runs);
        HookFailure failure = Assert.Single(ads.Game.Host.HookFailures);
        // The owner is the class that wrote the callback, not AdViewer, and the call is the method
        // it was handed to.
        Assert.Equal((typeof(AdViewerTests), nameof(AdViewer.PlayAdInterstitial)), (failure.OwnerType, failure.Call));
    }

    /// <summary>
    /// A failing reward callback must not leave the game stuck in the showing state, so the card
    /// has to be gone and the services enabled again afterwards.
    /// </summary>
    [Fact]
    public void A_rewarded_answer_that_throws_is_reported_once_and_the_ad_still_ends()
    {
        using var ads = new MediationGame();
        ads.Game.ExpectHookFailures = true;
        int answers = 0;
        AdViewer.PlayAdRewarded(AdLocation.KEYWORD_REWARD_COINS, _ =>
        {
            answers++;
            throw new InvalidOperationException("the reward could not be given");
        }, "Coins", "coins");
        ads.Game.StepFrames(2);
        ads.Game.Tap(CardButton("Completed"));
        ads.Game.StepFrames(2);

        Assert.Equal(1, answers);
        HookFailure failure = Assert.Single(ads.Game.Host.HookFailures);
        // Here the reported call is OnAdCompleted, where the answer is given, while a
        // between-scene action is reported under the method that took it.
        Assert.Equal((typeof(AdViewerTests), nameof(AdViewer.OnAdCompleted)), (failure.OwnerType, failure.Call));
        Assert.Null(TestAdsController.instance!.testAdsReferences);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }
}
