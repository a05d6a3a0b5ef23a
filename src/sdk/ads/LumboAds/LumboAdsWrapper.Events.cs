/*
 * Turns the front's ad callbacks into log lines, unit states, the start and end of a show, and
 * tracked events. Subscribe ties each callback to a small handler, with the ad type where one is
 * needed, and Init calls it after the front is set up. A full-screen show runs through Opened,
 * perhaps Completed, then Closed or Failed, and the shared completed field carries the result
 * between them. Panel callbacks stay outside that path, because ShowAd does not put the service
 * into the showing state for a panel.
 */
using System;
using Engine.Loop;
using Lumbrix.Ads;

namespace Lumbrix;

public sealed partial class LumboAdsWrapper
{
    public const string TIMEOUT_ERROR = "TIMEOUT_ERROR";

    /// <summary>
    /// Call it once: the front's events are static and the lambdas are not kept for removal, so a
    /// second call would make each callback log, track and complete twice.
    /// </summary>
    private void Subscribe()
    {
        LumboAds.OnInterstitialLoaded += _ => Loaded("Event interstitial ad loaded", AdData.TYPE_INTERSTITIAL);
        // True because plain interstitials have no completed callback; being open is the only sign
        // of completion they give.
        LumboAds.OnInterstitialOpened += _ => Opened("Event interstitial ad opened", AdData.TYPE_INTERSTITIAL, true);
        LumboAds.OnInterstitialClicked += _ => Tracked("Event interstitial ad clicked", EVENT_CLICK, AdData.TYPE_INTERSTITIAL);
        LumboAds.OnInterstitialClosed += _ => Closed("Event interstitial ad closed", AdData.TYPE_INTERSTITIAL);
        LumboAds.OnInterstitialNoFill += _ => NoFill("Event interstitial ad no fill", AdData.TYPE_INTERSTITIAL);
        LumboAds.OnInterstitialError += _e => Failed("Event interstitial ad error with message: ", _e);

        LumboAds.OnInterstitialVideoLoaded += _ => VideoLoaded("Event interstitial video ad loaded", AdData.TYPE_INTERSTITIAL_VIDEO);
        LumboAds.OnInterstitialVideoOpened += _ => Opened("Event interstitial video ad opened", AdData.TYPE_INTERSTITIAL_VIDEO, false);
        LumboAds.OnInterstitialVideoClosed += _ => Closed("Event interstitial video ad closed", AdData.TYPE_INTERSTITIAL_VIDEO);
        LumboAds.OnInterstitialVideoCompleted += _ => Completed("Event interstitial video ad completed");
        LumboAds.OnInterstitialVideoClicked += _ => Tracked("Event interstitial video ad clicked", EVENT_CLICK, AdData.TYPE_INTERSTITIAL_VIDEO);
        LumboAds.OnInterstitialVideoNoFill += _ => NoFill("Event interstitial video ad no fill", AdData.TYPE_INTERSTITIAL_VIDEO);
        LumboAds.OnInterstitialVideoError += _e => Failed("Event interstitial video ad error with message: ", _e);

        LumboAds.OnRewardedVideoLoaded += _ => VideoLoaded("Event video ad loaded", AdData.TYPE_VIDEO);
        LumboAds.OnRewardedVideoOpened += _ => Opened("Event video ad opened", AdData.TYPE_VIDEO, false);
        LumboAds.OnRewardedVideoClosed += _ => Closed("Event video ad closed", AdData.TYPE_VIDEO);
        LumboAds.OnRewardedVideoCompleted += _ => Completed("Event video ad completed");
        LumboAds.OnRewardedVideoClicked += _ => Tracked("Event video ad clicked", EVENT_CLICK, AdData.TYPE_VIDEO);
        LumboAds.OnRewardedVideoNoFill += _ => NoFill("Event video ad no fill", AdData.TYPE_VIDEO);
        LumboAds.OnRewardedVideoError += _e => Failed("Event video ad error with message: ", _e);

        LumboAds.OnPlayableLoaded += _ => Loaded("Event playable ad loaded", AdData.TYPE_PLAYABLE);
        LumboAds.OnPlayableOpened += _ => Opened("Event playable ad opened", AdData.TYPE_PLAYABLE, false);
        LumboAds.OnPlayableClosed += _ => Closed("Event playable ad closed", AdData.TYPE_PLAYABLE);
        LumboAds.OnPlayableCompleted += _ => Completed("Event playable ad completed");
        LumboAds.OnPlayableClicked += _ => Tracked("Event playable ad clicked", EVENT_CLICK, AdData.TYPE_PLAYABLE);
        LumboAds.OnPlayableNoFill += _ => NoFill("Event playable ad no fill", AdData.TYPE_PLAYABLE);
        LumboAds.OnPlayableError += _e => Failed("Event playable ad error with message: ", _e);

        LumboAds.OnPanelLoaded += _ => Loaded("Event panel ad loaded", AdData.TYPE_PANEL);
        LumboAds.OnPanelShow += _ => Tracked("Event panel ad show", EVENT_SHOW, AdData.TYPE_PANEL);
        LumboAds.OnPanelClick += _ => Tracked("Event panel ad click", EVENT_CLICK, AdData.TYPE_PANEL);
        LumboAds.OnPanelNoFill += _ => NoFill("Event panel ad no fill", AdData.TYPE_PANEL);
        // Only logged: Failed would call AdCompleted, but a panel was not started with AdStarted,
        // so it has no show of its own to end.
        LumboAds.OnPanelError += _ => DebugLog("Event panel ad error");

        LumboAds.OnConversionModelUpdate += _ => ConversionModelUpdated();
    }

    /// <summary>
    /// For types with a cache of their own: only the reported type is marked loaded, where
    /// VideoLoaded marks two.
    /// </summary>
    private void Loaded(string _line, string _type)
    {
        DebugLog(_line);
        SetAdLoaded(null, _type);
        TrackEvent(EVENT_LOADED, location_showing, _type, null);
    }

    /// <summary>Either video loaded fills the shared cache: both video types are loaded.</summary>
    private void VideoLoaded(string _line, string _type)
    {
        DebugLog(_line);
        SetAdLoaded(null, AdData.TYPE_VIDEO);
        SetAdLoaded(null, AdData.TYPE_INTERSTITIAL_VIDEO);
        TrackEvent(EVENT_LOADED, location_showing, _type, null);
    }

    /// <summary>An interstitial counts as completed once open; videos and playables only after their completed event.</summary>
    private void Opened(string _line, string _type, bool _completed_when_open)
    {
        DebugLog(_line);
        AdStarted();
        // Overwrites what the previous show left, so an earlier true cannot count for this ad.
        completed = _completed_when_open;
        TrackEvent(EVENT_SHOW, location_showing, _type, null);
    }

    /// <summary>
    /// Reports what completed holds by now. An interstitial gives true from its opening; a rewarded
    /// video closed early gives false, and true only if its completed callback came before the
    /// closed one.
    /// </summary>
    private void Closed(string _line, string _type)
    {
        DebugLog(_line);
        AdCompleted(completed);
        TrackEvent(EVENT_FINISHED, location_showing, _type, null);
    }

    /// <summary>
    /// Only records the result; the show itself goes on until Closed passes it to AdCompleted.
    /// </summary>
    private void Completed(string _line)
    {
        DebugLog(_line);
        completed = true;
    }

    /// <summary>
    /// Leaves the show and completed untouched. The panel's show event comes through here rather
    /// than Opened, so it is tracked without AdStarted being called.
    /// </summary>
    private void Tracked(string _line, string _event, string _type)
    {
        DebugLog(_line);
        TrackEvent(_event, location_showing, _type, null);
    }

    private void NoFill(string _line, string _type)
    {
        DebugLog(_line);
        SetAdEmpty(null, _type);
    }

    /// <summary>A time-out is only logged: a show then runs on until the base watchdog ends it.</summary>
    private void Failed(string _line, LumboAdsEvent _event)
    {
        // Data that is null or not a string becomes empty text, which holds no time-out mark, so
        // such an error ends the show as not completed.
        string message = _event.data as string ?? "";
        DebugLog(_line + message);
        if (message.Contains(TIMEOUT_ERROR, StringComparison.Ordinal)) return;
        // Passes false whatever completed holds: an interstitial that fails after opening is not
        // counted, although Opened set the field to true.
        AdCompleted(false);
    }

    private void ConversionModelUpdated()
    {
        DebugLog("Conversion model updated");
        // With no listener the model is not fetched from the front at all. With listeners but no
        // front, they are handed null.
        if (conversionModelUpdated.Handlers is null) return;
        conversionModelUpdated.Raise(LumboAds.instance?.GetConversionModel());
    }
}
