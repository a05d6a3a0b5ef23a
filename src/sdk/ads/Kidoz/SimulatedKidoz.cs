using System;
using System.Collections.Generic;

namespace Lumbrix;

/// <summary>
/// The kids' network SDK of this build: a simulated one. It records every call and answers in a later frame as its
/// scripts say; its shows are the advert card, and a rewarded video watched to the end is rewarded before its close.
/// </summary>
public sealed class SimulatedKidoz : SimulatedAdNetwork, IKidozSdk
{
    public const string NETWORK = "Kidoz";

    private static readonly IReadOnlyList<string> TYPES = [AdData.TYPE_INTERSTITIAL, AdData.TYPE_VIDEO];

    public SimulatedKidoz() : base(NETWORK) { }

    public bool interstitial_loaded { get; set; }
    public bool rewarded_loaded { get; set; }

    protected override IReadOnlyList<string> served_types => TYPES;

    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? InterstitialReady;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialNoOffers;
    public event Action? RewardDone;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedOpened;
    public event Action? RewardedClosed;
    public event Action? RewardedReady;
    public event Action? RewardedLoadFailed;
    public event Action? RewardedNoOffers;

    public void Init(string _developer_id, string _token)
    {
        Record("Init(" + _developer_id + ", " + _token + ")");
        started = true;
    }

    public void LoadInterstitial(bool _auto_show)
    {
        Record("LoadInterstitial(" + _auto_show + ")");
        AnswerLoad(AdData.TYPE_INTERSTITIAL, () =>
        {
            interstitial_loaded = true;
            InterstitialReady?.Invoke();
        }, () => InterstitialNoOffers?.Invoke(), () => InterstitialLoadFailed?.Invoke());
    }

    public void LoadRewarded(bool _auto_show)
    {
        Record("LoadRewarded(" + _auto_show + ")");
        AnswerLoad(AdData.TYPE_VIDEO, () =>
        {
            rewarded_loaded = true;
            RewardedReady?.Invoke();
        }, () => RewardedNoOffers?.Invoke(), () => RewardedLoadFailed?.Invoke());
    }

    public bool IsInterstitialLoaded() => interstitial_loaded;

    public bool IsRewardedLoaded() => rewarded_loaded;

    /// <summary>A failed show is never reported: the network's callbacks have no such event, so the adapter's watchdog ends it.</summary>
    public void ShowInterstitial()
    {
        Record("ShowInterstitial()");
        interstitial_loaded = false;
        ShowCard(AdData.TYPE_INTERSTITIAL, "", () => { });
    }

    public void ShowRewarded()
    {
        Record("ShowRewarded()");
        rewarded_loaded = false;
        ShowCard(AdData.TYPE_VIDEO, "", () => { });
    }

    protected override void CardOpened(string _ad_type)
    {
        if (_ad_type != AdData.TYPE_VIDEO)
        {
            InterstitialOpened?.Invoke();
            return;
        }
        RewardedOpened?.Invoke();
        RewardedVideoStarted?.Invoke();
    }

    protected override void CardFinished(string _ad_type)
    {
        if (_ad_type == AdData.TYPE_VIDEO && Script(_ad_type).rewards) RewardDone?.Invoke();
    }

    protected override void CardClosed(string _ad_type, bool _watched)
    {
        if (_ad_type == AdData.TYPE_VIDEO) RewardedClosed?.Invoke();
        else InterstitialClosed?.Invoke();
    }
}
