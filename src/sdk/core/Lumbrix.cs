using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>
/// The SDK's root on the start scene: the one place that starts the SDK's static services, once per process and in a
/// fixed order, and drives them every frame in the same order. A root that arrives with a reload of the start scene
/// destroys itself before touching anything.
/// </summary>
[HookOrder(SdkOrder.ROOT)]
public sealed class Lumbrix : Behaviour
{
    /// <summary>The name of the SDK root's object, by which the SDK finds it.</summary>
    public const string ROOT_NAME = "Lumbrix";
    public const string AD_OVERLAY_NAME = "AdOverlay";
    public const string PACKAGE_VERSION = "2021-02-25";
    public const string LOADER_PAGE = "Loader";

    private static readonly RunState<Root> run = new();

    public static Lumbrix? instance
    {
        get => run.Value.instance;
        private set => run.Value.instance = value;
    }

    /// <summary>The child shown while an ad plays; none when the scene has no such child.</summary>
    public static Transform? adOverlay
    {
        get => run.Value.adOverlay;
        private set => run.Value.adOverlay = value;
    }

    public FPSTracker? fps_tracker { get; private set; }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        adOverlay = Transform.Find(AD_OVERLAY_NAME);
        SetOverlay(false);
        instance = this;
        GameObject.KeepAcrossLoads(GameObject);
        Init();
    }

    private void Init()
    {
        Log.Info("Bundle ID: " + SystemUtils.GetBundleID() + ", platform: " + Application.Platform + ", package version: " + PACKAGE_VERSION);
        SavedData.Init();
        FileWrapper.EnsureInstance();
        AppConfig.Init();
        ABTesting.Init();
        AdServices.Init();
        GoogleAnalytics.Init();
        fps_tracker = new FPSTracker();
        fps_tracker.Init();
        GoogleAnalytics.TrackPageview(LOADER_PAGE);
        SDKDebug.InitDebugService(SDKDebug.ServiceName.StatsTracker);
        frameSteps = FrameSteps();
    }

    /// <summary>
    /// The root's frame, in order: the services, the frame-rate sampler, then the ad overlay, shown exactly while an
    /// ad plays. Each step runs whatever an earlier one threw this frame.
    /// </summary>
    internal (string Call, Action Run)[] frameSteps = Array.Empty<(string, Action)>();

    private (string Call, Action Run)[] FrameSteps() =>
    [
        ("SavedData.Tick", () => SavedData.Tick()),
        ("AppConfig.Tick", () => AppConfig.Tick()),
        ("ABTesting.Tick", () => ABTesting.Tick()),
        ("AdServices.Tick", () => AdServices.Tick()),
        ("GoogleAnalytics.Tick", () => GoogleAnalytics.Tick()),
        ("FPSTracker.Tick", () => fps_tracker?.Tick()),
        (nameof(SetOverlay), () => SetOverlay(AdServices.state == AdServices.STATE_SHOWING_AD)),
    ];

    protected override void Tick()
    {
        if (!ReferenceEquals(instance, this)) return;
        foreach ((string call, Action run) in frameSteps) Isolation.Run(run, GameObject, call);
    }

    /// <summary>Touches the scene only when the overlay's own flag must change.</summary>
    public static void SetOverlay(bool _active)
    {
        if (adOverlay == null || adOverlay.GameObject.ActiveSelf == _active) return;
        adOverlay.GameObject.SetActive(_active);
    }

    protected override void OnAppPause(bool paused) => AdServices.OnApllicationPause(paused);

    /// <summary>Writes the whole store, changed or not, and waits a bounded time so the write is on disk before exit.</summary>
    protected override void OnAppQuit()
    {
        if (!ReferenceEquals(instance, this)) return;
        SavedData.Save();
        if (!SavedData.WaitForPendingSaves(SavedData.SAVE_DRAIN_TIMEOUT_SECONDS))
            Log.Warning("Lumbrix: the saved data was still being written when the app quit");
    }

    private sealed class Root
    {
        public Lumbrix? instance;
        public Transform? adOverlay;
    }
}
