/*
 * Turns messages from the native side of the ad service into static C# events, one for each ad
 * outcome. A message arrives either through a delegate that setEventCallbacks handed to the bridge
 * or by method name through ReceiveNativeMessage, and both routes end in the same On...Callback
 * method. That method adds its event id and calls parseEvent, which finds the listener list for
 * the id and raises it. Subscribing goes through the same Listeners lookup, so the id is the only
 * link between a callback and its event. Nothing on this path checks is_initialized.
 */
using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using Engine.Loop;
using Lumbrix.Ads;
using static Lumbrix.Ads.LumboAdsEvent;
using AdsUtils = Lumbrix.Ads.Utils;

namespace Lumbrix;

/// <summary>The native side's callbacks, by method name, and the events they raise.</summary>
public sealed partial class LumboAds
{
    /// <summary>
    /// The only methods the native side can reach, by their names. A name not here (the production-app-id request
    /// among them) goes unanswered; nothing is looked up by reflection.
    /// </summary>
    public static readonly FrozenDictionary<string, Action<LumboAds, string>> CALLBACK_METHODS =
        new Dictionary<string, Action<LumboAds, string>>
        {
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_LOADED] = (_front, _message) => _front.OnInterstitialLoadedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_OPENED] = (_front, _message) => _front.OnInterstitialOpenedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_CLICKED] = (_front, _message) => _front.OnInterstitialClickedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_CLOSED] = (_front, _message) => _front.OnInterstitialClosedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_NO_FILL] = (_front, _message) => _front.OnInterstitialNoFillCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_ERROR] = (_front, _message) => _front.OnInterstitialErrorCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED] = (_front, _message) => _front.OnInterstitialVideoLoadedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED] = (_front, _message) => _front.OnInterstitialVideoOpenedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED] = (_front, _message) => _front.OnInterstitialVideoClosedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED] = (_front, _message) => _front.OnInterstitialVideoCompletedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED] = (_front, _message) => _front.OnInterstitialVideoClickedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NO_FILL] = (_front, _message) => _front.OnInterstitialVideoNoFillCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR] = (_front, _message) => _front.OnInterstitialVideoErrorCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED] = (_front, _message) => _front.OnRewardedVideoLoadedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED] = (_front, _message) => _front.OnRewardedVideoOpenedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED] = (_front, _message) => _front.OnRewardedVideoClosedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED] = (_front, _message) => _front.OnRewardedVideoCompletedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED] = (_front, _message) => _front.OnRewardedVideoClickedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_NO_FILL] = (_front, _message) => _front.OnRewardedVideoNoFillCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR] = (_front, _message) => _front.OnRewardedVideoErrorCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PLAYABLE_LOADED] = (_front, _message) => _front.OnPlayableLoadedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PLAYABLE_OPENED] = (_front, _message) => _front.OnPlayableOpenedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PLAYABLE_CLOSED] = (_front, _message) => _front.OnPlayableClosedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PLAYABLE_COMPLETED] = (_front, _message) => _front.OnPlayableCompletedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PLAYABLE_CLICKED] = (_front, _message) => _front.OnPlayableClickedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PLAYABLE_NO_FILL] = (_front, _message) => _front.OnPlayableNoFillCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PLAYABLE_ERROR] = (_front, _message) => _front.OnPlayableErrorCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PANEL_LOADED] = (_front, _message) => _front.OnPanelLoadedCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PANEL_SHOW] = (_front, _message) => _front.OnPanelShowCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PANEL_CLICK] = (_front, _message) => _front.OnPanelClickCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PANEL_NO_FILL] = (_front, _message) => _front.OnPanelNoFillCallback(_message),
            [AdsUtils.METHOD_NAME_EVENT_PANEL_ERROR] = (_front, _message) => _front.OnPanelErrorCallback(_message),
            [AdsUtils.METHOD_NAME_CONVERSION_MODEL_UPDATE] = (_front, _message) => _front.OnConversionModelUpdateCallback(_message),
        }.ToFrozenDictionary();

    /// <summary>
    /// The accessors are written out, so the event has no delegate field of its own: handlers live
    /// in the LISTENERS slot for the id, and parseEvent is what raises them. Being static, it can
    /// be subscribed to before a LumboAds component exists. A load asked for before Init is dropped
    /// by WhenReady, so waiting here for its result would wait in vain.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnInterstitialLoaded
    {
        add => Listeners(eventId.INTERSTITIAL_LOADED).Add(value);
        // Must name the same id as the add accessor. With a different id the handler would stay in
        // the first list and go on being called after its owner unsubscribed.
        remove => Listeners(eventId.INTERSTITIAL_LOADED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialOpened
    {
        add => Listeners(eventId.INTERSTITIAL_OPENED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_OPENED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialClicked
    {
        add => Listeners(eventId.INTERSTITIAL_CLICKED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_CLICKED).Remove(value);
    }

    /// <summary>
    /// Interstitials have no completed event, unlike interstitial videos, rewarded videos and
    /// playables, so closed is the only signal here that the ad has been left.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnInterstitialClosed
    {
        add => Listeners(eventId.INTERSTITIAL_CLOSED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_CLOSED).Remove(value);
    }

    /// <summary>
    /// No fill and error have separate ids and lists, so a caller that retries or falls back after
    /// a failed load has to listen to both. The id is spelled NOFILL, while the method name
    /// constant has NO_FILL.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnInterstitialNoFill
    {
        add => Listeners(eventId.INTERSTITIAL_NOFILL).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_NOFILL).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialError
    {
        add => Listeners(eventId.INTERSTITIAL_ERROR).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_ERROR).Remove(value);
    }

    /// <summary>
    /// Interstitial videos have ids of their own, so a handler on OnInterstitialLoaded hears
    /// nothing about them. Code that serves both formats subscribes twice.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnInterstitialVideoLoaded
    {
        add => Listeners(eventId.INTERSTITIAL_VIDEO_LOADED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_VIDEO_LOADED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialVideoOpened
    {
        add => Listeners(eventId.INTERSTITIAL_VIDEO_OPENED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_VIDEO_OPENED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialVideoClosed
    {
        add => Listeners(eventId.INTERSTITIAL_VIDEO_CLOSED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_VIDEO_CLOSED).Remove(value);
    }

    /// <summary>
    /// Completed and closed are raised independently, each when its own native message arrives.
    /// Nothing here orders them, pairs them or fills in a missing one.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnInterstitialVideoCompleted
    {
        add => Listeners(eventId.INTERSTITIAL_VIDEO_COMPLETED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_VIDEO_COMPLETED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialVideoClicked
    {
        add => Listeners(eventId.INTERSTITIAL_VIDEO_CLICKED).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_VIDEO_CLICKED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialVideoNoFill
    {
        add => Listeners(eventId.INTERSTITIAL_VIDEO_NOFILL).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_VIDEO_NOFILL).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnInterstitialVideoError
    {
        add => Listeners(eventId.INTERSTITIAL_VIDEO_ERROR).Add(value);
        remove => Listeners(eventId.INTERSTITIAL_VIDEO_ERROR).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnRewardedVideoLoaded
    {
        add => Listeners(eventId.REWARDED_VIDEO_LOADED).Add(value);
        remove => Listeners(eventId.REWARDED_VIDEO_LOADED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnRewardedVideoOpened
    {
        add => Listeners(eventId.REWARDED_VIDEO_OPENED).Add(value);
        remove => Listeners(eventId.REWARDED_VIDEO_OPENED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnRewardedVideoClosed
    {
        add => Listeners(eventId.REWARDED_VIDEO_CLOSED).Add(value);
        remove => Listeners(eventId.REWARDED_VIDEO_CLOSED).Remove(value);
    }

    /// <summary>
    /// No state is kept between rewarded video events. A listener that grants something on
    /// completion but acts on it at closing has to remember the completion itself, because the
    /// closed event is raised the same way whether or not this one came first.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnRewardedVideoCompleted
    {
        add => Listeners(eventId.REWARDED_VIDEO_COMPLETED).Add(value);
        remove => Listeners(eventId.REWARDED_VIDEO_COMPLETED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnRewardedVideoClicked
    {
        add => Listeners(eventId.REWARDED_VIDEO_CLICKED).Add(value);
        remove => Listeners(eventId.REWARDED_VIDEO_CLICKED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnRewardedVideoNoFill
    {
        add => Listeners(eventId.REWARDED_VIDEO_NOFILL).Add(value);
        remove => Listeners(eventId.REWARDED_VIDEO_NOFILL).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnRewardedVideoError
    {
        add => Listeners(eventId.REWARDED_VIDEO_ERROR).Add(value);
        remove => Listeners(eventId.REWARDED_VIDEO_ERROR).Remove(value);
    }

    /// <summary>
    /// Playables have the same seven outcomes as the two video formats. A new outcome for a format
    /// needs an id, an event, a callback method and a table entry, and a place in setEventCallbacks
    /// if the bridge is to deliver it by delegate.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnPlayableLoaded
    {
        add => Listeners(eventId.PLAYABLE_LOADED).Add(value);
        remove => Listeners(eventId.PLAYABLE_LOADED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPlayableOpened
    {
        add => Listeners(eventId.PLAYABLE_OPENED).Add(value);
        remove => Listeners(eventId.PLAYABLE_OPENED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPlayableClosed
    {
        add => Listeners(eventId.PLAYABLE_CLOSED).Add(value);
        remove => Listeners(eventId.PLAYABLE_CLOSED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPlayableCompleted
    {
        add => Listeners(eventId.PLAYABLE_COMPLETED).Add(value);
        remove => Listeners(eventId.PLAYABLE_COMPLETED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPlayableClicked
    {
        add => Listeners(eventId.PLAYABLE_CLICKED).Add(value);
        remove => Listeners(eventId.PLAYABLE_CLICKED).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPlayableNoFill
    {
        add => Listeners(eventId.PLAYABLE_NOFILL).Add(value);
        remove => Listeners(eventId.PLAYABLE_NOFILL).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPlayableError
    {
        add => Listeners(eventId.PLAYABLE_ERROR).Add(value);
        remove => Listeners(eventId.PLAYABLE_ERROR).Remove(value);
    }

    /// <summary>
    /// Panels have five events and none for closing or completion, so HidePanel has no matching
    /// event to wait for.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnPanelLoaded
    {
        add => Listeners(eventId.PANEL_LOADED).Add(value);
        remove => Listeners(eventId.PANEL_LOADED).Remove(value);
    }

    /// <summary>
    /// The panel ids are PANEL_SHOW and PANEL_CLICK, where the other formats use OPENED and
    /// CLICKED. Take care when copying a block from another format.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnPanelShow
    {
        add => Listeners(eventId.PANEL_SHOW).Add(value);
        remove => Listeners(eventId.PANEL_SHOW).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPanelClick
    {
        add => Listeners(eventId.PANEL_CLICK).Add(value);
        remove => Listeners(eventId.PANEL_CLICK).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPanelNoFill
    {
        add => Listeners(eventId.PANEL_NOFILL).Add(value);
        remove => Listeners(eventId.PANEL_NOFILL).Remove(value);
    }

    public static event Action<LumboAdsEvent>? OnPanelError
    {
        add => Listeners(eventId.PANEL_ERROR).Add(value);
        remove => Listeners(eventId.PANEL_ERROR).Remove(value);
    }

    /// <summary>
    /// The one event not tied to an ad format. It carries the native message only; a handler that
    /// wants the model object can ask for it with GetConversionModel, which goes to the bridge.
    /// </summary>
    public static event Action<LumboAdsEvent>? OnConversionModelUpdate
    {
        add => Listeners(eventId.CONVERSION_MODEL_UPDATE).Add(value);
        remove => Listeners(eventId.CONVERSION_MODEL_UPDATE).Remove(value);
    }
    /// <summary>
    /// The callback methods are reached from the table by name and from setEventCallbacks as
    /// delegates, so the single string parameter has to suit both. They use no instance state:
    /// whichever component receives the message, the same class-wide listeners are called.
    /// </summary>
    public void OnInterstitialLoadedCallback(string message) => parseEvent(eventId.INTERSTITIAL_LOADED, message);

    public void OnInterstitialOpenedCallback(string message) => parseEvent(eventId.INTERSTITIAL_OPENED, message);

    /// <summary>
    /// setEventCallbacks passes the interstitial callbacks by position, with clicked before closed.
    /// They share one signature, so two swapped arguments would compile and raise the wrong event.
    /// </summary>
    public void OnInterstitialClickedCallback(string message) => parseEvent(eventId.INTERSTITIAL_CLICKED, message);

    public void OnInterstitialClosedCallback(string message) => parseEvent(eventId.INTERSTITIAL_CLOSED, message);

    public void OnInterstitialNoFillCallback(string message) => parseEvent(eventId.INTERSTITIAL_NOFILL, message);

    /// <summary>
    /// The error text is passed on unread. Nothing here retries the load or changes any state
    /// because of it.
    /// </summary>
    public void OnInterstitialErrorCallback(string message) => parseEvent(eventId.INTERSTITIAL_ERROR, message);

    public void OnInterstitialVideoLoadedCallback(string message) => parseEvent(eventId.INTERSTITIAL_VIDEO_LOADED, message);

    public void OnInterstitialVideoOpenedCallback(string message) => parseEvent(eventId.INTERSTITIAL_VIDEO_OPENED, message);

    /// <summary>
    /// For the video and playable formats the bridge is given closed, completed, clicked in that
    /// order, unlike the interstitial order of clicked, then closed. Keep to the order of each
    /// registration call.
    /// </summary>
    public void OnInterstitialVideoClosedCallback(string message) => parseEvent(eventId.INTERSTITIAL_VIDEO_CLOSED, message);

    public void OnInterstitialVideoCompletedCallback(string message) => parseEvent(eventId.INTERSTITIAL_VIDEO_COMPLETED, message);

    public void OnInterstitialVideoClickedCallback(string message) => parseEvent(eventId.INTERSTITIAL_VIDEO_CLICKED, message);

    public void OnInterstitialVideoNoFillCallback(string message) => parseEvent(eventId.INTERSTITIAL_VIDEO_NOFILL, message);

    public void OnInterstitialVideoErrorCallback(string message) => parseEvent(eventId.INTERSTITIAL_VIDEO_ERROR, message);

    public void OnRewardedVideoLoadedCallback(string message) => parseEvent(eventId.REWARDED_VIDEO_LOADED, message);

    public void OnRewardedVideoOpenedCallback(string message) => parseEvent(eventId.REWARDED_VIDEO_OPENED, message);

    public void OnRewardedVideoClosedCallback(string message) => parseEvent(eventId.REWARDED_VIDEO_CLOSED, message);

    /// <summary>
    /// Each native completion message raises the event again, since repeats are not filtered. A
    /// listener that must act once per video has to guard against duplicates itself.
    /// </summary>
    public void OnRewardedVideoCompletedCallback(string message) => parseEvent(eventId.REWARDED_VIDEO_COMPLETED, message);

    public void OnRewardedVideoClickedCallback(string message) => parseEvent(eventId.REWARDED_VIDEO_CLICKED, message);

    public void OnRewardedVideoNoFillCallback(string message) => parseEvent(eventId.REWARDED_VIDEO_NOFILL, message);

    public void OnRewardedVideoErrorCallback(string message) => parseEvent(eventId.REWARDED_VIDEO_ERROR, message);

    public void OnPlayableLoadedCallback(string message) => parseEvent(eventId.PLAYABLE_LOADED, message);

    public void OnPlayableOpenedCallback(string message) => parseEvent(eventId.PLAYABLE_OPENED, message);

    public void OnPlayableClosedCallback(string message) => parseEvent(eventId.PLAYABLE_CLOSED, message);

    public void OnPlayableCompletedCallback(string message) => parseEvent(eventId.PLAYABLE_COMPLETED, message);

    public void OnPlayableClickedCallback(string message) => parseEvent(eventId.PLAYABLE_CLICKED, message);

    public void OnPlayableNoFillCallback(string message) => parseEvent(eventId.PLAYABLE_NOFILL, message);

    public void OnPlayableErrorCallback(string message) => parseEvent(eventId.PLAYABLE_ERROR, message);

    /// <summary>
    /// Panel callbacks are handed over in a group of five through SetPanelEventCallbacks, in the
    /// order loaded, show, click, no fill, error.
    /// </summary>
    public void OnPanelLoadedCallback(string message) => parseEvent(eventId.PANEL_LOADED, message);

    public void OnPanelShowCallback(string message) => parseEvent(eventId.PANEL_SHOW, message);

    public void OnPanelClickCallback(string message) => parseEvent(eventId.PANEL_CLICK, message);

    public void OnPanelNoFillCallback(string message) => parseEvent(eventId.PANEL_NOFILL, message);

    public void OnPanelErrorCallback(string message) => parseEvent(eventId.PANEL_ERROR, message);

    /// <summary>
    /// Registered by a call of its own, SetConversionModelUpdated, apart from the groups for the ad
    /// formats.
    /// </summary>
    public void OnConversionModelUpdateCallback(string message) => parseEvent(eventId.CONVERSION_MODEL_UPDATE, message);
    /// <summary>Calls the listeners of the one event in subscription order; with none, builds nothing.</summary>
    public void parseEvent(eventId _event, string _message)
    {
        RunEvent<Action<LumboAdsEvent>> listeners = Listeners(_event);
        // A null native message becomes an empty string, so the event is built from non-null text.
        // The message is not inspected here, despite the method's name. No thread switch is made
        // either: Raise is called on the thread that delivered the callback.
        if (listeners.Handlers is not null) listeners.Raise(new LumboAdsEvent(_event, _message ?? ""));
    }

    /// <summary>Answers a method of the fixed table; false for any other name.</summary>
    public bool ReceiveNativeMessage(string _method, string _message)
    {
        // Names are matched exactly, including case, by the dictionary's default string
        // comparison. A null name throws instead of returning false. The table is filled through
        // the indexer, so if two name constants held the same text, the later entry would silently
        // replace the earlier one.
        if (!CALLBACK_METHODS.TryGetValue(_method, out Action<LumboAds, string>? callback)) return false;
        callback(this, _message);
        // True means that the name was known, not that anyone heard the event: with no listeners
        // parseEvent does nothing and the answer is still true.
        return true;
    }

    /// <summary>
    /// One list per event id, created with the class and never replaced, so subscribers and
    /// parseEvent work on the same objects.
    /// </summary>
    private static readonly IReadOnlyList<RunEvent<Action<LumboAdsEvent>>> LISTENERS = CreateListeners();

    /// <summary>
    /// The id's numeric value is used directly as the index, which makes the numbering of eventId
    /// part of this code's contract. An id outside the array throws.
    /// </summary>
    private static RunEvent<Action<LumboAdsEvent>> Listeners(eventId _event) => LISTENERS[(int)_event];

    private static RunEvent<Action<LumboAdsEvent>>[] CreateListeners()
    {
        // The length is the count of declared ids, so they must run from 0 without gaps. Ids 0, 1,
        // 2 give three slots that all fit; ids 0, 1, 5 would also give three slots, and looking up
        // 5 would fail.
        var listeners = new RunEvent<Action<LumboAdsEvent>>[Enum.GetValues<eventId>().Length];
        // Slot i is named after the id with value i, which matches the lookup in Listeners. With a
        // gap in the numbering, the name would be the bare number.
        for (int i = 0; i < listeners.Length; i++) listeners[i] = new RunEvent<Action<LumboAdsEvent>>(((eventId)i).ToString());
        return listeners;
    }
}
