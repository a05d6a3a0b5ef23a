using System;
using System.Collections.Generic;

namespace Lumbrix;

/// <summary>
/// A development ad network whose units load at once and whose ads are a card naming the type and the place,
/// closed by the tester as completed or not.
/// </summary>
public sealed class TestAdsWrapper : AdService
{
    public const int TRIES_LIMIT = 5;
    public const string UNDEFINED = "undefined";

    /// <summary>The places the game asks for ads at; the test network fills each of them.</summary>
    public static readonly IReadOnlyList<AdLocationKeyword> GAME_LOCATIONS =
    [
        AdLocation.KEYWORD_BETWEEN_SCENES, AdLocation.KEYWORD_REWARD_COINS, AdLocation.KEYWORD_PURCHASE_TIME_LIMIT,
        AdLocation.KEYWORD_PURCHASE_LIVE, AdLocation.KEYWORD_DECORATE_ITEM, AdLocation.KEYWORD_PURCHASE_BRANCH,
        AdLocation.KEYWORD_DRAWING_ITEM, AdLocation.KEYWORD_TOOL_UNLOCK,
    ];

    public int tries_counter;
    public bool try_show_ad;

    public TestAdsWrapper() => service_id = SERVICE_TEST_ADS;

    public static AppConfigAdNetwork GetAdnetworkParameters() => new()
    {
        ad_network_id = SERVICE_TEST_ADS,
        keyword = "testads",
        title = "Test Ads",
        settings = new AppConfigAdNetworkSettings { enabled = true, test_mode = 0, allow_no_comp = true },
    };

    /// <summary>Needs the card's controller; without one the start fails and the mediation leaves this network out.</summary>
    public override void Init()
    {
        TestAdsController controller = TestAdsController.instance
            ?? throw new InvalidOperationException("the test ad card's controller is missing");
        controller.SetCloseCallback(EventAdClosed);
        state = STATE_ENABLED;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _ad_load_preferences)
    {
        if (_ad.state != AdData.STATE_EMPTY || !IsShownType(_ad.type)) return false;
        SetAdLoaded(null, _ad.type);
        return true;
    }

    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        if (!IsShownType(_ad.type)) return false;
        tries_counter = 0;
        state = STATE_SHOWING_AD;
        try_show_ad = true;
        UpdateSessionAdStats(EVENT_SHOW, _ad.type);
        return true;
    }

    /// <summary>No show watchdog: the card stays until a button closes it.</summary>
    public override void Tick()
    {
        if (try_show_ad) TryShowAd();
    }

    public void TryShowAd()
    {
        if (location_showing is { } location)
        {
            try_show_ad = false;
            TestAdsController.instance?.ShowAd(location.ad?.type ?? UNDEFINED, location.keyword.keyword);
            return;
        }
        tries_counter++;
        if (tries_counter <= TRIES_LIMIT) return;
        try_show_ad = false;
        TestAdsController.instance?.ShowAd(UNDEFINED, UNDEFINED);
    }

    public void EventAdClosed(bool _completed) => AdCompleted(_completed);

    private static bool IsShownType(string _type) =>
        _type is AdData.TYPE_INTERSTITIAL or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_VIDEO;
}
