/*
 * Shows one day's tile by scaling it and switching its marks, while the controller decides the
 * state and attaches the tap action. SetHidden gives the blank start, Appear pops the tile in as
 * claimed, due or to come, and MarkClaimed later turns a due tile into a claimed one.
 * ShowTomorrowSign comes after Appear, which can switch the sign off.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Text;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One day's tile on the daily bonus board: its coins, and whether it is claimed, due, to come or due tomorrow.</summary>
public sealed class DailyBonusDayButton : AnimatableButton
{
    public const float APPEAR_TIME = 0.25f;
    public const float MARK_FADE = 0.2f;
    public const float SIGN_TIME = 0.2f;

    public Label? coinTxt { get; set; }

    /// <summary>The claimed mark.</summary>
    public CanvasGroup? overlay { get; set; }

    /// <summary>The not-yet mark.</summary>
    public GameObject? disabledOverlay { get; set; }

    /// <summary>The come-back-tomorrow sign.</summary>
    public GameObject? tomorrowSign { get; set; }

    public void SetCoins(int amount)
    {
        if (coinTxt is not null) coinTxt.Text = "+" + amount;
    }

    public void SetHidden()
    {
        // A pop-in still running would scale the hidden tile up again.
        Tweens.Cancel(GameObject);
        Transform.LocalScale = Vector3.Zero;
        if (overlay is not null)
        {
            Tweens.Cancel(overlay.GameObject);
            overlay.Alpha = 0f;
        }
    }

    /// <summary>
    /// A tile neither claimed nor interactive gets the not-yet mark. The claimed mark is only ever
    /// faded in here, so SetHidden has to clear it beforehand.
    /// </summary>
    public void Appear(bool claimed, bool interactive)
    {
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.One, APPEAR_TIME).SetEase(Ease.OutBack);
        if (claimed) FadeInMark();
        disabledOverlay?.SetActive(!claimed && !interactive);
        if (interactive) Enable();
        else
        {
            Reset();
            Disable();
            tomorrowSign?.SetActive(false);
        }
    }

    /// <summary>The tile just claimed: its mark fades in and it takes no more taps.</summary>
    public void MarkClaimed()
    {
        Reset();
        Disable();
        disabledOverlay?.SetActive(false);
        FadeInMark();
    }

    public void ShowTomorrowSign(bool instant)
    {
        if (tomorrowSign is null) return;
        tomorrowSign.SetActive(true);
        Tweens.Cancel(tomorrowSign);
        if (instant) tomorrowSign.Transform.LocalScale = Vector3.One;
        else
        {
            tomorrowSign.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(tomorrowSign, Vector3.One, SIGN_TIME).SetEase(Ease.OutBack);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Matches the size Appear grows to; the tile's own scale drops to zero right after.
        initScale = Vector3.One;
        SetHidden();
    }

    /// <summary>
    /// Fades from the current alpha, so a mark already at full strength stays as it is.
    /// </summary>
    private void FadeInMark()
    {
        if (overlay is null) return;
        Tweens.Cancel(overlay.GameObject);
        Tweens.Alpha(overlay.GameObject, 1f, MARK_FADE);
    }
}
