/*
 * Connects the ad service's load and show requests to a kids' network SDK and turns that SDK's
 * callbacks into unit states, completion results and tracking events. SetData picks the
 * credentials, then Init passes them on, attaches the handlers and enables the service. LoadAd and
 * ShowAd only start the work; the outcome arrives through the handlers. Both ad kinds share the
 * completed flag, which is written while an ad runs and handed to AdCompleted when it closes.
 */
using System;
using Engine.Loop;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>
/// The adapter of the first kids' ad network (network 4): interstitials, which count as completed once opened, and
/// rewarded videos, which count only after the reward callback (or by the display-time rule).
/// </summary>
public sealed class KidozWrapper : AdService
{
    public const string PREFIX = "Kidoz: ";

    private static readonly RunState<Sdk> run = new();

    /// <summary>
    /// Replace the SDK before Init: LoadAd and ShowAd read this property on each call, while the
    /// handlers stay attached to the object that Init saw.
    /// </summary>
    public static IKidozSdk sdk
    {
        get => run.Value.sdk;
        set => run.Value.sdk = value;
    }

    /// <summary>
    /// Result of the ad being shown, reported at close. An interstitial sets it on opening; a video
    /// clears it on start and sets it on reward.
    /// </summary>
    public bool completed;
    public string dev_id = "";
    public string token = "";

    public KidozWrapper()
    {
        service_id = SERVICE_KIDOZ;
        completed = false;
    }

    public override void SetData(AppConfigAdNetwork _data)
    {
        base.SetData(_data);
        // The age check is made here, not in Init, so a change of age reaches the keys only
        // through another SetData. Init reads both keys, so SetData has to come first.
        bool over = AdServices.age_over_kids_protection_limit;
        dev_id = over ? _data.settings.key1_no_comp : _data.settings.key1;
        token = over ? _data.settings.key2_no_comp : _data.settings.key2;
    }

    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.Kidoz);
        // With either key missing the SDK is not started, no handler is attached and the state is
        // not set to enabled.
        if (string.IsNullOrEmpty(dev_id) || string.IsNullOrEmpty(token)) return;
        IKidozSdk s = sdk;
        s.Init(dev_id, token);
        // Attached after s.Init, so an event raised inside that call goes unheard. Nothing here
        // detaches them, so a second Init on the same SDK would run each handler twice per event.
        s.InterstitialOpened += OnInterstitialOpened;
        s.InterstitialClosed += OnInterstitialClosed;
        s.InterstitialReady += OnInterstitialReady;
        s.InterstitialLoadFailed += OnInterstitialLoadFailed;
        s.InterstitialNoOffers += OnInterstitialNoOffers;
        s.RewardDone += OnRewardDone;
        s.RewardedVideoStarted += OnRewardedVideoStarted;
        s.RewardedOpened += OnRewardedOpened;
        s.RewardedClosed += OnRewardedClosed;
        s.RewardedReady += OnRewardedReady;
        s.RewardedLoadFailed += OnRewardedLoadFailed;
        s.RewardedNoOffers += OnRewardedNoOffers;
        DebugLog("Init");
        state = STATE_ENABLED;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _ad_load_preferences)
    {
        // Only an empty unit may load, which keeps a unit that is loading or loaded from sending a
        // second request. True means that the request went out, not that an ad arrived.
        if (_ad.state != AdData.STATE_EMPTY) return false;
        try
        {
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    DebugLog("Load interstitial ad");
                    // Marked before the SDK call, so an answer raised during that call is not
                    // overwritten by the loading state.
                    _ad.SetStartedLoading();
                    sdk.LoadInterstitial(false);
                    return true;
                case AdData.TYPE_VIDEO:
                    DebugLog("Load video ad");
                    _ad.SetStartedLoading();
                    sdk.LoadRewarded(false);
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception e)
        {
            ReportException(SDKDebug.ServiceName.Kidoz, "Kidoz LoadAd exception: ", e);
            return false;
        }
    }

    /// <summary>A unit the network has nothing loaded for is emptied, so it loads again instead of being picked forever.</summary>
    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        try
        {
            bool video = _ad.type == AdData.TYPE_VIDEO;
            if (!video && _ad.type != AdData.TYPE_INTERSTITIAL) return false;
            if (!(video ? sdk.IsRewardedLoaded() : sdk.IsInterstitialLoaded()))
            {
                _ad.SetEmpty();
                return false;
            }
            DebugLog(video ? "Show video ad" : "Show interstitial ad");
            // Emptied before the show, since LoadAd accepts only empty units and this one can then
            // be requested again.
            _ad.SetEmpty();
            if (video) sdk.ShowRewarded();
            else sdk.ShowInterstitial();
            // Reached only when the show call returned normally; an exception skips it and the
            // method answers false.
            state = STATE_SHOWING_AD;
            return true;
        }
        catch (Exception e)
        {
            ReportException(SDKDebug.ServiceName.Kidoz, "Kidoz ShowAd exception: ", e);
            return false;
        }
    }

    private void OnInterstitialOpened()
    {
        DebugLog("Interstitial ad opened");
        AdStarted();
        completed = true;
        TrackEvent(EVENT_SHOW, location_showing, AdData.TYPE_INTERSTITIAL, null);
    }

    private void OnInterstitialClosed()
    {
        DebugLog("Interstitial ad closed");
        AdCompleted(completed);
        TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_INTERSTITIAL, null);
    }

    private void OnInterstitialReady()
    {
        DebugLog("Interstitial ad loaded");
        // The SDK's callbacks name no unit, so null is passed and the ad type alone tells which
        // kind was loaded.
        SetAdLoaded(null, AdData.TYPE_INTERSTITIAL);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_INTERSTITIAL, null);
    }

    private void OnInterstitialLoadFailed()
    {
        DebugLog("Interstitial ad failed to load");
        SetAdFailedToLoad(null, AdData.TYPE_INTERSTITIAL);
    }

    private void OnInterstitialNoOffers()
    {
        // No offers ends just as a failed load does; only the log text differs.
        DebugLog("Interstitial ad no fill");
        SetAdFailedToLoad(null, AdData.TYPE_INTERSTITIAL);
    }

    private void OnRewardDone()
    {
        DebugLog("Rewarded video ad completed");
        // Only noted here and reported at close, so it has to arrive between start and close.
        // Start sets false, the reward sets true and close calls AdCompleted(true); without the
        // reward, close calls AdCompleted(false).
        completed = true;
    }

    private void OnRewardedVideoStarted()
    {
        DebugLog("Rewarded video ad started");
        AdStarted();
        // Clears a value left by an earlier ad: after an interstitial the flag is still true, and
        // a video closed early would count as completed.
        completed = false;
        TrackEvent(EVENT_SHOW, location_showing, AdData.TYPE_VIDEO, null);
    }

    /// <summary>
    /// Only logged, because the started event is what reports the show; doing so here too would
    /// count it twice.
    /// </summary>
    private void OnRewardedOpened() => DebugLog("Rewarded video ad opened");

    private void OnRewardedClosed()
    {
        DebugLog("Rewarded video ad closed");
        AdCompleted(completed);
        TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_VIDEO, null);
    }

    private void OnRewardedReady()
    {
        DebugLog("Rewarded video loaded");
        SetAdLoaded(null, AdData.TYPE_VIDEO);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_VIDEO, null);
    }

    private void OnRewardedLoadFailed()
    {
        DebugLog("Rewarded video failed to loa3");
        SetAdFailedToLoad(null, AdData.TYPE_VIDEO);
    }

    private void OnRewardedNoOffers()
    {
        DebugLog("Rewarded video no fill");
        SetAdFailedToLoad(null, AdData.TYPE_VIDEO);
    }

    private static void DebugLog(string _text) => SDKDebug.Log(SDKDebug.ServiceName.Kidoz, PREFIX + _text);


    private sealed class Sdk
    {
        public IKidozSdk sdk = new SimulatedKidoz();
    }
}
