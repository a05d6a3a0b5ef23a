using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Loop;
using Engine.Objects;
using Lumbrix.Ads;

namespace Lumbrix;

/// <summary>
/// The one front of the maker's own ad service: forwards settings, loads, shows and panel requests to the platform
/// bridge and raises the native side's callbacks as events. All its state is class-wide; the registered component
/// only names the object the native side answers to.
/// </summary>
public sealed partial class LumboAds : Behaviour
{
    private static readonly RunState<Front> run = new();

    private static Front f => run.Value;

    public static LumboAds? instance => f.instance;

    /// <summary>The platform bridge; every operation is skipped while it is absent.</summary>
    public static ILumboAdsBridge? lumboAds
    {
        get => f.lumboAds;
        set => f.lumboAds = value;
    }

    public static bool is_initialized => f.is_initialized;

    /// <summary>Completed with true by the first <see cref="Init"/>.</summary>
    public static Task<bool> initialization_completion => f.initialization_completion.Task;

    public static AdOffset panel_offset => f.panel_offset;

    /// <summary>The first component registers and stays across loads; one on another object removes that object.</summary>
    protected override void OnCreate()
    {
        if (f.instance is { } registered)
        {
            if (registered.GameObject != GameObject) GameObject.DestroyImmediate(GameObject);
            return;
        }
        f.instance = this;
        GameObject.KeepAcrossLoads(GameObject);
    }

    public void InitNativeBridge()
    {
        if (lumboAds is null || instance is null) return;
        lumboAds.InitNativeBridge(instance.GameObject.Name);
        setEventCallbacks();
    }

    public void setEventCallbacks()
    {
        if (lumboAds is not { } bridge) return;
        bridge.SetInterstitialEventCallbacks(OnInterstitialLoadedCallback, OnInterstitialOpenedCallback, OnInterstitialClickedCallback,
            OnInterstitialClosedCallback, OnInterstitialNoFillCallback, OnInterstitialErrorCallback);
        bridge.SetInterstitialVideoEventCallbacks(OnInterstitialVideoLoadedCallback, OnInterstitialVideoOpenedCallback,
            OnInterstitialVideoClosedCallback, OnInterstitialVideoCompletedCallback, OnInterstitialVideoClickedCallback,
            OnInterstitialVideoNoFillCallback, OnInterstitialVideoErrorCallback);
        bridge.SetRewardedVideoEventCallbacks(OnRewardedVideoLoadedCallback, OnRewardedVideoOpenedCallback, OnRewardedVideoClosedCallback,
            OnRewardedVideoCompletedCallback, OnRewardedVideoClickedCallback, OnRewardedVideoNoFillCallback, OnRewardedVideoErrorCallback);
        bridge.SetPlayableEventCallbacks(OnPlayableLoadedCallback, OnPlayableOpenedCallback, OnPlayableClosedCallback,
            OnPlayableCompletedCallback, OnPlayableClickedCallback, OnPlayableNoFillCallback, OnPlayableErrorCallback);
        bridge.SetPanelEventCallbacks(OnPanelLoadedCallback, OnPanelShowCallback, OnPanelClickCallback, OnPanelNoFillCallback,
            OnPanelErrorCallback);
        bridge.SetConversionModelUpdated(OnConversionModelUpdateCallback);
    }

    public void initSharedData(string _suite_name) => lumboAds?.InitSharedData(_suite_name);

    /// <summary>Initialises the native side once; the operations waiting for it then run in the order they asked.</summary>
    public void Init()
    {
        if (f.is_initialized || lumboAds is null) return;
        lumboAds.Init();
        f.is_initialized = true;
        f.initialization_completion.TrySetResult(true);
        List<Action> waiting = new(f.waiting);
        f.waiting.Clear();
        foreach (Action resume in waiting) resume();
    }

    public void TrackInstall() => lumboAds?.TrackInstall();

    public void Print(string _tag, string _message) => lumboAds?.Print(_tag, _message);

    public ConversionModel? GetConversionModel() => lumboAds?.GetConversionModel();

    private sealed class Front
    {
        public LumboAds? instance;
        public ILumboAdsBridge? lumboAds = new LumboAdsAndroid();
        public bool is_initialized;
        public readonly TaskCompletionSource<bool> initialization_completion = new();
        public readonly List<Action> waiting = new();
        public AdOffset panel_offset = AdOffset.GetDefault();
    }
}
