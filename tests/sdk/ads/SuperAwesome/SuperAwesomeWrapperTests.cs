/*
 * Runs the SuperAwesome adapter in a mediation game with a single rewarded video unit and a
 * simulated SDK. The unit's key lists several placement ids, and the tests follow them from
 * parsing through load and show to the close event. Each test scripts the load answer before the
 * game starts, raises SDK events by hand or by tapping the close button, and compares the recorded
 * SDK calls with the state of the unit and the adapter.
 */
using System.Collections.Generic;
using System.Linq;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Sdk.Ads.Mediation.MediationGame;

namespace Zephlings.Tests.Sdk.Ads.SuperAwesome;

public sealed class SuperAwesomeWrapperTests
{
    /// <summary>
    /// The middle part is deliberately no number, so the key covers the parse fallback as well as
    /// two ordinary ids.
    /// </summary>
    private const string KEY = "123;abc;456";

    /// <summary>
    /// The load answer is scripted in beforeStart because the adapter may already ask for an ad
    /// while the game starts.
    /// </summary>
    private static Mediation.MediationGame Game(LoadAnswer load = LoadAnswer.Loaded) =>
        new(ads: "[" + Location("reward_coins", Ad(KEY, AdData.TYPE_VIDEO, network: 3)) + "]",
            networks: "[" + Network(3, "SuperAwesome", "sa-app") + "]", testAds: false,
            beforeStart: () => SimulatedNetworks.SuperAwesome.ScriptAll(load));

    private static SimulatedSuperAwesome Sdk => SimulatedNetworks.SuperAwesome;

    /// <summary>
    /// Single throws unless exactly one such adapter exists, so a wrong network setup fails here
    /// and not in a later assertion.
    /// </summary>
    private static SuperAwesomeWrapper Adapter => AdServices.ad_services.OfType<SuperAwesomeWrapper>().Single();

    private static AdData Unit => Adapter.ads.Single();

    [Fact]
    public void The_key_lists_its_ids_with_a_word_as_0_and_a_load_asks_for_one_of_them_by_the_seeded_random()
    {
        Assert.Equal(new[] { 123, 0, 456 }, SuperAwesomeWrapper.ParseStringArrToIntArr(KEY.Split(';')));
        var picks = new List<string>();
        // Two separate games must record the same pick, which shows that the choice is repeatable.
        // Never keeps the load unanswered, and Single demands exactly one load call per game.
        for (int run = 0; run < 2; run++)
        {
            using Mediation.MediationGame ads = Game(LoadAnswer.Never);
            picks.Add(Sdk.recorded_calls.Single(c => c.StartsWith("Load(")));
        }

        Assert.Contains(picks[0], new[] { "Load(Video, 123)", "Load(Video, 0)", "Load(Video, 456)" });
        Assert.Equal(picks[0], picks[1]);
    }

    [Theory]
    [InlineData(new[] { 456, 123 }, 123)]
    [InlineData(new[] { 456 }, 456)]
    [InlineData(new[] { 0, 456 }, 0)]
    public void A_show_plays_the_first_id_of_the_list_that_has_an_ad(int[] available, int played)
    {
        using Mediation.MediationGame ads = Game(LoadAnswer.Never);
        // More than one id may have an ad, but only the first of the array reports a load. In the
        // first row 456 reports it, yet 123 is played, because the show searches in key order:
        // 123, 0, 456.
        foreach (int id in available) Sdk.SetAvailable(SuperAwesomeFormat.Video, id);
        Sdk.Tell(SuperAwesomeFormat.Video, available[0], SuperAwesomeEvent.adLoaded);

        Assert.Equal(played, Adapter.SelectKeyForShow(Unit));
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, _ => { }));
        Assert.Equal("Play(Video, " + played + ")", Sdk.recorded_calls[^1]);
    }

    [Fact]
    public void A_close_outside_a_show_changes_nothing_and_writes_no_line()
    {
        using Mediation.MediationGame ads = Game();
        Assert.Equal(AdData.STATE_LOADED, Unit.state);
        // Counted after the start, so that only lines caused by the three stray events could
        // change the number.
        int lines = SDKDebug.logs.Count;

        foreach (SuperAwesomeEvent e in new[] { SuperAwesomeEvent.adClosed, SuperAwesomeEvent.adEnded, SuperAwesomeEvent.adFailedToShow })
            Sdk.Tell(SuperAwesomeFormat.Video, 456, e);

        Assert.Equal(lines, SDKDebug.logs.Count);
        Assert.Equal((AdData.STATE_LOADED, AdService.STATE_ENABLED, false), (Unit.state, Adapter.state, Adapter.completed));
        Assert.Equal(0, AdServices.total_shown);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_video_counts_once_it_ended_and_the_close_empties_the_unit(bool watch, bool completed)
    {
        using Mediation.MediationGame ads = Game();
        var answers = new List<bool>();
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, answers.Add));
        ads.Game.StepFrames(1);
        // Waiting one second longer than the video lets it end before the tap. Without the wait
        // the close comes first and the answer is false.
        if (watch) ads.Game.StepSeconds(AdScript.VIDEO_SECONDS + 1f);

        ads.Game.Tap(AdvertShow.current!.card.close_button!.GameObject);
        ads.Game.StepFrames(2);

        // Comparing the whole list also proves that the callback ran exactly once.
        Assert.Equal(new[] { completed }, answers);
        Assert.Contains(SDKDebug.logs, l => l.message.StartsWith("SuperAwesome: Event Video ad closed with placement id: "));
        Assert.NotEqual(AdData.STATE_LOADED, Unit.state);
    }
}
