/*
 * Plays the ad part of the simulated native library. CallStatic hands AnswerAd the methods it does
 * not treat itself, and AnswerAd picks a load, a show or a panel action by native name, or keeps a
 * one-argument call as a setting. The LocalAdAnswer in force for the ad type decides the outcome,
 * which Send reports through the callback name registered at the group's slot. Full-screen shows
 * run through advert_screen and end in Closed, while the panel stays in panel_card between calls.
 */
using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using Engine.Objects;

namespace Lumbrix;

public sealed partial class LocalLumboAdsNative
{
    public const string NO_FILL_MESSAGE = "NO_FILL";
    public const string ERROR_MESSAGE = "INTERNAL_ERROR: the simulated ad could not be served";
    public const string TIMEOUT_MESSAGE = "TIMEOUT_ERROR: the simulated ad took too long";

    /// <summary>The callback slots of one ad type, as its group was registered.</summary>
    private sealed record Group(string type, string registration, int loaded, int opened, int closed, int completed, int no_fill, int error);

    /// <summary>
    /// The numbers are positions in the name list that LumboAdsAndroid registers under the same
    /// native method: loaded 0, opened 1, clicked 2, closed 3, no fill 4, error 5. The -1 means the
    /// type has no completed event.
    /// </summary>
    private static readonly Group INTERSTITIAL = new(AdData.TYPE_INTERSTITIAL, "setStaticEvents", 0, 1, 3, -1, 4, 5);
    /// <summary>
    /// Position 4 is the clicked callback, which the record does not hold, so no fill and error are
    /// 5 and 6.
    /// </summary>
    private static readonly Group INTERSTITIAL_VIDEO = new(AdData.TYPE_INTERSTITIAL_VIDEO, "setVideoInterstitialEvents", 0, 1, 2, 3, 5, 6);
    private static readonly Group VIDEO = new(AdData.TYPE_VIDEO, "setVideoEvents", 0, 1, 2, 3, 5, 6);
    private static readonly Group PLAYABLE = new(AdData.TYPE_PLAYABLE, "setPlayableEvents", 0, 1, 2, 3, 5, 6);
    /// <summary>
    /// The panel has neither a closed nor a completed event. Send does not check for negative
    /// slots, so a -1 must not reach it.
    /// </summary>
    private static readonly Group PANEL = new(AdData.TYPE_PANEL, "setPanelEvents", 0, 1, -1, -1, 3, 4);
    private const int PANEL_CLICK_SLOT = 2;

    private static readonly FrozenDictionary<string, Group> LOADS = new Dictionary<string, Group>
    {
        ["loadInterstitial"] = INTERSTITIAL,
        ["loadInterstitialVideo"] = INTERSTITIAL_VIDEO,
        ["loadRewardedVideo"] = VIDEO,
        ["loadPlayable"] = PLAYABLE,
        ["loadPanel"] = PANEL,
    }.ToFrozenDictionary();

    /// <summary>
    /// The panel is left out because Show ends in Closed, which sends the closed slot unchecked,
    /// and the panel's is -1.
    /// </summary>
    private static readonly FrozenDictionary<string, Group> SHOWS = new Dictionary<string, Group>
    {
        ["showInterstitial"] = INTERSTITIAL,
        ["showInterstitialVideo"] = INTERSTITIAL_VIDEO,
        ["showRewardedVideo"] = VIDEO,
        ["showPlayable"] = PLAYABLE,
    }.ToFrozenDictionary();

    public const string NETWORK_NAME = "LumboAds";

    /// <summary>How long each full-screen type runs before it counts as watched, in seconds.</summary>
    public static readonly FrozenDictionary<string, float> COUNTDOWN = new Dictionary<string, float>
    {
        [AdData.TYPE_INTERSTITIAL] = 5f,
        [AdData.TYPE_INTERSTITIAL_VIDEO] = 10f,
        [AdData.TYPE_VIDEO] = 15f,
        [AdData.TYPE_PLAYABLE] = 12f,
    }.ToFrozenDictionary();

    /// <summary>
    /// Puts a full-screen advert up for (ad type, place) and reports once whether it was watched to the end; false
    /// when it could not go up. The advert card under the hold unless set otherwise.
    /// </summary>
    public Func<string, string, Action<bool>, bool> advert_screen { get; set; } = AdvertCardScreen;

    /// <summary>The cross-promotion card on screen; none while hidden.</summary>
    public PromoPanelCard? panel_card { get; private set; }

    /// <summary>
    /// The return value is always null; outcomes arrive later as callbacks. The settings branch
    /// comes last and takes only one-argument calls: setPlatformName is kept under its own name,
    /// while print, with two arguments, changes nothing here.
    /// </summary>
    private object? AnswerAd(string _method, object?[] _args)
    {
        if (LOADS.TryGetValue(_method, out Group? loading)) Load(loading);
        else if (SHOWS.TryGetValue(_method, out Group? showing)) Show(showing);
        else if (_method == "showPanel") ShowPanel(_args);
        else if (_method == "hidePanel") HidePanel(_args.Length > 2 && _args[2] is true);
        else if (_args.Length == 1) settings[_method] = _args[0];
        return null;
    }

    /// <summary>
    /// An answer set for this type wins; otherwise the one given to the constructor applies.
    /// </summary>
    private LocalAdAnswer AnswerFor(string _type) => answers.GetValueOrDefault(_type, fill);

    private void Load(Group _group)
    {
        // Never has no case, so the load stays without any callback.
        switch (AnswerFor(_group.type))
        {
            case LocalAdAnswer.Loaded: Send(_group.registration, _group.loaded, ""); break;
            case LocalAdAnswer.NoFill: Send(_group.registration, _group.no_fill, NO_FILL_MESSAGE); break;
            case LocalAdAnswer.Error: Send(_group.registration, _group.error, ERROR_MESSAGE); break;
            case LocalAdAnswer.TimeoutError: Send(_group.registration, _group.error, TIMEOUT_MESSAGE); break;
        }
    }

    private void Show(Group _group)
    {
        switch (AnswerFor(_group.type))
        {
            case LocalAdAnswer.Loaded:
                // Opened is sent only after the screen reports that it went up. A refusal gives an
                // error instead, with no opened event.
                if (!advert_screen(_group.type, ShowingPlace(), _watched => Closed(_group, _watched)))
                {
                    Send(_group.registration, _group.error, ERROR_MESSAGE);
                    break;
                }
                Send(_group.registration, _group.opened, "");
                break;
            // A show without fill is reported in the error slot; the no-fill slot is used only by
            // loads.
            case LocalAdAnswer.NoFill:
            case LocalAdAnswer.Error:
                Send(_group.registration, _group.error, ERROR_MESSAGE);
                break;
            case LocalAdAnswer.TimeoutError:
                Send(_group.registration, _group.error, TIMEOUT_MESSAGE);
                break;
        }
    }

    /// <summary>
    /// Completed goes out before closed, so a watched video sends two messages and an abandoned one
    /// only closed. An interstitial sends only closed either way, as its completed slot is -1.
    /// </summary>
    private void Closed(Group _group, bool _watched)
    {
        if (_watched && _group.completed >= 0) Send(_group.registration, _group.completed, "");
        Send(_group.registration, _group.closed, "");
    }

    /// <summary>
    /// A type missing from COUNTDOWN gets a countdown of 0 seconds. A null result from Start means
    /// the card did not go up, which Show turns into an error.
    /// </summary>
    private static bool AdvertCardScreen(string _type, string _place, Action<bool> _closed) =>
        AdvertShow.Start(new AdvertRequest(NETWORK_NAME, _type, _place, COUNTDOWN.GetValueOrDefault(_type)), new AdvertClosing(_closed)) is not null;

    /// <summary>The place the mediation is showing for, only to name it on the advert.</summary>
    private static string ShowingPlace()
    {
        foreach (AdService service in AdServices.ad_services)
            if (service.service_id == AdService.SERVICE_LUMBOADS && service.location_showing is { } location) return location.keyword.keyword;
        return "";
    }

    private void ShowPanel(object?[] _args)
    {
        if (AnswerFor(AdData.TYPE_PANEL) != LocalAdAnswer.Loaded)
        {
            Send(PANEL.registration, PANEL.error, ERROR_MESSAGE);
            return;
        }
        // The third argument is the animation flag and the fourth the offset object; when either
        // is missing, the panel appears without a slide or at offset 0.
        bool animated = _args.Length > 2 && _args[2] is true;
        NativeHandle? offset = _args.Length > 3 ? _args[3] as NativeHandle : null;
        int x = offset is null ? 0 : FieldOf(offset, "x") ?? 0;
        int y = offset is null ? 0 : FieldOf(offset, "y") ?? 0;
        // A card that still exists is reused, so a second show moves it instead of stacking
        // another on top.
        if (!EngineObject.Exists(panel_card)) panel_card = PromoPanelCard.Build(() => Send(PANEL.registration, PANEL_CLICK_SLOT, ""));
        panel_card!.Show(animated, x, y);
        Send(PANEL.registration, PANEL.opened, "");
    }

    private void HidePanel(bool _animated)
    {
        if (!EngineObject.Exists(panel_card)) return;
        panel_card!.Hide(_animated);
        // Forgotten at once, even while the slide-out still runs, so that a show during the slide
        // builds a new card instead of reusing one about to be destroyed.
        panel_card = null;
    }
}
