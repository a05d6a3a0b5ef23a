/*
 * Checks the analytics events sent for continues and on leaving a level, using a launched game
 * whose events can be read back. Launched registers the test scene and enters the room; each test
 * then plays levels through popup taps, with TestNetworkAds ending the adverts. Settle is called
 * before the events are read.
 */
using System.Linq;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Frame;

public sealed class MinigameReportTests
{
    public enum Visit { Won, ContinuedByAdThenLost, Lost }

    private static AnalyticsGame Launched()
    {
        var analytics = new AnalyticsGame();
        TestMinigame.Register(analytics.Game);
        // The configuration allows rewarded adverts, so the continue's advert comes from the developer network.
        analytics.Launch("\"rewarded_ads_enabled\":true");
        analytics.Game.WithoutTutorialEgg().Into(Scenes.Room);
        return analytics;
    }

    /// <summary>
    /// A win without adverts reports 0, one watched advert followed by a final loss reports 1, and
    /// a plain loss reports nothing at all, not a zero.
    /// </summary>
    [Theory]
    [InlineData(Visit.Won, "0")]
    [InlineData(Visit.ContinuedByAdThenLost, "1")]
    [InlineData(Visit.Lost, null)]
    public void Leaving_reports_the_continue_ads_of_the_level_only_after_a_win_or_a_watched_continue_ad(Visit visit, string? ads)
    {
        using AnalyticsGame analytics = Launched();
        SceneHarness game = analytics.Game;
        TestNetworkAds network = TestNetworkAds.On(game);
        TestMinigame minigame = game.IntoGame(level: 5);

        if (visit == Visit.Won) game.Tap(minigame.winButton!.GameObject);
        else
        {
            if (visit == Visit.ContinuedByAdThenLost)
            {
                game.Tap(minigame.loseButton!.GameObject);
                game.TapPopupButton(MinigameVisit.Shown!, "AdButton");
                network.Watch();
            }
            // A watched advert resumes the level, so it has to be lost again before the offer can
            // be declined; the plain loss goes through this step alone.
            game.Tap(minigame.loseButton!.GameObject);
            game.TapPopupButton(MinigameVisit.Shown!, "DeclineButton");
        }
        game.GoHome(MinigameVisit.Shown!);
        analytics.Settle();

        var expected = ads is null
            ? System.Array.Empty<(string?, string?, string?, string?)>()
            : new (string?, string?, string?, string?)[] { (BaseMinigameController.AVERAGE_ADS_CATEGORY, nameof(MinigameType.Jumper), "Level 5", ads) };
        Assert.Equal(expected, analytics.Events(BaseMinigameController.AVERAGE_ADS_CATEGORY));
    }

    [Fact]
    public void A_continue_paid_in_coins_is_spent_under_the_game_type_and_a_continue_ad_is_reported_with_its_level()
    {
        using AnalyticsGame analytics = Launched();
        SceneHarness game = analytics.Game;
        // Exactly the price of one continue is added before the game opens, so the first loss can
        // be paid in coins.
        CoinsBar.AddCoins(PopupWatchAdToContinue.COINS_AMOUNT_TO_CONTINUE);
        TestNetworkAds ads = TestNetworkAds.On(game);
        TestMinigame minigame = game.IntoGame(level: 2);

        game.Tap(minigame.loseButton!.GameObject);
        game.TapPopupButton(MinigameVisit.Shown!, "CoinButton");
        // The same level is lost a second time so that one visit covers both ways of paying.
        game.Tap(minigame.loseButton!.GameObject);
        game.TapPopupButton(MinigameVisit.Shown!, "AdButton");
        ads.Watch();
        analytics.Settle();

        // The spending event carries the scene's build index, 90, the game type in its label and
        // the 10 coins as its value.
        Assert.Contains(("LevelAverage", TestMinigame.BUILD_INDEX.ToString(System.Globalization.CultureInfo.InvariantCulture), "Jumper_popupContinue", "10"),
            analytics.Events("LevelAverage"));
        // Here the value is the level, 2, and Single also fails if the advert is reported more
        // than once.
        Assert.Equal(("Continue to play", TestMinigame.BUILD_INDEX.ToString(System.Globalization.CultureInfo.InvariantCulture), "2"),
            analytics.Events("Rewarded Ads").Select(e => (e.Action, e.Label, e.Value)).Single());
        Assert.Single(analytics.Events("First Rewarded Ad"));
    }
}
