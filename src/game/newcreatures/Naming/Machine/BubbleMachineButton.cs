/*
 * Runs a two-mode machine button whose mode its owner sets. InitButton supplies the callbacks and
 * picks the price tag; EnablePlayButton, EnableRefreshButton and DisableButton then set the state
 * and scale the tag. Press reads that state and calls ClickPlay, or ClickRefresh, which reaches
 * CompleteAd once an advert ends or coins are spent. OnCreate must have recorded the tag scales
 * before a refresh is enabled, or the tag would be scaled to zero.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>
/// The bubble machine's button: play in an empty area, refresh for an advert (or, without adverts, for coins) once
/// candidates are out. It acts on the press, and only in those two states.
/// </summary>
public sealed class BubbleMachineButton : InteractiveObject
{
    public const int NO_ADS_PRICE = 10;
    public const float TAG_TIME = 0.2f;
    public const string AD_CATEGORY = "Naming room";
    public const string COIN_SOURCE = "NamingBubbleMachine";

    private Action? onPlayButtonClick;
    private Action? onRefreshButtonClick;

    /// <summary>Scene data: the marks saying what a refresh costs.</summary>
    public GameObject? adTag { get; set; }

    public GameObject? coinTag { get; set; }

    public MachineButtonState state { get; private set; } = MachineButtonState.None;

    public Vector3 adTagInitScale { get; private set; }

    public Vector3 coinTagInitScale { get; private set; }

    /// <summary>
    /// The advert tag wins while it exists; InitButton removes it when there are no adverts, which
    /// makes the coin tag the one that is scaled.
    /// </summary>
    private GameObject? RefreshTag => EngineObject.Exists(adTag) ? adTag : EngineObject.Exists(coinTag) ? coinTag : null;

    protected override void OnCreate()
    {
        // The authored scales are read before they are zeroed, as EnableRefreshButton grows the
        // tag back to these values.
        adTagInitScale = adTag?.Transform.LocalScale ?? Vector3.One;
        coinTagInitScale = coinTag?.Transform.LocalScale ?? Vector3.One;
        if (adTag is not null) adTag.Transform.LocalScale = Vector3.Zero;
        if (coinTag is not null) coinTag.Transform.LocalScale = Vector3.Zero;
    }

    public void InitButton(bool _noAds, Action _clickPlay, Action _clickRefresh)
    {
        if (_noAds)
        {
            if (adTag is not null) GameObject.Destroy(adTag);
            adTag = null;
            coinTag?.SetActive(true);
        }
        else coinTag?.SetActive(false);
        onPlayButtonClick = _clickPlay;
        onRefreshButtonClick = _clickRefresh;
    }

    public void EnablePlayButton()
    {
        state = MachineButtonState.PlayButton;
        LeanTag(Vector3.Zero, Ease.Linear);
    }

    public void EnableRefreshButton()
    {
        state = MachineButtonState.RefreshButton;
        LeanTag(RefreshTag == coinTag ? coinTagInitScale : adTagInitScale, Ease.OutBack);
    }

    /// <summary>
    /// Skipping leaves the tag as it is, including any tween still running; otherwise the tag
    /// shrinks over TAG_TIME or vanishes at once.
    /// </summary>
    public void DisableButton(bool _animateAdTag, bool _skipTagAnimation)
    {
        state = MachineButtonState.Disabled;
        if (_skipTagAnimation) return;
        if (_animateAdTag)
        {
            LeanTag(Vector3.Zero, Ease.Linear);
            return;
        }
        if (RefreshTag is GameObject tag)
        {
            // A growing tween left running would overwrite the zero scale set next.
            Tweens.Cancel(tag);
            tag.Transform.LocalScale = Vector3.Zero;
        }
    }

    public void ClickPlay()
    {
        SoundController.PlaySoundCustomPitch(Sounds.MachineApprove, 1f);
        onPlayButtonClick?.Invoke();
    }

    public void ClickRefresh()
    {
        if (!PlayerDataManager.NoAds)
        {
            string? area = NamingController.NamingInstance?.CurrentArea.ToString();
            AdViewer.PlayAdRewarded(AdLocation.KEYWORD_TOOL_UNLOCK, CompleteAd, AD_CATEGORY, area);
            return;
        }
        // A failed spend ends here, with no refresh and no sound from this class.
        if (CoinsBar.TrySpend(NO_ADS_PRICE, COIN_SOURCE)) CompleteAd(true);
    }

    /// <summary>
    /// Both ways to pay end here; a failed advert plays the negative sound and leaves the state
    /// alone, so refresh can be pressed again.
    /// </summary>
    public void CompleteAd(bool _success)
    {
        SoundController.PlaySoundCustomPitch(_success ? Sounds.MachineApprove : Sounds.MachineNegative, 1f);
        if (_success) onRefreshButtonClick?.Invoke();
    }

    /// <summary>
    /// Does nothing, so that one tap, already handled in Press, does not act twice.
    /// </summary>
    protected override void Click(PointerEvent pointer)
    {
    }

    protected override void Release(PointerEvent pointer)
    {
    }

    protected override void Press(PointerEvent pointer)
    {
        if (state == MachineButtonState.RefreshButton) ClickRefresh();
        else if (state == MachineButtonState.PlayButton) ClickPlay();
    }

    private void LeanTag(Vector3 scale, Ease ease)
    {
        if (RefreshTag is not GameObject tag) return;
        // Stops the previous scaling so that two tweens do not pull the same tag to different
        // sizes.
        Tweens.Cancel(tag);
        Tweens.Scale(tag, scale, TAG_TIME).SetEase(ease);
    }
}
