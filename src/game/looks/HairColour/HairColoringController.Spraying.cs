/*
 * Handles one use of a spray can, from pickup to release. The cans call OnPickupBeginColoring and
 * OnReleaseTryApplyColor, which InitHairSprays hands them; both go through AdjustView, and
 * hiddenSprays remembers which cans to bring back.
 */
using System.Collections.Generic;
using Engine.Platform;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class HairColoringController
{
    public const float SPRAY_ZOOM = 1.1f;
    public const float ZOOM_TIME = 0.4f;
    public const float ZOOM_REACH_TIME = 0.13f;
    public const float SPRAY_TARGET_X = -1f;

    public void OnPickupBeginColoring(HairColor color)
    {
        currentUnicorn?.BeginApplyColor(color);
        // Default is the shower head, which leaves the view and the other cans in place.
        if (color != HairColor.Default) AdjustView(false);
    }

    public void OnReleaseTryApplyColor(HairColor color, bool success)
    {
        // Restored before anything can return early, so a failed drop also brings the cans back.
        AdjustView(true);
        if (currentUnicorn is null)
        {
            Log.Error("Unicorn was not initialized before choosing the color. Make sure unicorn is spawned first!");
            LoadCorrectCharacter();
        }
        // The reload can fail to find a creature too, hence the second check.
        if (currentUnicorn is null) return;
        currentUnicorn.unicornAnimator?.StopColoring();
        if (!success) return;
        currentUnicorn.CompleteApplyColor(color);
        PlayerDataManager.SaveHairColor(currentUnicorn.unicornType, color);
        // Comes last, since this use may have left the can without a lock.
        RefreshColorLocks();
    }

    public void AdjustView(bool resetToDefault)
    {
        if (resetToDefault)
        {
            CameraMovement.ZoomTo(1f, ZOOM_TIME);
            if (sprayZoomTarget is not null) Tweens.MoveX(sprayZoomTarget.GameObject, 0f, ZOOM_TIME);
            foreach (HairColoringSprayCan can in hiddenSprays) can.MoveToViewPort();
            hiddenSprays = new List<HairColoringSprayCan>();
            return;
        }
        if (sprayZoomTarget is not null)
        {
            CameraMovement.FollowObject(sprayZoomTarget, SPRAY_ZOOM, ZOOM_TIME, ZOOM_REACH_TIME, false);
            Tweens.MoveX(sprayZoomTarget.GameObject, SPRAY_TARGET_X, ZOOM_TIME);
        }
        // The can in hand and uncoloured cans stay in view.
        foreach (HairColoringSprayCan can in sprays)
        {
            if (can.IsPicked || !can.IsColored) continue;
            can.MoveAwayFromViewPort();
            hiddenSprays.Add(can);
        }
    }

    /// <summary>Emptied cans wait behind at most one coin lock at a time; the others go behind advert locks.</summary>
    public void RefreshColorLocks()
    {
        int coinLocked = sprays.FindAll(c => c.LockType == LockType.CoinsLock).Count;
        foreach (HairColoringSprayCan can in sprays)
        {
            // Only type None is waiting for a lock; Free cans are still usable. With two waiting
            // and no coin lock yet, the first in the list gets coins and the second an advert.
            if (!can.IsColored || can.LockType != LockType.None) continue;
            if (coinLocked > 0) can.LockWithAd();
            else
            {
                can.LockWithCoins(DEFAULT_SPRAY_PRICE);
                coinLocked = 1;
            }
        }
    }
}
