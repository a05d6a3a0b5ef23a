/*
 * Turns a press on a can into a timed hold and a click on a locked can into an unlock attempt.
 * Press starts the hold, Tick counts it, and a full timer, a lifted finger, an app pause or lost
 * focus ends it through CompleteConsume, which settles the count and tells the listeners. IsPicked
 * marks a hold in progress and keeps it from being ended twice. The unlock path runs from Click
 * through TryUnlock to CompleteUnlock. Rotations and sideways moves are tweens of the same object,
 * so starting either cancels the other.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

public sealed partial class HairColoringSprayCan
{
    public const float AWAY_TIME_MIN = 0.15f;
    public const float AWAY_TIME_MAX = 0.3f;
    public const float BACK_TIME_MIN = 0.35f;
    public const float BACK_TIME_MAX = 0.45f;
    public const float FLOAT_TIME_SCALE = 5f;

    protected override void Press(PointerEvent pointer)
    {
        if (!IsUsable || !isInitialized) return;
        BeginConsume();
        base.Press(pointer);
    }

    protected override void Release(PointerEvent pointer)
    {
        if (!IsUsable || !isInitialized || !IsPicked) return;
        base.Release(pointer);
        CompleteConsume(false);
    }

    protected override void Click(PointerEvent pointer)
    {
        if (LockType is LockType.Adlock or LockType.CoinsLock && isInitialized) TryUnlock();
    }

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (paused && IsPicked) CompleteConsume(false);
    }

    protected override void OnAppFocus(bool focused)
    {
        base.OnAppFocus(focused);
        if (!focused && IsPicked) CompleteConsume(false);
    }

    protected override void Tick()
    {
        base.Tick();
        if (floatOnIdle && isFloating && returned)
        {
            Vector3 home = initPos;
            // The height is worked out from the home position, not added up, so it cannot drift.
            // With amplitude 0.08 and speed 0.4 the sine advances 0.4 * 5 = 2 radians a second, so
            // one bob lasts about 3.1 seconds.
            Transform.Position = Transform.Position with { Y = home.Y + floatAmplitude * MathF.Sin(floatSpeed * Time.CurrentTime * FLOAT_TIME_SCALE) };
            return;
        }
        if (!isDragging || !IsPicked) return;
        timer += Time.DeltaTime;
        progressBarRef?.SetValueImmediate(timer / TIME_TO_CONSUME);
        // One hold ends once: a completed hold is not ended again for the finger that is already gone.
        if (timer >= TIME_TO_CONSUME) CompleteConsume(true);
        else if (InputManager.TouchCount == 0) CompleteConsume(false);
    }

    public void BeginConsume()
    {
        sprayParticles?.Play();
        if (rotateOnPickUp) RotateTo(PICKED_ANGLE);
        // A can pressed right after its unlock may still have a shrinking lock icon; the tween is
        // cut short and the icon set to its end size, zero.
        if (adLock is not null && Tweens.IsTweening(adLock))
        {
            Tweens.Cancel(adLock);
            adLock.Transform.LocalScale = Vector3.Zero;
            UpdateCount();
        }
        else if (coinLock is not null && Tweens.IsTweening(coinLock))
        {
            Tweens.Cancel(coinLock);
            coinLock.Transform.LocalScale = Vector3.Zero;
            UpdateCount();
        }
        // Comes after the UpdateCount calls above, which can show the text again; CompleteConsume
        // brings it back.
        countText?.GameObject.SetActive(false);
        IsPicked = true;
        loop = SoundController.PlayLoopSound(sfx, false, 0f, 1f);
        onBeginUsing?.Invoke(initColor);
    }

    public void CompleteConsume(bool success)
    {
        // Cleared first, so a release, pause or focus event that follows finds no hold to end.
        IsPicked = false;
        SoundController.StopLoopSound(loop);
        loop = null;
        EndDragging();
        progressBarRef?.SetValueImmediate(0f);
        timer = 0f;
        sprayParticles?.Stop();
        if (rotateOnPickUp) RotateTo(RESTING_ANGLE);
        if (success)
        {
            if (!HairColoringController.IsUnicornBald)
            {
                // The last use takes the count from 1 to 0 and the lock state to None; an aborted
                // hold or a bald creature costs no use.
                currentCount--;
                if (currentCount <= 0) LockType = LockType.None;
            }
            if (IsColored) AnalyticsTracker.TrackCustomHairColoring("Consumed spray can", initColor.ToString(), AnalyticsTracker.NO_VALUE);
            else AnalyticsTracker.TrackCustomHairColoring("Used shower head", null, AnalyticsTracker.NO_VALUE);
        }
        UpdateCount();
        // Raised last, so listeners see the count already updated.
        onRelease?.Invoke(initColor, success);
    }

    public void RotateTo(float angle)
    {
        Tweens.Cancel(GameObject);
        Tweens.Rotate(GameObject, new Vector3(0f, 0f, angle), ROTATE_TIME).SetEase(Ease.OutSine);
    }

    public void MoveAwayFromViewPort()
    {
        isFloating = false;
        Tweens.Cancel(GameObject);
        Tweens.MoveX(GameObject, AWAY_X, RandomSource.Range(AWAY_TIME_MIN, AWAY_TIME_MAX)).SetEase(Ease.InBack);
    }

    public void MoveToViewPort()
    {
        Tweens.Cancel(GameObject);
        // Bobbing resumes only once the can is home; MoveAwayFromViewPort switched it off.
        Tweens.MoveX(GameObject, initPos.X, RandomSource.Range(BACK_TIME_MIN, BACK_TIME_MAX)).SetEase(Ease.OutSine).OnComplete(ContinueFloating);
    }

    public void ContinueFloating() => isFloating = floatOnIdle;

    public void TryUnlock()
    {
        if (LockType == LockType.CoinsLock) CompleteUnlock(CoinsBar.TrySpend(coinsPrice, COIN_SOURCE));
        else if (LockType == LockType.Adlock)
            AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_HAIRCOLOR, CompleteUnlock, HairColoringController.AD_CATEGORY, initColor.ToString());
    }

    public void CompleteUnlock(bool success)
    {
        if (!success)
        {
            SoundController.PlaySound(Sounds.NotEnough);
            return;
        }
        if (LockType is LockType.CoinsLock or LockType.Adlock)
        {
            currentCount = UNLOCK_COUNT;
            // Chosen while LockType still names the lock, since SetFree overwrites it. The count
            // is also filled first, as SetFree would turn a zero into a single use.
            GameObject? icon = LockType == LockType.CoinsLock ? coinLock : adLock;
            if (icon is not null)
            {
                Tweens.Cancel(icon);
                Tweens.Scale(icon, Vector3.Zero, LOCK_ICON_TIME).SetEase(Ease.InBack);
            }
            UpdateCount();
        }
        SetFree();
    }
}
