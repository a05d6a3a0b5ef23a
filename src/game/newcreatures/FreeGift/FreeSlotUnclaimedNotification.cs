/*
 * Counts time while a free gift is available and, when the count is full, plays a banner that pops
 * in, shakes, pulses and shrinks away. Tick starts ShowNotification, whose last step calls
 * HideBanner, and the end of that shrink turns the image and button off again. OnCreate has to run
 * first, because its base call stores the rotation and sets the zero scale from which the banner
 * starts.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// Reminds the player of an unclaimed free gift: the first time after a minute of waiting gift, then every two
/// minutes; tapping it opens the coin shop as the shop button does.
/// </summary>
public sealed class FreeSlotUnclaimedNotification : IAPShopNotification
{
    /// <summary>
    /// Start value of the timer, not a delay: 120 - 60 leaves 60 s until the first reminder.
    /// </summary>
    public const float REMINDER_START = 60f;
    public const float REMINDER_INTERVAL = 120f;
    public const float POP_TIME = 0.5f;
    public const float SHAKE_ANGLE = 5f;
    public const float SHAKE_TIME = 0.25f;
    public const int SHAKES = 5;
    public const float STRAIGHTEN_TIME = 0.2f;
    public const float PULSE_DELAY = 1.5f;
    public const float PULSE_SCALE = 1.1f;
    public const float PULSE_TIME = 0.25f;
    public const int PULSES = 4;
    public const float HIDE_TIME = 0.25f;

    /// <summary>Grows only while the gift waits.</summary>
    public float reminderTimer { get; private set; } = REMINDER_START;

    public override void ShowNotification()
    {
        SetInteractive(true);
        // HideNotification(true) leaves the root at zero scale, which would keep a new banner
        // invisible.
        Transform.LocalScale = Vector3.One;
        if (banner is null) return;
        Tweens.Cancel(banner);
        banner.Transform.LocalRotation = initBannerRot;
        // Each way of a PingPong counts as one loop, so 2 * SHAKES gives 10 legs of 0.25 s, and
        // the even count ends where it began.
        Tweens.Sequence(banner)
            .Append(Tweens.Scale(banner, Vector3.One, POP_TIME).SetEase(Ease.OutBack))
            .Append(Tweens.Rotate(banner, new Vector3(0f, 0f, SHAKE_ANGLE), SHAKE_TIME).SetLoops(2 * SHAKES, LoopType.PingPong))
            .Append(Tweens.Rotate(banner, Vector3.Zero, STRAIGHTEN_TIME))
            .AppendInterval(PULSE_DELAY)
            .Append(Tweens.Scale(banner, new Vector3(PULSE_SCALE, PULSE_SCALE, 1f), PULSE_TIME).SetLoops(2 * PULSES, LoopType.PingPong))
            .AppendCallback(HideBanner);
    }

    public override void HideBanner()
    {
        if (banner is null)
        {
            SetInteractive(false);
            return;
        }
        // Ends what is left of the show sequence, which would otherwise work against the shrink.
        Tweens.Cancel(banner);
        Tweens.Scale(banner, Vector3.Zero, HIDE_TIME).SetEase(Ease.InBack).OnComplete(() => SetInteractive(false));
    }

    /// <summary>With <paramref name="animate"/> the banner goes at once, without it it shrinks away.</summary>
    public override void HideNotification(bool animate)
    {
        if (animate) Transform.LocalScale = Vector3.Zero;
        else HideBanner();
        SetInteractive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetInteractive(false);
        if (openBtnRef is not null) openBtnRef.Clicked += OpenShop;
    }

    protected override void Tick()
    {
        // Without a waiting gift the timer keeps its value, so the count resumes with the next
        // one.
        if (!IAPShopButtonFree.IsAvailable) return;
        reminderTimer += Time.DeltaTime;
        if (reminderTimer < REMINDER_INTERVAL) return;
        reminderTimer = 0f;
        ShowNotification();
    }

    private static void OpenShop() => BaseRoomController.UiManager?.shopBtn?.Click();

    private void SetInteractive(bool on)
    {
        if (ImgRef is not null) ImgRef.Enabled = on;
        if (openBtnRef is not null) openBtnRef.Enabled = on;
    }
}
