/*
 * Runs the egg and newborn stages frame by frame and handles their touches. A counted tap on a
 * ready egg only raises the saved counter; the next tick reads it, plays the crack and hatches the
 * egg once enough taps are in. The newborn's affection, meal and sleep run on timers here. Both
 * stage changes first write the new stage into `animalData` and then call `LoadAnimalLifetype`,
 * which reads it from there.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

public abstract partial class BaseBabyBehaviour
{
    protected override void Tick()
    {
        if (grownUp) return;
        PopIn();
        if (tapToHatchCooldown > 0f) tapToHatchCooldown -= Time.DeltaTime;
        // The stage is tested once per frame, so an egg that hatches in `TickEgg` gets its first
        // newborn tick on the next frame.
        if (type == AnimalLifeTypes.Egg) TickEgg();
        else if (type == AnimalLifeTypes.Newborn) TickNewborn();
    }

    /// <summary>Taps on the egg and on the newborn; the bubble forwards its own touches here.</summary>
    public void OnTouch(LumboTouch touch)
    {
        if (grownUp) return;
        if (type == AnimalLifeTypes.Newborn)
        {
            if (status == AnimalBabyStatus.Sleep && state != AnimalBabyState.CanGrow) sleepCue?.Nudge();
            // Growing up needs `CanGrow`, which `MakeReadyToGrow` sets; earlier taps end here.
            if (state != AnimalBabyState.CanGrow || animalData is null) return;
            animalData.lifeType = AnimalLifeTypes.Adult;
            LoadAnimalLifetype(animalData);
            return;
        }
        if (type != AnimalLifeTypes.Egg) return;
        if (state != AnimalBabyState.CanGrow)
        {
            if (IsWaiting) OpenWatchAdToSpeedUpPopUp();
            return;
        }
        SoundController.PlaySound(Sounds.EggCrack);
        SpawnEggEffect();
        // Sound and effect answer each tap, but one within 0.5 seconds of the last counted tap
        // adds nothing to the counter.
        if (tapToHatchCooldown > 0f) return;
        tapToHatchCounter = AnimalKeys.TAPS_TO_HATCH[Id].Add(1);
        tapToHatchCooldown = TAP_COOLDOWN;
    }

    /// <summary>Offers the skip of the hatch wait: an ad, or coins when ads are off.</summary>
    public void OpenWatchAdToSpeedUpPopUp()
    {
        if (timer is null || !PopupsManager.TryShowPopup(Popups.AdSkipEggHatching, out PopupPortalTimerSkip? popup) || popup is null) return;
        popup.SetAnimalBaby(this);
        popup.Initialize(timer, SKIP_HATCHING_COST, OnTimeSkip);
        SoundController.PlaySound(Sounds.ButtonClick);
        BaseRoomController.DeactivateUI(false, 1f);
    }

    /// <summary>One successful skip takes <see cref="SKIP_TIME_MINUTES"/> off the wait; this is the only place that adds them.</summary>
    public void OnTimeSkip(bool success)
    {
        if (!success || timer is null) return;
        timer.AddToSkipMinutes(SKIP_TIME_MINUTES);
        // Saves the timer's total, not just this step, because `ChangeType` restores it with
        // `SetSkipMinutes` when the egg is loaded again. The saved start and end dates stay as
        // they are.
        PlayerDataManager.SetEggSkipTime(Id, timer.skipMinutes);
        AnalyticsTracker.TrackEventFirstTime(WATCHED_AD_EVENT_KEY, WATCHED_AD_EVENT_ACTION, null, AnalyticsTracker.NO_VALUE);
        PopupsManager.CloseActivePopup();
    }

    protected void SpawnEggEffect()
    {
        if (prefabFXEgg is not null) GameObject.Instantiate(prefabFXEgg, Transform.Position + new Vector3(0f, eggEffectHeight, -0.1f), Transform.Parent);
    }

    private void PopIn()
    {
        if (scale >= 1f) return;
        // At 4 per second the pop-in takes a quarter of a second. The clamp makes it end at
        // exactly 1, after which the guard above stops further writes to the scale.
        scale = MathF.Min(scale + POP_IN_SPEED * Time.DeltaTime, 1f);
        Transform.LocalScale = new Vector3(scale * AnimalController.SceneScaleMultiplier);
    }

    private void TickEgg()
    {
        if (timer is not null && timer.IsDone())
        {
            timer.Hide();
            eggJump = PlayAnimation(GetAnimation(BabyAnimation.EggClick, 0), true);
            ChangeState(AnimalBabyState.CanGrow);
        }
        SetMindBubblePos();
        if (state != AnimalBabyState.CanGrow) return;
        if (eggJump is not null && eggJump.IsComplete) eggJump = PlayAnimation(GetAnimation(BabyAnimation.EggClick, 0), false);
        // `currentTap` remembers the last tap shown, so each new count plays its crack once, not
        // every frame. With 3 taps needed, the third still cracks here and then hatches the egg
        // below in the same tick.
        if (tapToHatchCounter >= 1 && tapToHatchCounter <= tapToHatchCount && tapToHatchCounter != currentTap)
        {
            ClickOnEgg();
            currentTap = tapToHatchCounter;
        }
        if (tapToHatchCounter < tapToHatchCount || animalData is null) return;
        SoundController.PlaySound(Sounds.EggHatch);
        animalData.lifeType = AnimalLifeTypes.Newborn;
        // The saved stage is still Egg during this call, since `ChangeType` writes it only at the
        // end; that is how `LoadNewborn` tells a fresh hatching from a reload.
        LoadAnimalLifetype(animalData);
        if (mindBubble is not null && mindBubble.IsShowing() && mindBubble.CanGrowUp()) mindBubble.Hide();
    }

    private void TickNewborn()
    {
        SetMindBubblePos();
        if (state == AnimalBabyState.ShowAffection)
        {
            // This timer is not saved, so a newborn reloaded during its affection starts the time
            // again from zero.
            affectionTimer += Time.DeltaTime;
            if (affectionTimer <= affectionTime) return;
            ChangeState(AnimalBabyState.CanInteract);
            ChangeStatus(AnimalBabyStatus.Hungry);
            return;
        }
        if (state != AnimalBabyState.CanInteract) return;
        // The timer stands still while `Hungry`. `Hungry` and `None` have no case below, so the
        // newborn waits until the milk bottle calls `ChangeStatus` with `Eat`.
        if (eatState != AnimalBabyEatState.Hungry) eatStateTimer -= Time.DeltaTime;
        if (eatStateTimer > 0f) return;
        switch (eatState)
        {
            case AnimalBabyEatState.Eating:
                PlayAnimation(GetAnimation(BabyAnimation.BabyEatEnd, -1), false);
                eatState = AnimalBabyEatState.EatingEnd;
                eatStateTimer = EAT_END_TIME;
                break;
            case AnimalBabyEatState.EatingEnd:
                // The tutorial skips the sleep and the meal count.
                if (BaseRoomController.tutorialMode) MakeReadyToGrow();
                else ChangeStatus(AnimalBabyStatus.Sleep);
                break;
            case AnimalBabyEatState.Sleep:
                // The meal was counted when it began, so with one meal needed, 1 < 1 fails and the
                // first sleep leads straight to growing up.
                if (feedToGrowCounter < feedToGrowCount)
                {
                    // `ChangeStatus` leaves `eatState` alone for `Hungry`; without `None` here,
                    // this case would run again on the next tick.
                    eatState = AnimalBabyEatState.None;
                    ChangeStatus(AnimalBabyStatus.Hungry);
                }
                else MakeReadyToGrow();
                break;
        }
    }
}
