/*
 * Stores event callbacks in one array whose indexes follow SLOT_NAMES. Each setter passes its
 * callbacks to Keep with the first index of its group, and GetSlot finds a callback again by its
 * slot name. The array sits behind a static field, so instances share it and a later registration
 * replaces an earlier one. Callbacks are only stored and handed out here, not invoked.
 */
using System;
using System.Collections.Generic;
using Engine.Loop;

namespace Lumbrix;

/// <summary>
/// The bridge for the other mobile target: it keeps the callbacks it is handed in its slots and sends nothing.
/// </summary>
public sealed class LumboAdsIOS : ILumboAdsBridge
{
    /// <summary>
    /// The ad event names down to PANEL_ERROR run in the same order as the first 32 entries of
    /// SLOT_NAMES; INTERSTITIAL_VIDEO_LOADED, for example, is the seventh name and belongs to slot
    /// 6.
    /// </summary>
    public const string INTERSTITIAL_LOADED = "INTERSTITIAL_LOADED";
    public const string INTERSTITIAL_OPENED = "INTERSTITIAL_OPENED";
    public const string INTERSTITIAL_CLICKED = "INTERSTITIAL_CLICKED";
    public const string INTERSTITIAL_CLOSED = "INTERSTITIAL_CLOSED";
    public const string INTERSTITIAL_NOFILL = "INTERSTITIAL_NOFILL";
    public const string INTERSTITIAL_ERROR = "INTERSTITIAL_ERROR";
    public const string INTERSTITIAL_VIDEO_LOADED = "INTERSTITIAL_VIDEO_LOADED";
    public const string INTERSTITIAL_VIDEO_OPENED = "INTERSTITIAL_VIDEO_OPENED";
    public const string INTERSTITIAL_VIDEO_CLOSED = "INTERSTITIAL_VIDEO_CLOSED";
    public const string INTERSTITIAL_VIDEO_COMPLETED = "INTERSTITIAL_VIDEO_COMPLETED";
    public const string INTERSTITIAL_VIDEO_CLICKED = "INTERSTITIAL_VIDEO_CLICKED";
    public const string INTERSTITIAL_VIDEO_NOFILL = "INTERSTITIAL_VIDEO_NOFILL";
    public const string INTERSTITIAL_VIDEO_ERROR = "INTERSTITIAL_VIDEO_ERROR";
    public const string REWARDED_VIDEO_LOADED = "REWARDED_VIDEO_LOADED";
    public const string REWARDED_VIDEO_OPENED = "REWARDED_VIDEO_OPENED";
    public const string REWARDED_VIDEO_CLOSED = "REWARDED_VIDEO_CLOSED";
    public const string REWARDED_VIDEO_COMPLETED = "REWARDED_VIDEO_COMPLETED";
    public const string REWARDED_VIDEO_CLICKED = "REWARDED_VIDEO_CLICKED";
    public const string REWARDED_VIDEO_NOFILL = "REWARDED_VIDEO_NOFILL";
    public const string REWARDED_VIDEO_ERROR = "REWARDED_VIDEO_ERROR";
    public const string PLAYABLE_LOADED = "PLAYABLE_LOADED";
    public const string PLAYABLE_OPENED = "PLAYABLE_OPENED";
    public const string PLAYABLE_CLOSED = "PLAYABLE_CLOSED";
    public const string PLAYABLE_COMPLETED = "PLAYABLE_COMPLETED";
    public const string PLAYABLE_CLICKED = "PLAYABLE_CLICKED";
    public const string PLAYABLE_NOFILL = "PLAYABLE_NOFILL";
    public const string PLAYABLE_ERROR = "PLAYABLE_ERROR";
    public const string PANEL_LOADED = "PANEL_LOADED";
    public const string PANEL_SHOW = "PANEL_SHOW";
    public const string PANEL_CLICK = "PANEL_CLICK";
    public const string PANEL_NOFILL = "PANEL_NOFILL";
    public const string PANEL_ERROR = "PANEL_ERROR";
    public const string CONVERSION_MODEL_UPDATED = "CONVERSION_MODEL_UPDATED";

    /// <summary>The callback slots in id order: the 32 ad events, then the production-app-id request and the model update.</summary>
    public static readonly IReadOnlyList<string> SLOT_NAMES =
    [
        "OnInterstitialLoadedCallback", "OnInterstitialOpenedCallback", "OnInterstitialClickedCallback",
        "OnInterstitialClosedCallback", "OnInterstitialNoFillCallback", "OnInterstitialErrorCallback",
        "OnInterstitialVideoLoadedCallback", "OnInterstitialVideoOpenedCallback", "OnInterstitialVideoClosedCallback",
        "OnInterstitialVideoCompletedCallback", "OnInterstitialVideoClickedCallback", "OnInterstitialVideoNoFillCallback",
        "OnInterstitialVideoErrorCallback",
        "OnRewardedVideoLoadedCallback", "OnRewardedVideoOpenedCallback", "OnRewardedVideoClosedCallback",
        "OnRewardedVideoCompletedCallback", "OnRewardedVideoClickedCallback", "OnRewardedVideoNoFillCallback",
        "OnRewardedVideoErrorCallback",
        "OnPlayableLoadedCallback", "OnPlayableOpenedCallback", "OnPlayableClosedCallback", "OnPlayableCompletedCallback",
        "OnPlayableClickedCallback", "OnPlayableNoFillCallback", "OnPlayableErrorCallback",
        "OnPanelLoadedCallback", "OnPanelShowCallback", "OnPanelClickCallback", "OnPanelNoFillCallback", "OnPanelErrorCallback",
        "OnProductionAppIdRequest", "OnConversionModelUpdated",
    ];

    /// <summary>
    /// Each start is the previous start plus the size of the previous group: 6 interstitial events,
    /// then 7 each for interstitial video, rewarded video and playable, then 5 for the panel,
    /// giving 6, 13, 20, 27 and 32. Adding or moving an entry in SLOT_NAMES means recalculating
    /// these.
    /// </summary>
    private const int FIRST_INTERSTITIAL_VIDEO = 6;
    private const int FIRST_REWARDED_VIDEO = 13;
    private const int FIRST_PLAYABLE = 20;
    private const int FIRST_PANEL = 27;
    private const int PRODUCTION_APP_ID_SLOT = 32;
    private const int CONVERSION_MODEL_SLOT = 33;

    /// <summary>
    /// Static initialisers run in textual order, so SLOT_NAMES, which gives the array its length,
    /// is set before this field.
    /// </summary>
    private static readonly RunState<Slots> run = new();

    /// <summary>The callback kept in the named slot, or none.</summary>
    public static EventCallbackDelegate? GetSlot(string _name)
    {
        // The comparison is exact and case-sensitive, and the index of the name is also the index
        // of the slot.
        for (int i = 0; i < SLOT_NAMES.Count; i++)
            if (SLOT_NAMES[i] == _name) return run.Value.slots[i];
        // An unknown name gives null just as an empty slot does, so the caller can't tell the two
        // apart.
        return null;
    }

    /// <summary>
    /// Callbacks are matched by position: loaded, opened, clicked, closed, no fill, error. Clicked
    /// comes third here.
    /// </summary>
    public void SetInterstitialEventCallbacks(params EventCallbackDelegate[] _callbacks) => Keep(0, _callbacks);

    /// <summary>
    /// Seven positions: loaded, opened, closed, completed, clicked, no fill, error. The rewarded
    /// video and playable setters use the same order.
    /// </summary>
    public void SetInterstitialVideoEventCallbacks(params EventCallbackDelegate[] _callbacks) => Keep(FIRST_INTERSTITIAL_VIDEO, _callbacks);

    public void SetRewardedVideoEventCallbacks(params EventCallbackDelegate[] _callbacks) => Keep(FIRST_REWARDED_VIDEO, _callbacks);

    public void SetPlayableEventCallbacks(params EventCallbackDelegate[] _callbacks) => Keep(FIRST_PLAYABLE, _callbacks);

    /// <summary>
    /// Five positions: loaded, show, click, no fill, error.
    /// </summary>
    public void SetPanelEventCallbacks(params EventCallbackDelegate[] _callbacks) => Keep(FIRST_PANEL, _callbacks);

    public void SetProductionAppIdRequest(EventCallbackDelegate _callback) => Keep(PRODUCTION_APP_ID_SLOT, [_callback]);

    public void SetConversionModelUpdated(EventCallbackDelegate _callback) => Keep(CONVERSION_MODEL_SLOT, [_callback]);

    public void SetIsCappingEnabled(bool _value) => throw new NotImplementedException("LumboAdsIOS.SetIsCappingEnabled");

    public bool GetIsCappingEnabled() => throw new NotImplementedException("LumboAdsIOS.GetIsCappingEnabled");

    /// <summary>
    /// Writes the callbacks side by side from _first on. A shorter list leaves the group's
    /// remaining slots as they were. Only the end of the array is checked, not the end of the
    /// group, so callers must keep to the group's size: a seventh callback given from index 0 would
    /// land in slot 6, the interstitial video's loaded slot.
    /// </summary>
    private static void Keep(int _first, EventCallbackDelegate[] _callbacks)
    {
        EventCallbackDelegate?[] slots = run.Value.slots;
        for (int i = 0; i < _callbacks.Length && _first + i < slots.Length; i++) slots[_first + i] = _callbacks[i];
    }

    private sealed class Slots
    {
        /// <summary>
        /// Sized from SLOT_NAMES, so each name has exactly one slot; entries are null until a
        /// setter fills them.
        /// </summary>
        public readonly EventCallbackDelegate?[] slots = new EventCallbackDelegate?[SLOT_NAMES.Count];
    }
}
