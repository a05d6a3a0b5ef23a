using System;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The new-item badge of the room's shop and games buttons: it grows in, pulses for <see cref="enabledTime"/>
/// seconds, shrinks away and stays hidden for <see cref="disabledTime"/> seconds, after which its owner may show it again.
/// </summary>
public sealed class NewItemNotification : Behaviour
{
    public const float CONST_MAX_SIZE = 100f;
    public const string SEEN_KEY_PREFIX = "notif_";

    /// <summary>
    /// A badge's picture, by name, was seen once: its owner does not show it again. The games list reads a mark as
    /// "is 1"; the shop reads an egg's as "is not 0" and saves text that is no number back as unseen.
    /// </summary>
    public static readonly SavedValueSet<SeenMark, SavedFlag> SEEN = new(
        mark => mark.Type == NotificationType.NewShopItem
            ? new SavedFlag(SEEN_KEY_PREFIX + mark.PictureName, SavedFlagReading.IsNotZero) { RepairsText = true }
            : new SavedFlag(SEEN_KEY_PREFIX + mark.PictureName, SavedFlagReading.IsOne),
        [new(NotificationType.NewGame, "GameBasketball"), new(NotificationType.NewShopItem, "EggSmallBlue")]);

    private float velocity;
    private float enabledTimer;
    private float disabledTimer;

    /// <summary>The image that shows the badge picture.</summary>
    public Image? placeholder { get; set; }

    /// <summary>Pulses the badge once it has grown in.</summary>
    public LerpScale? lerpScale { get; set; }

    public float smoothTime { get; set; } = 0.2f;
    public float endScale { get; set; } = 1f;
    public float enabledTime { get; set; } = 10f;
    public float disabledTime { get; set; } = 60f;
    public float scale { get; private set; }
    public NotificationType notificationType { get; private set; }
    public NotificationState state { get; private set; }
    public Sprite? sprite { get; private set; }

    /// <summary>The hidden time has ended: the badge's owner may show it again.</summary>
    public event Action? OnMayShowAgain;

    protected override void OnCreate()
    {
        state = NotificationState.CanBeEnabled;
        Hide();
    }

    public void Show(NotificationType type, Sprite picture)
    {
        notificationType = type;
        sprite = picture;
        SetImage();
        ResetScale();
        enabledTimer = 0f;
        state = NotificationState.Enabled;
    }

    public void Hide()
    {
        sprite = null;
        lerpScale?.EndLerp();
        state = NotificationState.Disabled;
    }

    /// <summary>Hides the badge and remembers its picture as seen, so the owner does not show it again.</summary>
    public void HidePermanent()
    {
        if (placeholder?.Sprite is Sprite shown) SEEN[new(notificationType, shown.Name)].Set(true);
        sprite = null;
        lerpScale?.EndLerp();
        disabledTimer = 0f;
        state = NotificationState.Disabled;
    }

    /// <summary>Shows the picture in the placeholder, fitted into a <see cref="CONST_MAX_SIZE"/> square with its aspect kept.</summary>
    public void SetImage()
    {
        if (placeholder is null || sprite is null) return;
        placeholder.Sprite = sprite;
        float width = sprite.Rect.Width, height = sprite.Rect.Height;
        float fit = MathF.Min(CONST_MAX_SIZE / height, CONST_MAX_SIZE / width);
        placeholder.RectTransform.Size = new Vector2(MathF.Truncate(fit * width), MathF.Truncate(fit * height));
    }

    public void ResetScale()
    {
        scale = 0f;
        velocity = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Tick()
    {
        if (state == NotificationState.Enabled) TickEnabled();
        else if (state == NotificationState.Disabled) TickDisabled();
    }

    private bool Pulsing => lerpScale is not null && lerpScale.IsRunning;

    private void TickEnabled()
    {
        enabledTimer += Time.DeltaTime;
        if (enabledTimer >= enabledTime)
        {
            disabledTimer = 0f;
            Hide();
            return;
        }
        if (Pulsing) return;
        ScaleTowards(endScale);
        if (scale >= endScale - 0.01f) lerpScale?.StartLerp();
    }

    private void TickDisabled()
    {
        ScaleTowards(0f);
        disabledTimer += Time.DeltaTime;
        if (disabledTimer < disabledTime) return;
        state = NotificationState.CanBeEnabled;
        disabledTimer = 0f;
        if (notificationType == NotificationType.NewShopItem) PopupsManager.GetShop()?.CanPurchaseNewEgg();
        OnMayShowAgain?.Invoke();
    }

    private void ScaleTowards(float target)
    {
        scale = SmoothDamp.Float(scale, target, ref velocity, smoothTime);
        Transform.LocalScale = new Vector3(scale);
    }
}
