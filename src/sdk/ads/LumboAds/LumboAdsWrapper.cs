using System;
using Engine.Loop;
using Engine.Objects;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>
/// The adapter of the maker's own ad service (network 17): sets the front up from the configuration's settings,
/// serves five ad types, maps the front's events onto the units and the completion rule, and adds the service's
/// console tab.
/// </summary>
public sealed partial class LumboAdsWrapper : AdService
{
    /// <summary>The shared-data group of the maker's apps, on platforms that have one.</summary>
    public const string shared_data_name = "group.com.lumbrix.shared";

    public const string DEBUG_PREFIX = "LumboAds: ";

    private static readonly RunEvent<Action<ConversionModel?>> conversionModelUpdated = new(nameof(ConversionModelUpdatedEvent));

    /// <summary>Whether the ad on screen counts as completed so far.</summary>
    public bool completed;

    public LumboAdsWrapper()
    {
        service_id = SERVICE_LUMBOADS;
        completed = false;
    }

    /// <summary>Raised with the service's current conversion model each time the service says it changed.</summary>
    public static event Action<ConversionModel?>? ConversionModelUpdatedEvent
    {
        add => conversionModelUpdated.Add(value);
        remove => conversionModelUpdated.Remove(value);
    }

    /// <summary>Needs the front on the SDK's root; without it the start fails and the mediation leaves this network out.</summary>
    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.LumboAds);
        LumboAds front = LumboAds.instance ?? throw new InvalidOperationException("the own ad service's front is missing");
        front.InitNativeBridge();
        AppConfigSettings settings = AppConfig.settings ?? new AppConfigSettings();
        front.SetDebugMode(SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.LumboAds) || settings.lumbo_ads_debug_enabled);
        foreach ((string _, Action<LumboAds, AppConfigSettings> apply) in SETTINGS) apply(front, settings);
        if (!string.IsNullOrEmpty(shared_data_name)) front.initSharedData(shared_data_name);
        front.Init();
        Subscribe();
        if (SavedData.first_run) front.TrackInstall();
        DebugLog("Initialization sucessful");
        AddDebugConsoleTab(TAB_ATTEMPTS);
        state = STATE_ENABLED;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _ad_load_preferences)
    {
        if (_ad.state != AdData.STATE_EMPTY || LumboAds.instance is not { } front) return false;
        try
        {
            Action? load = _ad.type switch
            {
                AdData.TYPE_INTERSTITIAL => Loading(_ad, "Load interstitial ad", front.LoadInterstitial),
                AdData.TYPE_INTERSTITIAL_VIDEO => Loading(_ad, "Load interstitial video ad", front.LoadInterstitialVideo),
                AdData.TYPE_VIDEO => Loading(_ad, "Load video ad", front.LoadRewardedVideo),
                AdData.TYPE_PLAYABLE => Loading(_ad, "Load playable ad", front.LoadPlayable),
                AdData.TYPE_PANEL => Loading(_ad, "Load panel ad", front.LoadPanel),
                _ => null,
            };
            if (load is null) return false;
            load();
            return true;
        }
        catch (Exception e)
        {
            DebugLog("LoadAd exception: " + e.Message, false);
            Isolation.Record(GetType(), nameof(LoadAd), e);
            return false;
        }
    }

    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        if (LumboAds.instance is not { } front) return false;
        try
        {
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    DebugLog("Show interstitial ad");
                    _ad.SetEmpty();
                    return Showing(front.ShowInterstitial);
                case AdData.TYPE_INTERSTITIAL_VIDEO:
                    DebugLog("Show interstitial video ad");
                    EmptyVideoCache();
                    return Showing(front.ShowInterstitialVideo);
                case AdData.TYPE_VIDEO:
                    DebugLog("Show video ad");
                    EmptyVideoCache();
                    return Showing(front.ShowRewardedVideo);
                case AdData.TYPE_PLAYABLE:
                    DebugLog("Show playable ad");
                    SetAdEmpty(null, AdData.TYPE_PLAYABLE);
                    return Showing(front.ShowPlayable);
                case AdData.TYPE_PANEL:
                    // The panel stays beside the game: no showing state, no callback; the panel controller tracks it.
                    DebugLog("Show panel ad");
                    front.ShowPanel(true);
                    return false;
                default:
                    return false;
            }
        }
        catch (Exception e)
        {
            DebugLog("ShowAd exception: " + e.Message, false);
            Isolation.Record(GetType(), nameof(ShowAd), e);
            return false;
        }
    }

    public override void HidePanelAd(bool _show_animation)
    {
        DebugLog("Hide panel ad");
        LumboAds.instance?.HidePanel(_show_animation);
    }

    private Action Loading(AdData _ad, string _line, Action _load) => () =>
    {
        DebugLog(_line);
        _ad.SetStartedLoading();
        _load();
    };

    private bool Showing(Action _show)
    {
        state = STATE_SHOWING_AD;
        _show();
        return true;
    }

    /// <summary>Rewarded and interstitial videos share one cache: showing either empties both.</summary>
    private void EmptyVideoCache()
    {
        SetAdEmpty(null, AdData.TYPE_VIDEO);
        SetAdEmpty(null, AdData.TYPE_INTERSTITIAL_VIDEO);
    }

    /// <summary>Lines begin with the network's name; the two exception lines have no colon after it.</summary>
    private static void DebugLog(string _text, bool _colon = true) =>
        SDKDebug.Log(SDKDebug.ServiceName.LumboAds, (_colon ? DEBUG_PREFIX : "LumboAds ") + _text);
}
