/*
 * Plays the shelf's two timed shows as coroutines, which SpawnTrophy and SetRewardAvailable start.
 * TrophySequence pops in a won trophy. RewardSequence blocks input, lights the shelf, creates the
 * gift and hands over to ShowSequence, which zooms, drops and claims it, then gives the room back.
 * The two halves share the gift through currentShowingReward.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class BasketBallTrophyShelf
{
    public const float TROPHY_POP_DELAY = 1f;
    public const float TROPHY_POP_TIME = 0.5f;
    public const float UI_HIDE_TIME = 1f;
    public const float BEFORE_LIGHTS = 2.5f;
    /// <summary>
    /// Equals the length of the rig's LEDS_ON animation, so the gift appears once the bulbs have
    /// lit.
    /// </summary>
    public const float LIGHTS_TIME = 0.75f;
    public const float GIFT_GROW_TIME = 0.5f;
    public const float ZOOM = 1.2f;
    /// <summary>
    /// Must stay longer than the rig's PLATFORM_ON_TIME of 0.4, so that the platform's loop
    /// callback fires before the drop takes over the same track.
    /// </summary>
    public const float ZOOM_TIME = 0.5f;
    public const float REACH_TIME = 0.13f;
    /// <summary>
    /// Outlasts the rig's 1.6 second drop, so the gift rests about 1.9 seconds before it bursts.
    /// </summary>
    public const float DROP_TIME = 3.5f;
    public const float UNZOOM_TIME = 1f;
    public const float UI_SHOW_TIME = 1f;

    private IEnumerator TrophySequence(BasketballTrophy trophy)
    {
        BasketBallRewardsController.DisableCamRestriction();
        // Saved before zeroing, as the tween needs the trophy's own scale as its goal; zeroing
        // before Show avoids a flash at full size.
        Vector3 scale = trophy.Transform.LocalScale;
        trophy.Transform.LocalScale = Vector3.Zero;
        trophy.Show();
        World.SetCameraX(Transform.Position.X, true);
        yield return null;
        yield return Yielder.Wait(TROPHY_POP_DELAY);
        Tweens.Scale(trophy.GameObject, scale, TROPHY_POP_TIME).SetEase(Ease.OutBack);
        if (trophyAppearParticles is not null) GameObject.Instantiate(trophyAppearParticles, trophy.Transform.Position, Transform);
        SoundController.PlaySound(Sounds.BoxOpen);
        yield return Yielder.Wait(TROPHY_POP_TIME);
    }

    private IEnumerator RewardSequence(BasketballTrophyReward reward)
    {
        InputManager.DisableInput();
        BaseRoomController.DeactivateUI(true, UI_HIDE_TIME);
        yield return Yielder.Wait(BEFORE_LIGHTS);
        shelfAnimations?.PlayAnimation(ShelfAnimations.LedsOn, false, TRACK_LEDS);
        SoundController.PlaySound(ledsTurnOnSfx);
        yield return Yielder.Wait(LIGHTS_TIME);
        ShowGift(reward);
        shelfAnimations?.PlayAnimation(ShelfAnimations.PlatformOn, TRACK_PLATFORM,
            () => shelfAnimations?.PlayAnimation(ShelfAnimations.PlatformOnLoop, true, TRACK_PLATFORM));
        SoundController.PlaySound(platformTurnOnSfx);
        yield return ShowSequence();
    }

    private void ShowGift(BasketballTrophyReward reward)
    {
        if (rewardPrefab is null) return;
        BasketballProgressReward gift = GameObject.Instantiate(rewardPrefab, rewardPivot ?? Transform);
        gift.Transform.LocalPosition = Vector3.Zero;
        gift.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(gift.GameObject, Vector3.One, GIFT_GROW_TIME).SetEase(Ease.InSine);
        // The gift invokes this when it pays out, which leads to SaveRewardClaimed and, if another
        // reward is due, a new sequence.
        gift.InitializeReward(reward, () => OnRewardOpened?.Invoke());
        currentShowingReward = gift;
    }

    private IEnumerator ShowSequence()
    {
        // Without a prefab ShowGift creates nothing, and the field may still hold an earlier gift
        // that has destroyed itself, so both cases are checked.
        if (currentShowingReward is not BasketballProgressReward gift || !EngineObject.Exists(gift))
        {
            Log.Error("Tried to start reward sequence with NULL reward");
            // Nothing will claim a reward, so nothing else would give the room back.
            BaseRoomController.ActivateUI(UI_SHOW_TIME);
            InputManager.EnableInput();
            yield break;
        }
        if (cameraTarget is not null) CameraMovement.FollowObject(cameraTarget, ZOOM, ZOOM_TIME, REACH_TIME);
        yield return Yielder.Wait(ZOOM_TIME);
        gift.AnimateDropping();
        if (shelfAnimations?.SkeletonAnimation is { } skeleton)
        {
            // Empties both tracks with no mix time, so the lights and platform loop do not blend
            // into the drop, which animates the bulbs itself.
            skeleton.AnimationState.SetEmptyAnimation(TRACK_LEDS, 0f);
            skeleton.AnimationState.SetEmptyAnimation(TRACK_PLATFORM, 0f);
        }
        shelfAnimations?.PlayAnimation(ShelfAnimations.GiftDrop, false, TRACK_PLATFORM);
        SoundController.PlaySound(giftDropSfx);
        yield return Yielder.Wait(DROP_TIME);
        // Payment follows 0.2 seconds later, during the last wait below; if another reward is due,
        // its sequence stops this one there.
        if (EngineObject.Exists(gift)) gift.TryClaimReward();
        CameraMovement.StopFollowingObject(UNZOOM_TIME);
        BaseRoomController.ActivateUI(UI_SHOW_TIME);
        yield return Yielder.Wait(UI_SHOW_TIME);
        InputManager.EnableInput();
    }
}
