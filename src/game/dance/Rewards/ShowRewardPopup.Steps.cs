/*
 * Carries a show from the end of the scale-in to the callback: MoveToReward finds the item, Scroll
 * brings it into view, StartUnlock runs the timed unlock, PopupOver shrinks the panel and Finish
 * restores the menu. Each step is started by the one before it, either directly or when its tween
 * or routine ends. A missing item skips straight to PopupOver, so the callback still comes. The
 * steps share currentMenu and formationShown, which must stay unchanged until Finish has put the
 * menu back.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

public sealed partial class ShowRewardPopup
{
    /// <summary>How far below the list's top the item comes to rest, and how much less the last item scrolls.</summary>
    public const float SCROLL_OFFSET = 543f;
    public const float LAST_ITEM_HOLD = 271f;

    private void MoveToReward(RewardInfo reward)
    {
        currentTweenId = DEFAULT_TWEEN_ID;
        currentMenuItem = Array.Find(currentMenu.items ?? Array.Empty<MoveShopItem>(), i => i.ItemName == reward.itemName);
        if (currentMenuItem is null || currentMenu.contentPanel is null)
        {
            Log.Error(NOT_FOUND + reward.itemName);
            PopupOver();
            return;
        }
        float a = currentMenuItem.Rect().AnchoredPosition.Y;
        float b = currentMenu.contentPanel.AnchoredPosition.Y;
        // The target is the item's Y with its sign turned, and the time follows the distance
        // between list and item: an item at -1543 with the list at -1 gives target 1543 and time
        // 1542 * 0.0005 = 0.771.
        Scroll(-a, MathF.Abs(b - a) * SCROLLING_ANIMATION_MULTIPLIER, StartUnlock);
    }

    /// <summary>The list scrolls to put the item in view; one near the top needs no scroll, the last one stops short of the end.</summary>
    private void Scroll(float target, float time, Action done)
    {
        float t = target - SCROLL_OFFSET;
        // An item at -543 or higher gives zero or less, so the unlock starts at once and
        // MoveToReward is never entered as a state.
        if (t <= 0f || currentMenu.contentPanel is not RectTransform content)
        {
            done();
            return;
        }
        MoveShopItem[] items = currentMenu.items ?? Array.Empty<MoveShopItem>();
        float last = items.Length > 0 ? items[^1].Rect().AnchoredPosition.Y : 0f;
        // True when the item's Y equals the last item's: at -1543, t is 1000 and so is -543 +
        // 1543, so the list stops at 729.
        float to = t == -SCROLL_OFFSET - last ? t - LAST_ITEM_HOLD : t;
        state = State.MoveToReward;
        Track(Tweens.Value(GameObject, content.AnchoredPosition.Y, to, time, y => content.AnchoredPosition = new Vector2(LIST_X, y))
            .OnComplete(() =>
            {
                currentTweenId = DEFAULT_TWEEN_ID;
                done();
            }));
    }

    private void StartUnlock()
    {
        state = State.UnlockAnimation;
        unlockRewardAnimation = StartRoutine(UnlockAnimation());
    }

    private IEnumerator UnlockAnimation()
    {
        yield return new WaitForSeconds(UNLOCK_DELAY);
        if (currentMenuItem is MoveShopItem item)
        {
            item.SetHighlight(true);
            foreach (AudioClip clip in unlockItemSound) SoundController.PlaySound(clip);
            unlockItemEffect?.Play(item.Transform.Position);
            item.ShowBoughtIcon();
            if (!formationShown) currentMenu.animationDisplay?.Select(item);
            else if (currentMenu.formationImage is not null)
            {
                currentMenu.formationImage.Sprite = item.DisplayIcon;
                currentMenu.formationImage.Color = Color.White;
            }
        }
        yield return new WaitForSeconds(UNLOCK_SHOW_TIME);
        unlockRewardAnimation = null;
        PopupOver();
    }

    private void PopupOver()
    {
        // From here StopRewardAnimation returns without effect, so it can't start the closing a
        // second time.
        state = State.PopupOver;
        characterController?.ResetCharacterPosition(CharacterType.Opponent);
        if (popupObject is null)
        {
            Finish();
            return;
        }
        Track(Tweens.Scale(popupObject, Vector3.Zero, SCALE_TIME).SetEase(Ease.InBack).OnComplete(Finish));
    }

    private void Finish()
    {
        currentTweenId = DEFAULT_TWEEN_ID;
        currentMenuItem?.SetHighlight(false);
        if (currentMenu.menuButtonRenderer is not null) currentMenu.menuButtonRenderer.Sprite = defaultButtonImg;
        currentMenu.parentObject?.SetActive(false);
        currentMenuItem = null;
        if (formationShown)
        {
            if (currentMenu.formationImage is not null)
            {
                currentMenu.formationImage.Sprite = currentMenu.startSprite;
                currentMenu.formationImage.Color = Color.Clear;
            }
        }
        else if (currentMenu.animations is UnicornMoveAnimationsUI animations && animations.skeleton is SkeletonGraphicsCustom graphic)
        {
            // The shown move's tracks and pose are removed first, so nothing of it lingers under
            // the start animation.
            graphic.AnimationState.ClearTracks();
            graphic.Skeleton.SetToSetupPose();
            animations.PlayAnimation(currentMenu.startAnim, true, 0);
        }
        state = State.Idle;
        // State and callback are cleared before the call, so the callback can start another show;
        // clearing them afterwards would wipe the new show's callback.
        Action? done = onComplete;
        onComplete = null;
        done?.Invoke();
    }
}
