/*
 * Builds the mediation's adapters, units and locations from the app configuration. Tick calls
 * ReadAppConfig once the configuration is ready; it settles the privacy flags first, because
 * AddNetwork filters adapters by them. Networks and locations are read next, test ads fill the
 * places left over, and BindUnits joins units to adapters last, when both lists are complete. The
 * state becomes enabled only if at least one adapter and one bound unit remain, and disabled
 * otherwise.
 */
using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using Engine.Platform;

namespace Lumbrix;

public static partial class AdServices
{
    /// <summary>Network names by configured id; ids without a name create no adapter.</summary>
    public static readonly FrozenDictionary<int, string> NETWORK_NAMES = new Dictionary<int, string>
    {
        [1] = "Chartboost",
        [3] = "SuperAwesome",
        [4] = "Kidoz",
        [5] = "AdMob",
        [6] = "ApplovinMax",
        [7] = "IronSource",
        [16] = "EngineMediation",
        [17] = "LumboAds",
        [20] = "StartApp",
        [22] = "AddApptrMediation",
        [23] = "Mintegral",
        [24] = "OdeeoPlayOn",
        [25] = "Playwire",
    }.ToFrozenDictionary();

    /// <summary>
    /// The adapters this build carries, by class name. Fixed at build time: configuration text only selects among
    /// these and never names a class to load.
    /// </summary>
    public static readonly FrozenDictionary<string, Func<AdService>> ADAPTERS = new Dictionary<string, Func<AdService>>
    {
        ["Lumbrix.IronSourceWrapper"] = () => new IronSourceWrapper(),
        ["Lumbrix.KidozWrapper"] = () => new KidozWrapper(),
        ["Lumbrix.SuperAwesomeWrapper"] = () => new SuperAwesomeWrapper(),
        ["Lumbrix.LumboAdsWrapper"] = () => new LumboAdsWrapper(),
    }.ToFrozenDictionary();

    public const int FIRST_NAMED_NETWORK = 1;
    public const int LAST_NAMED_NETWORK = 25;

    /// <summary>The adapter for a configured network id, or none.</summary>
    public static AdService? CreateAdapter(int _ad_network_id)
    {
        // Id 7 gives "IronSource", then the key "Lumbrix.IronSourceWrapper", which has a factory.
        // Id 1 has a name but no factory, id 2 has no name and id 26 is out of range, so these
        // three return null.
        if (_ad_network_id < FIRST_NAMED_NETWORK || _ad_network_id > LAST_NAMED_NETWORK) return null;
        if (!NETWORK_NAMES.TryGetValue(_ad_network_id, out string? name)) return null;
        return ADAPTERS.TryGetValue("Lumbrix." + name + "Wrapper", out Func<AdService>? create) ? create() : null;
    }

    private static void ReadAppConfig()
    {
        // Set before anything is read, so WaitForPrivacySettings is refused from here on.
        m.ad_services_initialized = true;
        AppConfigSettings settings = AppConfig.settings ?? new AppConfigSettings();
        // The overrides change the values in memory only; the player's saved answers are not
        // written by these assignments.
        if (settings.override_privacy_comp)
        {
            if (settings.override_age_settings)
            {
                m.age_over_kids_protection_limit = false;
                m.user_age = 1;
            }
            if (settings.override_data_settings) m.consent_to_collect_data = false;
        }
        // Consent does not stand while the age flag is false, so an age override alone also
        // withdraws it.
        if (!m.age_over_kids_protection_limit && m.consent_to_collect_data)
        {
            // Cleared directly as well, because SetDataCollectionConsent returns early unless
            // privacy changes are allowed. When they are, that call also saves the refusal.
            m.consent_to_collect_data = false;
            SetDataCollectionConsent(false);
        }
        Log.Info(string.Format("Initializing AdServices with age over {0}, age {1}, data {2}",
            m.age_over_kids_protection_limit ? "True" : "False", m.user_age, m.consent_to_collect_data ? "True" : "False"));

        int newState = STATE_DISABLED;
        if (settings.ads_enabled || LumbrixSettings.test_ads_enabled)
        {
            // The test switch alone gets past the outer check, but configured networks are read
            // only with ads_enabled.
            if (settings.ads_enabled) ReadNetworksAndLocations(settings);
            // Has to follow the configured locations, since it fills only the places they leave
            // open, and precede BindUnits, which gives the test units their adapter.
            SetupTestAds();
            BindUnits();
            // Counted down by Tick: a first_ad_delay of 30 holds forced ads back until more than
            // 30 seconds of frame time have passed.
            m.forced_ads_timeout = settings.first_ad_delay;
            m.next_ad_delay = settings.next_ad_delay;
            m.forced_location_delay = settings.forced_video_ad_interval;
            m.forced_location_branch_end_timeout = settings.forced_video_ad_interval;
            // Counted after BindUnits, so units whose adapter is absent or failed to start do not
            // keep the mediation enabled.
            if (m.ad_services.Count > 0 && m.unique_ads.Count > 0)
            {
                // A switch to disabled made while the adapters were starting is kept, not
                // overwritten with enabled.
                if (state == STATE_DISABLED) return;
                Log.Info("AdServices.ReadAppConfig 3");
                newState = STATE_ENABLED;
            }
        }
        state = newState;
    }

    /// <summary>A null member reads as absent: a damaged entry gives fewer adapters or units, never a failure.</summary>
    private static void ReadNetworksAndLocations(AppConfigSettings _settings)
    {
        // The network list is copied because ApplyNetworkOrder removes entries from it as ads are
        // picked. A later entry of the same type replaces the earlier one.
        foreach (AppConfigAdPriorities? entry in _settings.ad_priorities ?? new List<AppConfigAdPriorities>())
            if (entry is { type: not null, ad_networks: not null }) m.ad_priorities[entry.type] = new List<int>(entry.ad_networks);
        foreach (AppConfigAdNetwork? network in AppConfig.ad_networks ?? new List<AppConfigAdNetwork>())
            if (network?.settings is not null) AddNetwork(network, CreateAdapter);
        foreach (AppConfigLocation? location in AppConfig.ads ?? new List<AppConfigLocation>())
        {
            if (location?.ad is null) continue;
            foreach (AppConfigAd? ad in location.ad)
                if (ad is { enabled: true }) AddLocation(location.keyword ?? "", location.location_id, ad);
        }
    }

    /// <summary>Reuses the adapter of an id already present; a new one joins only when its start succeeds.</summary>
    private static void AddNetwork(AppConfigAdNetwork _network, Func<int, AdService?> _create)
    {
        // Returns before the lookup, so an adapter already present keeps its old settings.
        if (_network.settings is { enabled: false }) return;
        AdService? service = m.ad_services.Find(_s => _s.service_id == _network.ad_network_id);
        bool found = service is not null;
        service ??= _create(_network.ad_network_id);
        if (service is null) return;
        // With the age flag set, a network needs allow_no_comp to be used. The check comes before
        // SetData and Init, so a rejected new adapter is constructed but not started.
        if (m.age_over_kids_protection_limit && !_network.settings.allow_no_comp) return;
        service.SetData(_network);
        // A reused adapter only takes the new settings; Init is not run on it a second time.
        if (found) return;
        try
        {
            service.Init();
            // Reached only if Init did not throw. A failed adapter stays out of the list, and
            // BindUnits then drops its units.
            m.ad_services.Add(service);
        }
        catch (Exception e)
        {
            ReportAdapterFailure(_network.ad_network_id, VarnholdWrapper.LOG_TYPE_ADS_FAILED_INIT, "Failed to add ad service ID: " + _network.title, e);
        }
    }

    /// <summary>One unit per (network, key, type), shared by every location that names it.</summary>
    private static void AddLocation(string _keyword, int _location_id, AppConfigAd _ad)
    {
        AdLocation location = new(new AdLocationKeyword(_keyword), _location_id, _ad.campaign_id, _ad.ad_id, _ad.fill_rate, _ad.priority);
        m.ad_locations.Add(location);
        // Null reads as an empty string, so entries without a key on the same network and type
        // share one unit.
        string key = _ad.key ?? "", type = _ad.type ?? "";
        AdData? unit = m.unique_ads.Find(_u => _u.ad_network_id == _ad.ad_network_id && _u.key == key && _u.type == type);
        if (unit is null)
        {
            unit = new AdData(_ad.ad_network_id, key, _ad.key_no_comp ?? "", type, location);
            m.unique_ads.Add(unit);
        }
        else
        {
            // The last location read becomes the unit's current one; ShowAd changes it again to
            // the place being shown.
            unit.ad_location = location;
        }
        location.ad = unit;
    }

    /// <summary>A unit without an adapter leaves the list; its locations keep pointing at it and never see it load.</summary>
    private static void BindUnits()
    {
        // Runs backwards so that RemoveAt shifts only units already visited: removing index 1 of 3
        // moves just the old index 2.
        for (int i = m.unique_ads.Count - 1; i >= 0; i--)
        {
            AdData unit = m.unique_ads[i];
            AdService? service = m.ad_services.Find(_s => _s.service_id == unit.ad_network_id);
            if (service is null)
            {
                m.unique_ads.RemoveAt(i);
                continue;
            }
            unit.SetAdService(service);
            // A unit listed twice would receive each SetAdLoaded or SetAdEmpty twice.
            if (!service.ads.Contains(unit)) service.ads.Add(unit);
        }
    }

    /// <summary>
    /// While the developer switch is on: the test network, and for each of the game's places the configuration
    /// leaves unfilled an interstitial (forced places) or a video unit of it.
    /// </summary>
    public static void SetupTestAds()
    {
        if (!LumbrixSettings.test_ads_enabled) return;
        // Goes through the same checks as a configured network, including enabled and
        // allow_no_comp.
        AddNetwork(TestAdsWrapper.GetAdnetworkParameters(), _ => new TestAdsWrapper());
        int id = 0;
        foreach (AdLocationKeyword keyword in TestAdsWrapper.GAME_LOCATIONS)
        {
            // Locations added earlier in this loop are seen too, so a repeated keyword gets one
            // location.
            if (m.ad_locations.Exists(_l => _l.keyword.Equals(keyword))) continue;
            string type = AdLocation.IsLocationForced(keyword.keyword) ? AdData.TYPE_INTERSTITIAL : AdData.TYPE_VIDEO;
            id++;
            // The key depends on the type alone, so test places of one type share a single unit
            // and become ready together.
            AddLocation(keyword.keyword, id, new AppConfigAd
            {
                ad_id = id,
                ad_network_id = AdService.SERVICE_TEST_ADS,
                fill_rate = 100,
                enabled = true,
                key = "test_" + type,
                type = type,
            });
        }
    }
}
