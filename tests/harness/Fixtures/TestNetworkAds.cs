using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Lumbrix;

namespace Zephlings.Tests.Harness;

/// <summary>
/// The developer ad network switched on in a running game, and a player at its card: every place the game asks for
/// ads at gets a unit, and the test closes each card with a tap on one of its two buttons.
/// </summary>
public sealed class TestNetworkAds
{
    /// <summary>Frames the test network's units take to load once the mediation has them.</summary>
    public const int LOAD_FRAMES = 600;

    private readonly SceneHarness game;
    private TestAdsReferences? noted;

    private TestNetworkAds(SceneHarness game) => this.game = game;

    /// <summary>The places whose cards came up, in order.</summary>
    public List<AdLocationKeyword> Shown { get; } = new();

    public static TestNetworkAds On(SceneHarness game)
    {
        LumbrixSettings.test_ads_enabled = true;
        // A configuration read before the switch made no units of the test network: the mediation reads it again.
        if (AdServices.ad_services_initialized && !AdServices.ad_services.OfType<TestAdsWrapper>().Any())
            AdServices.state = AdServices.STATE_LOADING_CONFIG;
        game.StepUntil(() => AdServices.CanShowAd(AdLocation.KEYWORD_REWARD_COINS), LOAD_FRAMES, "the test network has its videos");
        return new TestNetworkAds(game);
    }

    /// <summary>Frames a rewarded request's card takes to come up.</summary>
    public const int CARD_FRAMES = 10;

    /// <summary>Runs frames until the card a request brings up is showing, and notes its place.</summary>
    public TestAdsReferences AwaitCard(int frames = CARD_FRAMES)
    {
        game.StepUntil(() => TestAdsController.instance?.testAdsReferences is not null, frames, "the test network's card came up");
        TestAdsReferences card = TestAdsController.instance!.testAdsReferences!;
        if (!ReferenceEquals(card, noted)) Shown.Add(new AdLocationKeyword(card.textAdLocationName!.Text));
        noted = card;
        return card;
    }

    /// <summary>The card closed by its button; then the frames in which the mediation answers.</summary>
    public void Answer(bool watched)
    {
        TestAdsReferences card = AwaitCard();
        game.Tap(card.Canvas!.Transform.FindDeep(watched ? "Completed" : "NotCompleted")!.GameObject);
        game.StepFrames(2);
    }

    public void Watch() => Answer(true);
}
