/*
 * Plays the ribbon bar's two animations as coroutines, one step at a time. CheckForNextRibbon
 * counts a queued ribbon and starts FillBar, which lands it in its slot. On the fourth slot
 * FillBar hands over to AnimateRewardPopup, which empties the bar and shows the gift. Both hold
 * isAnimating while they run, then clear it and call CheckForNextRibbon, so ribbons queued
 * meanwhile follow in order.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Routines;

namespace Zephlings;

public sealed partial class BarController
{
    public const float LANDING_PAUSE = 0.1f;
    public const float GIFT_PAUSE = 0.2f;

    /// <summary>Flies a counted ribbon into its slot while the bar grows; the fourth of a cycle then opens the gift.</summary>
    public IEnumerator FillBar(int current, Transform ribbon)
    {
        isAnimating = true;
        // OnDeactivate destroys the ribbons in this list, so a flight cut short leaves none
        // behind.
        flying.Add(ribbon);
        // Steps 1 to 4 use slots 0 to 3; a step of 0 also uses slot 0 instead of -1.
        int slot = Math.Max(current - 1, 0);
        // Growth starts from the width on show: after a first step of 250 plus a ribbonWidth of
        // 20, a second step of 500 gives d = 230.
        float w0 = bar?.RectTransform.SizeDelta.X ?? 0f;
        float d = widthSteps[slot] - w0;
        Vector3 p0 = ribbon.Position;
        Vector3 p1 = ribbons[slot].Position;
        int total = TotalRibbons;
        int gift = GiftIndexOf(total);
        bool giftDue = current == RIBBON_SLOTS;
        // Saved before the flight, so closing the list in mid-air keeps the gift: its index waits
        // in unshown for the next OnActivate. A total of 4 unlocks gift 0 and is saved as 5.
        if (giftDue) UnlockGift(gift, total);
        float elapsed = 0f;
        while (elapsed < animTime)
        {
            elapsed += Time.DeltaTime;
            float v = curve.Evaluate(elapsed / animTime);
            if (bar is not null) bar.RectTransform.SizeDelta = new Vector2(w0 + v * d, BAR_HEIGHT);
            ribbon.Position = p0 + (p1 - p0) * Math.Clamp(v, 0f, 1f);
            yield return null;
        }
        if (bar is not null) bar.RectTransform.SizeDelta = new Vector2(ribbonWidth + widthSteps[slot], BAR_HEIGHT);
        flying.Remove(ribbon);
        GameObject.Destroy(ribbon.GameObject);
        Burst(ribbons[slot].Parent, ribbons[slot].LocalPosition);
        ribbons[slot].GameObject.SetActive(true);
        yield return new WaitForSeconds(LANDING_PAUSE);
        // The gift's animation ends the step itself, so the next ribbon waits for it.
        if (giftDue)
        {
            // Going on to the lines below would clear isAnimating while a flight started by the
            // nested routine is still running.
            yield return AnimateRewardPopup(gift);
            yield break;
        }
        isAnimating = false;
        CheckForNextRibbon();
    }

    /// <summary>The ribbons gather on the gift, it opens, and the gift shows in the reward popup; a gift past the list shows nothing.</summary>
    public IEnumerator AnimateRewardPopup(int index)
    {
        isAnimating = true;
        Vector3[] start = Array.ConvertAll(ribbons, r => r.LocalPosition);
        // Lets OnDeactivate put the slots back if the list closes during the gathering.
        gatheringFrom = start;
        float elapsed = 0f;
        while (elapsed < animTime)
        {
            elapsed += Time.DeltaTime;
            float v = Math.Clamp(curve.Evaluate(elapsed / animTime), 0f, 1f);
            for (int i = 0; i < ribbons.Length; i++) ribbons[i].LocalPosition = start[i] + (giftLocation - start[i]) * v;
            yield return null;
        }
        if (ribbons.Length > 0) Burst(ribbons[0].Parent, giftLocation);
        for (int i = 0; i < ribbons.Length; i++)
        {
            ribbons[i].LocalPosition = start[i];
            ribbons[i].GameObject.SetActive(false);
        }
        gatheringFrom = null;
        yield return new WaitForSeconds(GIFT_PAUSE);
        // UnlockGift has already moved the total to a multiple of five, so a won gift leaves an
        // empty bar here.
        RefreshBar();
        // Removed only now, so a list closed earlier shows this gift again when it reopens.
        unshown.Value.Remove(index);
        if (index >= 0 && index < gifts.Length) ShowGift(gifts[index]);
        isAnimating = false;
        CheckForNextRibbon();
    }

    /// <summary>
    /// The position is local to the parent, the space the slots and giftLocation share.
    /// </summary>
    private void Burst(Transform? parent, Vector3 at)
    {
        if (FX is null) return;
        GameObject fx = GameObject.Instantiate(FX, parent);
        fx.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
    }

    private void ShowGift(BarGift gift)
    {
        if (popupPrefab is null || DancingLevelDisplay.instance is not DancingLevelDisplay list) return;
        GameObject made = GameObject.Instantiate(popupPrefab, list.Transform);
        if (made.GetComponentInChildren<RewardPopup>(true) is not RewardPopup popup) return;
        popup.keepOtherPopups = true;
        popup.OnPopupClose += () =>
        {
            GameObject.Destroy(made);
            PopupsManager.Instance?.FadeIn(PopupController.DIM_FADE_TIME);
        };
        popup.GameObject.SetActive(true);
        popup.Init(gift.giftString, gift.visibleString);
    }
}
