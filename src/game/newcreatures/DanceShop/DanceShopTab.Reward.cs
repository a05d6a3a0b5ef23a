using System;
using System.Collections;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

public sealed partial class DanceShopTab
{
    /// <summary>How far below the list's top a scrolled-to entry comes to rest, and how much less the last one scrolls.</summary>
    public const float SCROLL_OFFSET = 543f;
    public const float LAST_ENTRY_HOLD = 271f;
    public const float SCROLL_SECONDS_PER_UNIT = 0.0005f;
    public const float UNLOCK_DELAY = 0.5f;
    public const float UNLOCK_SHOW_TIME = 2f;

    /// <summary>
    /// The won entry, already flagged by the dance game, shows locked, is scrolled to and unlocks before the
    /// player's eyes; <paramref name="callback"/> runs when that ends, at once when no entry has that name, or as
    /// soon as the tab is hidden before the end (the shop closed or another tab picked).
    /// </summary>
    public void ShowReward(string itemName, string displayTitle, Action? callback)
    {
        Initialize();
        MoveShopItem? reward = null;
        foreach (MoveShopItem item in shopItems)
        {
            if (reward is null && item.ItemName == itemName)
            {
                reward = item;
                item.ForceLocked();
            }
            else
            {
                item.UpdateItem();
                item.SetBuyable(false);
            }
            item.SetHighlight(false);
        }
        if (reward is null)
        {
            callback?.Invoke();
            return;
        }
        onComplete = callback;
        rewardShown = reward;
        // The tab may have just been switched on: its list is laid out before the entry's place is read.
        Interface.RefreshLayout();
        float entryY = reward.Rect().AnchoredPosition.Y;
        float listY = contentPanel?.AnchoredPosition.Y ?? 0f;
        MoveToReward(-entryY, MathF.Abs(listY - entryY) * SCROLL_SECONDS_PER_UNIT, reward == shopItems[^1], () => StartRewardUnlockAnimation(reward));
    }

    /// <summary>An entry near the top needs no scroll; the last one stops short so the list does not run past its end.</summary>
    public void MoveToReward(float target, float time, bool isLast, Action done)
    {
        float to = target - SCROLL_OFFSET;
        if (to <= 0f || contentPanel is null)
        {
            done();
            return;
        }
        Tweens.Cancel(GameObject);
        if (isLast) to -= LAST_ENTRY_HOLD;
        Tweens.Value(GameObject, contentPanel.AnchoredPosition.Y, to, time, Scroll).OnComplete(done);
    }

    public void Scroll(float y)
    {
        if (contentPanel is not null) contentPanel.AnchoredPosition = contentPanel.AnchoredPosition with { Y = y };
    }

    private void StartRewardUnlockAnimation(MoveShopItem reward)
    {
        StopRoutine(unlockRewardAnimation);
        unlockRewardAnimation = StartRoutine(UnlockAnimation(reward));
    }

    // A hidden tab runs neither its scroll nor its routine: the entry takes its unlocked look at once and the
    // caller goes on, so the reward chain never waits on a tab nobody sees.
    protected override void OnDeactivate()
    {
        if (rewardShown is not MoveShopItem reward) return;
        Tweens.Cancel(GameObject);
        StopRoutine(unlockRewardAnimation);
        reward.ShowBoughtIcon();
        EndReward(reward);
    }

    private IEnumerator UnlockAnimation(MoveShopItem reward)
    {
        yield return Yielder.Wait(UNLOCK_DELAY);
        reward.SetHighlight(true);
        foreach (Engine.Audio.AudioClip clip in unlockItemSound) SoundController.PlaySound(clip, false, 0f, 1f, 1f);
        unlockItemEffect?.Play(reward.Transform.Position);
        reward.ShowBoughtIcon();
        display?.Select(reward);
        yield return Yielder.Wait(UNLOCK_SHOW_TIME);
        EndReward(reward);
    }

    private void EndReward(MoveShopItem reward)
    {
        reward.SetHighlight(false);
        display?.ResetDisplay();
        rewardShown = null;
        Action? done = onComplete;
        onComplete = null;
        done?.Invoke();
    }
}
