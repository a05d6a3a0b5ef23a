using System;

namespace Lumbrix;

/// <summary>What the adapter asks of the outside kids' ad network SDK, and its callbacks (on the main thread).</summary>
public interface IKidozSdk
{
    void Init(string _developer_id, string _token);

    void LoadInterstitial(bool _auto_show);
    void LoadRewarded(bool _auto_show);
    bool IsInterstitialLoaded();
    bool IsRewardedLoaded();
    void ShowInterstitial();
    void ShowRewarded();

    event Action? InterstitialOpened;
    event Action? InterstitialClosed;
    event Action? InterstitialReady;
    event Action? InterstitialLoadFailed;
    event Action? InterstitialNoOffers;

    event Action? RewardDone;
    event Action? RewardedVideoStarted;
    event Action? RewardedOpened;
    event Action? RewardedClosed;
    event Action? RewardedReady;
    event Action? RewardedLoadFailed;
    event Action? RewardedNoOffers;
}
