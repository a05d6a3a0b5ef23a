using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Plays the owner of the sandbox's badge and gift countdown: starts both once the scene's objects are live, shows
/// the badge again whenever it may return, and starts the countdown over when it ends.
/// </summary>
public sealed class SandboxCornerOwner : Behaviour
{
    public NewItemNotification? badge { get; set; }
    public Sprite? badgePicture { get; set; }
    public TextTimer? giftTimer { get; set; }

    protected override void OnStart()
    {
        giftTimer?.Initialize(() => giftTimer.Reset(startOver: true), SandboxEffectsCorner.TEXT_TIMER_SECONDS);
        giftTimer?.Begin();
        ShowBadge();
    }

    protected override void Tick()
    {
        if (badge?.state == NotificationState.CanBeEnabled) ShowBadge();
    }

    private void ShowBadge()
    {
        if (badge is not null && badgePicture is not null) badge.Show(NotificationType.NewShopItem, badgePicture);
    }
}
