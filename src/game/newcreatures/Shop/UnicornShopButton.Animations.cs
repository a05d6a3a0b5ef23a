/*
 * Moves the button's icon and key marker with tweens, and runs the hint bubble. A tween belongs to
 * the object it changes, so cancelling by object clears whatever runs on it before a new state is
 * set. The bubble is made on first need and then reused, with clicks alternating between hiding
 * and showing it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class UnicornShopButton
{
    public const float PULSE_TIME = 0.2f;
    public const int PULSE_TIMES = 3;
    public const float PULSE_SCALE = 1.15f;
    public const float PULSE_DIM_ALPHA = 0.8f;
    public const float KEY_SCALE = 1.1f;
    public const float KEY_TIME = 1.5f;
    public const float KEY_SETTLE_TIME = 0.5f;

    /// <summary>The icon brightens and swells three times: look here.</summary>
    public void PlayPulsateAnimation()
    {
        if (Icon is not Engine.Widgets.Image icon) return;
        float alpha = iconColor.A < 0.5f ? PULSE_DIM_ALPHA : 1f;
        // Each loop is one leg, so 3 pulses need 6 legs of 0.2 s, 1.2 s in all. An even count ends
        // where it began; an odd one would leave the icon swollen.
        Tweens.Alpha(icon.GameObject, alpha, PULSE_TIME).SetLoops(PULSE_TIMES * 2, LoopType.PingPong);
        Tweens.Scale(icon.GameObject, new Vector3(PULSE_SCALE), PULSE_TIME).SetLoops(PULSE_TIMES * 2, LoopType.PingPong).SetEase(Ease.OutQuad);
    }

    public void ResetColorAndScale()
    {
        if (Icon is not Engine.Widgets.Image icon) return;
        // Cancelled first, because a pulse still running would overwrite the values set next. The
        // colour returns to iconColor and not to white, so a dimmed creature stays dimmed.
        Tweens.Cancel(icon.GameObject);
        icon.Color = iconColor;
        icon.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The key marker breathes while shown, and settles back to its size when stopped.</summary>
    public static void ToggleIconAnimations(GameObject target, bool on)
    {
        // Both a refresh and an activation can start the breathing, so the old tween goes first;
        // otherwise endless loops would pile up on one marker.
        Tweens.Cancel(target);
        if (on)
        {
            Tweens.Scale(target, new Vector3(KEY_SCALE), KEY_TIME).SetLoops(-1, LoopType.PingPong);
            return;
        }
        if (target.Transform.LocalScale != Vector3.One) Tweens.Scale(target, Vector3.One, KEY_SETTLE_TIME);
    }

    /// <summary>After an icon click: a Basketball creature never owned shows where it is won, and a second click hides it.</summary>
    public void ManageHintBubble()
    {
        if (unicornData is not UnicornSpawnData data || data.unlockType != UnicornUnlockType.Basketball) return;
        if (PlayerDataManager.AnimalExists(data.unicornType, out _)) return;
        // Hiding is tried first and reports whether it did anything; only when it did not is the
        // bubble shown.
        if (TryHideHintBubble()) return;
        TryShowHintBubble();
    }

    public void TryShowHintBubble()
    {
        if (currentHintBubble is null && hintBubblePrefab is not null && hintBubblePivot is not null)
        {
            currentHintBubble = GameObject.Instantiate(hintBubblePrefab, hintBubblePivot);
            // Bubble and picture start at scale zero, so neither flashes at full size before
            // Appear is called.
            currentHintBubble.Transform.LocalScale = Vector3.Zero;
            if (currentHintBubble.imageRef is not null) currentHintBubble.imageRef.Transform.LocalScale = Vector3.Zero;
            currentHintBubble.hintType = HintType.Basketball;
        }
        currentHintBubble?.Appear();
    }

    public bool TryHideHintBubble() => currentHintBubble is not null && currentHintBubble.TryDisappear();
}
