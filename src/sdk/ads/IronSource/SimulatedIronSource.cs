/*
 * Stands in for a mediation SDK by turning load, show and click calls into the events its
 * listeners expect. Load calls hand AnswerLoad three callbacks, for success, no fill and failure;
 * success on a full-screen ad sets a ready flag, which the matching show clears. Shows go through
 * ShowCard, and the CardOpened, CardFinished and CardClosed overrides translate the card's ad type
 * into interstitial or rewarded events. The placement is shared state: a show stores it and
 * CardOpened copies it into the impression data. Banners have load and click events but no card.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Lumbrix;

/// <summary>
/// The ad-mediation SDK of this build: a simulated one. It records every call and answers in a later frame as its
/// scripts say; its shows are the advert card. A rewarded video watched to the end is rewarded
/// <see cref="reward_frames_after_close"/> frames after its close.
/// </summary>
public sealed class SimulatedIronSource : SimulatedAdNetwork, IIronSourceSdk
{
    public const string NETWORK = "IronSource";
    public const string NO_FILL = "No Fill";
    public const string LOAD_FAILED = "Load failed";
    public const string SHOW_FAILED = "Show failed";
    public const string SERVED_BY = "Simulated network";
    public const double AUTHORED_REVENUE = 0.0125;

    private static readonly IReadOnlyList<string> TYPES = [AdData.TYPE_INTERSTITIAL, AdData.TYPE_VIDEO, AdData.TYPE_BANNER];

    /// <summary>
    /// Counts the impressions built, not the cards opened; it is raised before use, so the first id
    /// is "auction-1".
    /// </summary>
    private int auctions;
    /// <summary>
    /// Placement of the latest show call, interstitial or rewarded. CardOpened receives only the ad
    /// type, so it reads the placement from here.
    /// </summary>
    private string placement = "";

    public SimulatedIronSource() : base(NETWORK) { }

    public bool interstitial_ready { get; set; }
    public bool rewarded_video_available { get; set; }

    public int reward_frames_after_close { get; set; } = 1;

    /// <summary>Impression data comes with every opening, with this revenue; false sends none.</summary>
    public bool sends_impression_data { get; set; } = true;
    /// <summary>
    /// Null still sends an impression, only without a revenue figure; that is a different case from
    /// switching sends_impression_data off.
    /// </summary>
    public double? impression_revenue { get; set; } = AUTHORED_REVENUE;

    protected override IReadOnlyList<string> served_types => TYPES;

    public event Action<string>? SegmentReceived;
    public event Action? InterstitialReady;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    public event Action? RewardedVideoRewarded;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action? RewardedVideoClicked;
    public event Action<string>? RewardedVideoLoadFailed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;
    public event Action<IronSourceImpression>? ImpressionDataReady;

    public void SetConsent(bool _consent) => Record("SetConsent(" + _consent + ")");

    public void SetMetaData(string _key, string _value) => Record("SetMetaData(" + _key + ", " + _value + ")");

    /// <summary>Answers with the segment the user falls in: new or returning.</summary>
    public void SetSegment(IronSourceSegment _segment)
    {
        Record("SetSegment(" + _segment.user_creation_date.ToString(CultureInfo.InvariantCulture) + ", newUser=" + _segment.custom.GetValueOrDefault("newUser") + ")");
        // Only the exact text "1" means a new user: a missing key, "0" or "true" gives
        // "returning_users". The name is worked out now, so a later change to the segment does not
        // alter the answer.
        string name = _segment.custom.GetValueOrDefault("newUser") == "1" ? "new_users" : "returning_users";
        Later(() => SegmentReceived?.Invoke(name));
    }

    public void Init(string _app_key)
    {
        Record("Init(" + _app_key + ")");
        started = true;
    }

    public void ValidateIntegration() => Record("ValidateIntegration()");

    public void LoadInterstitial()
    {
        Record("LoadInterstitial()");
        AnswerLoad(AdData.TYPE_INTERSTITIAL, () =>
        {
            // Set before the event, so a handler that asks IsInterstitialReady at once gets true.
            // The no-fill and failure callbacks leave the flag alone and differ only in their
            // text.
            interstitial_ready = true;
            InterstitialReady?.Invoke();
        }, () => InterstitialLoadFailed?.Invoke(NO_FILL), () => InterstitialLoadFailed?.Invoke(LOAD_FAILED));
    }

    public bool IsInterstitialReady() => interstitial_ready;

    public void ShowInterstitial(string _placement)
    {
        Record("ShowInterstitial(" + _placement + ")");
        // Cleared before the card is asked for, so a show that fails uses up the ad as well.
        interstitial_ready = false;
        placement = _placement;
        ShowCard(AdData.TYPE_INTERSTITIAL, _placement, () => InterstitialShowFailed?.Invoke(SHOW_FAILED));
    }

    public bool IsRewardedVideoAvailable() => rewarded_video_available;

    public void LoadRewardedVideo()
    {
        Record("LoadRewardedVideo()");
        AnswerLoad(AdData.TYPE_VIDEO, () =>
        {
            rewarded_video_available = true;
            // This class raises the availability event only with true; after a show, the change
            // back is visible only through IsRewardedVideoAvailable.
            RewardedVideoAvailabilityChanged?.Invoke(true);
        }, () => RewardedVideoLoadFailed?.Invoke(NO_FILL), () => RewardedVideoLoadFailed?.Invoke(LOAD_FAILED));
    }

    public void ShowRewardedVideo(string _placement)
    {
        Record("ShowRewardedVideo(" + _placement + ")");
        rewarded_video_available = false;
        placement = _placement;
        ShowCard(AdData.TYPE_VIDEO, _placement, () => RewardedVideoShowFailed?.Invoke(SHOW_FAILED));
    }

    public void LoadBanner(IronSourceBannerSize _size, IronSourceBannerPosition _position)
    {
        Record("LoadBanner(" + _size + ", " + _position + ")");
        // Unlike the full-screen types, a banner keeps no ready flag, so the event is the only
        // sign that it loaded.
        AnswerLoad(AdData.TYPE_BANNER, () => BannerLoaded?.Invoke(), () => BannerLoadFailed?.Invoke(NO_FILL), () => BannerLoadFailed?.Invoke(LOAD_FAILED));
    }

    public void DisplayBanner() => Record("DisplayBanner()");

    public void HideBanner() => Record("HideBanner()");

    public void OnApplicationPause(bool _paused) => Record("OnApplicationPause(" + _paused + ")");

    protected override void CardOpened(string _ad_type)
    {
        if (_ad_type == AdData.TYPE_VIDEO)
        {
            // Opened comes before started, both within this call; any type other than video takes
            // the interstitial branch.
            RewardedVideoOpened?.Invoke();
            RewardedVideoStarted?.Invoke();
        }
        else
        {
            InterstitialOpened?.Invoke();
            InterstitialShowSucceeded?.Invoke();
        }
        if (!sends_impression_data) return;
        auctions++;
        var impression = new IronSourceImpression("auction-" + auctions.ToString(CultureInfo.InvariantCulture),
            _ad_type == AdData.TYPE_VIDEO ? "rewarded_video" : "interstitial", SERVED_BY, "simulated-" + _ad_type, "1", placement, impression_revenue);
        // The values are taken now and delivered later, so the impression keeps this opening's
        // placement and revenue even if another show changes them in between.
        Later(() => ImpressionDataReady?.Invoke(impression));
    }

    protected override void CardFinished(string _ad_type)
    {
        if (_ad_type == AdData.TYPE_VIDEO) RewardedVideoEnded?.Invoke();
    }

    protected override void CardClosed(string _ad_type, bool _watched)
    {
        if (_ad_type != AdData.TYPE_VIDEO)
        {
            InterstitialClosed?.Invoke();
            return;
        }
        RewardedVideoClosed?.Invoke();
        // The reward follows the close, so a listener cannot settle the result when the close
        // arrives. It needs both a full watch and a script that rewards; an ad left early ends
        // with the close event alone.
        if (_watched && Script(_ad_type).rewards) Later(() => RewardedVideoRewarded?.Invoke(), reward_frames_after_close);
    }

    /// <summary>A tap on the ad, which no card offers: a test plays it. A banner's opens its page and leaves the app.</summary>
    public void Click(string _ad_type)
    {
        Record("Click(" + _ad_type + ")");
        // No card has to be open, and the type is not checked: whatever is neither video nor
        // banner counts as an interstitial click.
        if (_ad_type == AdData.TYPE_VIDEO) Later(() => RewardedVideoClicked?.Invoke());
        else if (_ad_type != AdData.TYPE_BANNER) Later(() => InterstitialClicked?.Invoke());
        else
        {
            Later(() =>
            {
                BannerClicked?.Invoke();
                BannerScreenPresented?.Invoke();
                BannerLeftApplication?.Invoke();
            });
            // Scheduled on its own with a delay of 2, while the click, page and leave events share
            // one callback and reach listeners in that order.
            Later(() => BannerScreenDismissed?.Invoke(), 2);
        }
    }
}
