/*
 * Decides whether a place may show an ad, picks the unit and starts it. ShowAd checks CanShowAd,
 * takes the ordered entries from SelectLocations and offers them to their adapters until one
 * accepts. Only then does it record the active service and callback and enter the showing state,
 * which Tick later ends. Forced places also depend on two countdowns that Tick lowers and the
 * Reset methods raise.
 */
using System;
using System.Collections.Generic;
using Engine.Platform;

namespace Lumbrix;

public static partial class AdServices
{
    public const string FULL_BUNDLE_POSTFIX = ".full";

    /// <summary>Exclusive upper bound of the fill-rate draw.</summary>
    public const int FILL_RATE_DRAW_RANGE = 65535;

    public static bool CanShowAd(AdLocationKeyword _location)
    {
        if (state != STATE_ENABLED) return false;
        string keyword = _location.keyword;
        bool forced = AdLocation.IsLocationForced(keyword);
        if (forced && !CanShowForcedAd(keyword)) return false;
        // In the full bundle only soft places may show ads.
        if (AppConfig.bundle_id_postfix == FULL_BUNDLE_POSTFIX && !AdLocation.IsLocationSoft(keyword)) return false;
        AppConfigSettings settings = AppConfig.settings ?? new AppConfigSettings();
        foreach (AdLocation location in m.ad_locations)
        {
            string? type = location.ad?.type;
            // The or-patterns all belong to the type test, so the three types are skipped only
            // while interstitials are disabled.
            if (!settings.interstitial_ads_enabled && type is AdData.TYPE_INTERSTITIAL or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_STATIC) continue;
            if (!settings.rewarded_ads_enabled && type == AdData.TYPE_VIDEO) continue;
            if (location.keyword.keyword == keyword && IsReady(location)) return !forced || CanShowForcedAd(keyword);
        }
        return false;
    }

    public static bool CanShowForcedAd(string _location)
    {
        if (!AdLocation.IsLocationForced(_location)) return false;
        // The branch end needs both countdowns below zero, other forced places only the general
        // one. A countdown at exactly 0 still blocks.
        if (_location == AdLocation.KEYWORD_BRANCH_END.keyword)
            return m.forced_location_branch_end_timeout < 0 && m.forced_ads_timeout < 0;
        return m.forced_ads_timeout < 0;
    }

    /// <summary>The ready entries of a place, best first: by priority, then a fill-rate draw, then the type's network order.</summary>
    public static List<AdLocation> SelectLocations(string _location_keyword)
    {
        List<AdLocation> candidates = m.ad_locations.FindAll(_l => _l.keyword.keyword == _location_keyword && IsReady(_l));
        // The later steps read the first candidate, so an empty list must not reach them. A single
        // candidate also leaves the network order unused.
        if (candidates.Count <= 1) return candidates;
        // Each step may put another entry in front of the last one's choice, so the network order,
        // applied last, has the final say.
        SortByPriority(candidates);
        ApplyFillRate(candidates);
        ApplyNetworkOrder(candidates);
        return candidates;
    }

    /// <summary>
    /// True means an adapter took the ad and the callback is now pending. On false the callback is
    /// dropped without being called, so the caller has to handle the refusal itself.
    /// </summary>
    public static bool ShowAd(AdLocationKeyword _location, OnAdFinished? _callback)
    {
        if (state != STATE_ENABLED || !CanShowAd(_location)) return false;
        foreach (AdLocation candidate in SelectLocations(_location.keyword))
        {
            // Neither value is null here, because SelectLocations keeps only entries that pass
            // IsReady.
            AdData unit = candidate.ad!;
            AdService service = unit.ad_service!;
            // A unit can serve several places, so it is pointed at this one before the adapter
            // copies its location.
            unit.UpdateAdLocation(candidate);
            try
            {
                // A refusal or an exception moves on to the next candidate instead of failing the
                // request.
                if (!service.ShowAd(unit)) continue;
            }
            catch (Exception e)
            {
                ReportAdapterFailure(service.service_id, VarnholdWrapper.LOG_TYPE_ADS_FAILED_SHOW, "Failed to show ad from ad service ID: " + service.title, e);
                continue;
            }
            m.start_show_ad = Clock.Now;
            Log.Info("AdServices.ShowAd, service: " + service.service_id + ", no_comp: " + (m.age_over_kids_protection_limit ? "True" : "False")
                + ", data: " + (m.consent_to_collect_data ? "True" : "False"));
            m.active_service = service;
            if (_location.keyword == AdLocation.KEYWORD_BRANCH_END.keyword) ResetForcedLocationBranchEndTimeout();
            m.callback = _callback;
            state = STATE_SHOWING_AD;
            return true;
        }
        return false;
    }

    /// <summary>The console's direct show of a unit: its adapter counts as the one showing, so the game is silent while it does.</summary>
    public static void SetActiveService(AdService _service) => m.active_service = _service;

    /// <summary>
    /// Raises the countdown but never shortens it: with a delay of 90, a remaining -5 becomes 90
    /// while 120 stays 120.
    /// </summary>
    public static void ResetForcedAdTimeout() => m.forced_ads_timeout = Math.Max(m.forced_ads_timeout, m.next_ad_delay);

    public static void ResetForcedLocationBranchEndTimeout() =>
        m.forced_location_branch_end_timeout = Math.Max(m.forced_location_branch_end_timeout, m.forced_location_delay);

    /// <summary>
    /// A missing unit or adapter fails the pattern, so it reads as not ready.
    /// </summary>
    private static bool IsReady(AdLocation _location) =>
        _location.ad is { state: AdData.STATE_LOADED, ad_service.state: AdService.STATE_ENABLED };

    /// <summary>Stable: neighbours swap only when the later one is strictly lower.</summary>
    private static void SortByPriority(List<AdLocation> _candidates)
    {
        bool swapped = true;
        while (swapped)
        {
            swapped = false;
            for (int i = 0; i + 1 < _candidates.Count; i++)
            {
                if (_candidates[i + 1].priority >= _candidates[i].priority) continue;
                (_candidates[i], _candidates[i + 1]) = (_candidates[i + 1], _candidates[i]);
                swapped = true;
            }
        }
    }

    private static void ApplyFillRate(List<AdLocation> _candidates)
    {
        double sum = 0;
        foreach (AdLocation c in _candidates) sum += c.fill_rate;
        int r = RandomSource.Range(0, FILL_RATE_DRAW_RANGE);
        // For rates 100 and 300 and a draw of 32768 the threshold is 400 * 32768 / 65536 = 200.
        // The running total is 100, then 400, so the second entry is swapped to the front. A draw
        // of 16384 gives 100, and the first stays.
        double threshold = sum * r / 65536.0;
        double total = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            total += _candidates[i].fill_rate;
            if (total < threshold) continue;
            if (i > 0) (_candidates[0], _candidates[i]) = (_candidates[i], _candidates[0]);
            return;
        }
    }

    /// <summary>The type's network list is used up across shows; only a new configuration read refills it.</summary>
    private static void ApplyNetworkOrder(List<AdLocation> _candidates)
    {
        // Uses the type of the entry the draw put first; a type without a configured order keeps
        // the draw's result.
        if (!m.ad_priorities.TryGetValue(_candidates[0].ad!.type, out List<int>? order)) return;
        for (int n = 0; n < order.Count; n++)
        {
            int index = _candidates.FindIndex(_c => _c.ad!.ad_network_id == order[n]);
            if (index < 0) continue;
            // One entry is used per selection, and networks without a candidate stay listed. With
            // order 7, 4 and only network 4 ready, 4 is removed and 7 remains for a later pick.
            order.RemoveAt(n);
            if (index > 0) (_candidates[0], _candidates[index]) = (_candidates[index], _candidates[0]);
            return;
        }
    }
}
