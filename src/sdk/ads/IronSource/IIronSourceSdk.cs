/*
 * Declares the calls IronSourceWrapper makes into the mediation SDK and the events through which
 * the SDK answers. Consent, metadata and segment are set before Init. Loads and shows return
 * nothing, so their outcome reaches the wrapper as an event. The readiness queries let it check,
 * just before a show, that an interstitial or a rewarded video can still be played.
 */
using System;

namespace Lumbrix;

/// <summary>
/// What the adapter asks of the outside ad-mediation SDK, and the callbacks it subscribes to. Callbacks arrive on the
/// main thread.
/// </summary>
public interface IIronSourceSdk
{
    void SetConsent(bool _consent);
    void SetMetaData(string _key, string _value);
    void SetSegment(IronSourceSegment _segment);
    void Init(string _app_key);
    void ValidateIntegration();

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial(string _placement);

    bool IsRewardedVideoAvailable();
    void LoadRewardedVideo();
    void ShowRewardedVideo(string _placement);

    void LoadBanner(IronSourceBannerSize _size, IronSourceBannerPosition _position);
    void DisplayBanner();
    void HideBanner();

    void OnApplicationPause(bool _paused);

    event Action<string>? SegmentReceived;

    event Action? InterstitialReady;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<string>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;
    event Action? RewardedVideoStarted;
    event Action? RewardedVideoEnded;
    event Action? RewardedVideoRewarded;
    event Action<string>? RewardedVideoShowFailed;
    event Action? RewardedVideoClicked;
    event Action<string>? RewardedVideoLoadFailed;
    event Action<bool>? RewardedVideoAvailabilityChanged;

    event Action? BannerLoaded;
    event Action<string>? BannerLoadFailed;
    event Action? BannerClicked;
    event Action? BannerScreenPresented;
    event Action? BannerScreenDismissed;
    event Action? BannerLeftApplication;

    /// <summary>
    /// The wrapper waits a limited time for this after an ad opens, then tracks the show without
    /// revenue.
    /// </summary>
    event Action<IronSourceImpression>? ImpressionDataReady;
}
