/*
 * Coordinates the creature's skin, effects and animator, with blinking driven by a timer.
 * Initialize dresses it and plays the entrance; only when that ends does it listen to the animator
 * and start idling. Dressing or pressing stops the timer and starts a move, and the animator's
 * completion event returns the creature to idle and restarts the timer.
 */
using Engine.Loop;
using Engine.Platform;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The creature being dressed: it hops in, idles and blinks, puts on what the panels choose (sparkling and making a
/// move), and plays a click when touched. Dressing or touching it stops the blinking until it idles again.
/// </summary>
public sealed partial class DressUpUnicorn : InteractiveObject
{
    public const float DEFAULT_BLINK_INTERVAL = 3f;

    /// <summary>Scene data.</summary>
    public UnicornSkinController? unicornSkin { get; set; }

    public UnicornDressUpAnimator? unicornAnimator { get; set; }

    public UnicornDressUpEffects? unicornEffects { get; set; }

    public SceneStartUnicornAnim? startAnimations { get; set; }

    public float blinkInterval { get; set; } = DEFAULT_BLINK_INTERVAL;

    /// <summary>Game time of the next blink.</summary>
    public float blinkTimer { get; private set; }

    public bool blinkTimerWorking { get; private set; }

    public UnicornCategory unicornCategory { get; private set; }

    /// <summary>The entrance has ended and the creature idles on its own.</summary>
    public bool EntranceDone { get; private set; }

    public void Initialize(UnicornTypes unicornType)
    {
        unicornSkin?.SetSkinWithClothes(unicornType);
        unicornAnimator?.Init(unicornType);
        // Must be set before the entrance starts: without startAnimations, StartAnimationCompleted
        // runs immediately and reads it to decide on the flying animation.
        unicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(unicornType);
        if (startAnimations is null) StartAnimationCompleted();
        else startAnimations.StartAnimations(StartAnimationCompleted);
    }

    public void ApplyClothes(DressUpCategoryType category, DressUpData data)
    {
        BlinkTimerWorking(false);
        // Resets the clothes animations for the category before the new item goes on.
        unicornSkin?.ResetClothesAnimations(category);
        unicornSkin?.AddClothesToCurrentSkin(data, true);
        unicornEffects?.PlayClothesEffect(data.category);
        unicornAnimator?.PlayDressUpAnimation(category);
    }

    public void ApplyClothes(DressUpCategoryType category, DressUpSetData data)
    {
        BlinkTimerWorking(false);
        unicornSkin?.ResetClothesAnimations(category);
        // Sparkles play per item but the move plays once after the loop, so a set of three items
        // gives three effects and one move.
        foreach (DressUpData item in data.DressUpItems)
        {
            unicornSkin?.AddClothesToCurrentSkin(item, true);
            unicornEffects?.PlayClothesEffect(item.category);
        }
        unicornAnimator?.PlayDressUpAnimation(category);
    }

    /// <summary>True restarts the wait for the next blink, false stops it.</summary>
    public void BlinkTimerWorking(bool command)
    {
        if (command) UpdateBlinkTimer();
        blinkTimerWorking = command;
    }

    private void StartAnimationCompleted()
    {
        EntranceDone = true;
        if (unicornAnimator is UnicornDressUpAnimator animator)
        {
            // Subscribing here means animations that finish during the entrance cannot trigger the
            // idle and blink handling.
            animator.OnAnimationCompleted += AnimationCompleted;
            animator.PlayIdleAnimation();
        }
        BlinkTimerWorking(true);
        if (unicornCategory == UnicornCategory.Flying) unicornAnimator?.PlayFlyingAnimation();
    }

    private void UpdateBlinkTimer()
    {
        if (blinkInterval == 0f) Log.Warning("Blink interval = 0");
        // At time 12 with an interval of 3 the next blink is due at 15. An interval of 0 only
        // warns, and the blink is then due on the next Tick.
        blinkTimer = Time.CurrentTime + blinkInterval;
    }

    protected override void Tick()
    {
        if (!blinkTimerWorking || Time.CurrentTime < blinkTimer) return;
        // Each wait yields one blink; the timer stays off until AnimationCompleted reports the
        // blink's end, so a blink is not restarted while it plays.
        blinkTimerWorking = false;
        unicornAnimator?.PlayBlinkAnimation();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (unicornAnimator is not null) unicornAnimator.OnAnimationCompleted -= AnimationCompleted;
    }

    private void AnimationCompleted(DressupUnicornAnimationCompletedType type)
    {
        // Without an animator the state counts as idle.
        UnicornDressUpAnimator.AnimationType current = unicornAnimator?.currentUnicornAnimation ?? UnicornDressUpAnimator.AnimationType.Idle;
        if (type == DressupUnicornAnimationCompletedType.Blink)
        {
            // A blink that ends during a dressing or click move leaves the timer off; the end of
            // that move restarts it below.
            if (current == UnicornDressUpAnimator.AnimationType.Idle) BlinkTimerWorking(true);
            return;
        }
        // Already idling, so neither the idle animation nor the blink wait is restarted.
        if (current == UnicornDressUpAnimator.AnimationType.Idle) return;
        unicornAnimator?.PlayIdleAnimation();
        BlinkTimerWorking(true);
    }

    protected override void Press(PointerEvent pointer)
    {
        // The timer stays off until the click animation's completion reaches AnimationCompleted,
        // which keeps a timed blink from starting over it.
        BlinkTimerWorking(false);
        unicornAnimator?.PlayUnicornClickAnimation();
    }

    protected override void Click(PointerEvent pointer) { }

    protected override void Release(PointerEvent pointer) { }
}
