/*
 * Turns the mediation SDK's events into ad states, analytics events and completion results. Init
 * calls Subscribe once the SDK has started, and from then on the handlers drive what LoadAd and
 * ShowAd began. An interstitial is finished inside its closed handler, while a rewarded video only
 * starts a wait there, which Tick ends. Shows are tracked either by the impression handler or,
 * when no data came in time, by Tick; both sides share impression_success_event_called.
 */
namespace Lumbrix;

public sealed partial class IronSourceWrapper
{
    /// <summary>
    /// Hooks the handlers to the SDK object held at this moment, so another one put into sdk
    /// afterwards would not reach them. Run it once per SDK object: a second run would make each
    /// handler fire twice for one event. SegmentReceived is not here because Init hooks it earlier.
    /// </summary>
    private void Subscribe()
    {
        IIronSourceSdk s = sdk;
        s.InterstitialReady += OnInterstitialReady;
        s.InterstitialLoadFailed += OnInterstitialLoadFailed;
        s.InterstitialShowSucceeded += OnInterstitialShowSucceeded;
        s.InterstitialShowFailed += OnInterstitialShowFailed;
        s.InterstitialClicked += OnInterstitialClicked;
        s.InterstitialOpened += OnInterstitialOpened;
        s.InterstitialClosed += OnInterstitialClosed;
        s.RewardedVideoOpened += OnRewardedVideoOpened;
        s.RewardedVideoClosed += OnRewardedVideoClosed;
        s.RewardedVideoStarted += OnRewardedVideoStarted;
        s.RewardedVideoEnded += OnRewardedVideoEnded;
        s.RewardedVideoRewarded += OnRewardedVideoRewarded;
        s.RewardedVideoShowFailed += OnRewardedVideoShowFailed;
        s.RewardedVideoClicked += OnRewardedVideoClicked;
        s.RewardedVideoLoadFailed += OnRewardedVideoLoadFailed;
        s.RewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        s.BannerLoaded += OnBannerLoaded;
        s.BannerLoadFailed += OnBannerLoadFailed;
        s.BannerClicked += OnBannerClicked;
        s.BannerScreenPresented += OnBannerScreenPresented;
        s.BannerScreenDismissed += OnBannerScreenDismissed;
        s.BannerLeftApplication += OnBannerLeftApplication;
        s.ImpressionDataReady += OnImpressionDataReady;
    }

    /// <summary>
    /// The event names no ad, so the state change goes by ad type alone, with null as the first
    /// argument.
    /// </summary>
    private void OnInterstitialReady()
    {
        DebugLog("Event interstitial ad loaded");
        SetAdLoaded(null, AdData.TYPE_INTERSTITIAL);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_INTERSTITIAL, null);
    }

    private void OnInterstitialLoadFailed(string _error)
    {
        DebugLog("Event failed to load interstitial ad ");
        SetAdFailedToLoad(null, AdData.TYPE_INTERSTITIAL);
    }

    private void OnInterstitialShowSucceeded() => DebugLog("Event interstitial ad shown successfully");

    private void OnInterstitialShowFailed(string _error)
    {
        DebugLog("Event failed to show interstitial ad");
        SetAdFailedToLoad(null, AdData.TYPE_INTERSTITIAL);
        AdCompleted(false);
    }

    private void OnInterstitialClicked()
    {
        DebugLog("Event interstitial ad clicked");
        TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_INTERSTITIAL, null);
    }

    /// <summary>
    /// Starts the wait that Tick counts down, so the show is tracked even if the SDK sends no
    /// impression data for it.
    /// </summary>
    private void OnInterstitialOpened()
    {
        DebugLog("Event interstitial ad opened");
        StartShowTracking(AdData.TYPE_INTERSTITIAL);
    }

    /// <summary>
    /// Completes the show at once: an interstitial has no reward to wait for, so closing it counts
    /// as success.
    /// </summary>
    private void OnInterstitialClosed()
    {
        DebugLog("Event interstitial ad closed");
        AdCompleted(true);
        state = STATE_ENABLED;
        TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_INTERSTITIAL, null);
        SetAdEmpty(null, AdData.TYPE_INTERSTITIAL);
        // The SDK may have lost its rewarded video in the meantime. A record still marked loaded
        // is emptied, since LoadAd turns away an ad that is not empty and no new video would be
        // requested.
        if (!sdk.IsRewardedVideoAvailable() && GetAdState(null, AdData.TYPE_VIDEO) == AdData.STATE_LOADED) SetAdEmpty(null, AdData.TYPE_VIDEO);
    }

    private void OnRewardedVideoOpened()
    {
        DebugLog("Event video ad opened");
        StartShowTracking(AdData.TYPE_VIDEO);
    }

    /// <summary>
    /// Does not complete the show, because the reward event may come after this one. Setting
    /// wait_for_reward hands the ending to Tick, which reads completed; the count restarts so that
    /// this wait gets its full number of frames.
    /// </summary>
    private void OnRewardedVideoClosed()
    {
        DebugLog("Event video ad closed");
        iteration_count = 0;
        wait_for_reward = true;
        // The mirror of the check made when an interstitial closes: an interstitial recorded as
        // loaded but no longer ready is emptied so that it can be loaded again.
        if (!sdk.IsInterstitialReady() && GetAdState(null, AdData.TYPE_INTERSTITIAL) == AdData.STATE_LOADED) SetAdEmpty(null, AdData.TYPE_INTERSTITIAL);
    }

    private void OnRewardedVideoStarted() => DebugLog("Event video ad started");

    private void OnRewardedVideoEnded() => DebugLog("Event video ad ended");

    /// <summary>
    /// Only records the reward. Tick reports it after the video has closed, so the order of the
    /// reward and closed events does not matter as long as the reward comes within the wait.
    /// </summary>
    private void OnRewardedVideoRewarded()
    {
        DebugLog("Event video ad gave reward");
        completed = true;
    }

    private void OnRewardedVideoShowFailed(string _error)
    {
        DebugLog("Event failed to show video ad");
        SetAdFailedToLoad(null, AdData.TYPE_VIDEO);
        AdCompleted(false);
    }

    private void OnRewardedVideoClicked()
    {
        DebugLog("Event video ad clicked");
        TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_VIDEO, null);
    }

    private void OnRewardedVideoLoadFailed(string _error)
    {
        DebugLog("Event video ad failed loading\nReason: " + _error);
        SetAdFailedToLoad(null, AdData.TYPE_VIDEO);
    }

    /// <summary>
    /// Loss of availability is ignored here and the recorded state stays; Show asks the SDK again
    /// and empties the ad if the video has gone.
    /// </summary>
    private void OnRewardedVideoAvailabilityChanged(bool _available)
    {
        if (!_available) return;
        DebugLog("Event video ad loaded");
        SetAdLoaded(null, AdData.TYPE_VIDEO);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_VIDEO, null);
    }

    private void OnBannerLoaded()
    {
        DebugLog("Event banner ad loaded");
        SetAdLoaded(null, AdData.TYPE_BANNER);
    }

    private void OnBannerLoadFailed(string _error)
    {
        DebugLog("Event failed to load banner ad");
        SetAdFailedToLoad(null, AdData.TYPE_BANNER);
    }

    private void OnBannerClicked()
    {
        DebugLog("Event banner ad clicked");
        TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_BANNER, null);
    }

    private void OnBannerScreenPresented() => DebugLog("Event banner ad shown");

    private void OnBannerScreenDismissed() => DebugLog("Event banner ad closed");

    private void OnBannerLeftApplication() => DebugLog("Event banner ad left application");

    /// <summary>Tracks the show with its revenue and reports the revenue to the attribution service.</summary>
    private void OnImpressionDataReady(IronSourceImpression _impression)
    {
        DebugLog("ImpressionSuccessEvent: _impression_data=" + _impression);
        // Tells TickShowTracking that this show is already tracked, so that it is not tracked a
        // second time when the delay runs out.
        impression_success_event_called = true;
        ImpressionData data = ImpressionData.InitWithIronSource(_impression);
        TrackEvent(EVENT_SHOW, location_showing, last_shown_ad_type, data);
        // A missing revenue reaches this point as 0, because InitWithIronSource replaces null, so
        // the attribution service still gets a record.
        SingularWrapper.AdRevenue(new AttributionAdRevenue(ATTRIBUTION_NETWORK, CURRENCY, data.value)
        {
            ad_unit_id = _impression.instance_id,
            ad_unit_name = _impression.instance_name,
            impression_id = _impression.auction_id,
            ad_source = _impression.ad_network,
            placement = _impression.placement,
            ad_type = _impression.ad_unit,
        });
    }

    private void OnSegmentReceived(string _name) => DebugLog("user's segment is '" + _name + "'");
}
