using System;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A modal window, shown and closed through <see cref="PopupsManager"/>: it scales in over a dimming background,
/// closes with a click, and carries the common reward and purchase steps. Other features derive their popups from it.
/// </summary>
public partial class PopupController : Behaviour
{
    public const float APPEAR_TIME = 0.5f;
    public const float DIM_FADE_TIME = 0.5f;
    public const float ROOM_UI_HIDE_TIME = 1f;

    /// <summary>The speed-up display of the egg popup; scene data.</summary>
    public SpeedUpTimer? speedUp { get; set; }

    /// <summary>Numbers of an end-of-game popup; scene data, optional.</summary>
    public Label? score { get; set; }

    public Label? highscore { get; set; }
    public Label? coinsCollected { get; set; }

    /// <summary>Creature previews of an end-of-game popup; scene data, optional.</summary>
    public UISkeletonController? skeleton { get; set; }

    public UISkeletonController? secondarySkeleton { get; set; }

    /// <summary>A press anywhere closes the popup once it has appeared.</summary>
    public bool clickAnywhere { get; set; }

    public Popups popupType { get; set; }
    public int watchAdCoinReward { get; set; } = 50;
    public int bonusCoinsReward { get; set; } = 10;
    public bool animateIn { get; set; } = true;

    /// <summary>Do not quiet the room interface when shown.</summary>
    public bool keepOtherPopups { get; set; }

    public bool finishedAnimating { get; private set; }
    public Vector3 initScale { get; private set; } = Vector3.One;

    public event Action? OnPopupClose;

    public Popups PopupType => popupType;

    public void FinishAnimating() => finishedAnimating = true;

    public virtual void InitPopupData(RewardData data)
    {
        if (score is not null) score.Text = Decimal(data.score);
        if (highscore is not null) highscore.Text = Decimal(data.highscore);
        if (coinsCollected is not null) coinsCollected.Text = Decimal(data.coinsCollected);
        skeleton?.Init(data.skinName);
        secondarySkeleton?.Init(data.skinName);
    }

    /// <summary>Closes without sound, dim change or purchase report; nothing when the window is not open.</summary>
    public void ForceClose()
    {
        if (GameObject.ActiveSelf) OnClose();
    }

    public virtual void Close()
    {
        PopupsManager.Instance?.FadeOut();
        SoundController.PlaySound(Sounds.ButtonClick);
        if (popupType == Popups.Buy && buyData is BuyData pending)
        {
            buyData = null;
            pending.onCompleted?.Invoke(false);
        }
        OnClose();
    }

    /// <summary>The popup's main button.</summary>
    public virtual void ButtonPress()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        switch (popupType)
        {
            case Popups.AdSkipEggHatching:
                Lumbrix.AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, SkipEggHatchTimer, SKIP_EGG_CATEGORY,
                    abb?.animalData?.type.ToString());
                break;
            case Popups.WatchAdGetCoins:
                Lumbrix.AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_GETCOINS, RewardCoins, GET_COINS_CATEGORY, null);
                break;
            case Popups.BonusCoins or Popups.PrivacyPolicy:
                Close();
                break;
        }
    }

    protected override void OnCreate() => initScale = Vector3.One;

    protected override void OnActivate()
    {
        Tweens.Cancel(GameObject);
        if (animateIn)
        {
            finishedAnimating = false;
            Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(GameObject, initScale, APPEAR_TIME).SetEase(Ease.OutBack).OnComplete(FinishAnimating);
        }
        else finishedAnimating = true;
        if (!keepOtherPopups) BaseRoomController.DeactivateUI(false, ROOM_UI_HIDE_TIME);
        if (popupType == Popups.Buy) SetBuyData();
        PopupsManager.Instance?.FadeIn(DIM_FADE_TIME);
    }

    protected override void Tick()
    {
        if (clickAnywhere && finishedAnimating && InputManager.IsTouchStart()) Close();
    }

    protected virtual void OnClose()
    {
        GameObject.SetActive(false);
        OnPopupClose?.Invoke();
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
