using System.Collections.Generic;
using Engine.Skeletons;
using Lumbrix;

namespace Zephlings;

/// <summary>A Small or Tall grown creature: it plays through its animator and dances random dances back to back.</summary>
public class UnicornBehaviour : BaseAnimalBehaviour
{
    public const float EATING_VOLUME = 1f;

    public bool isDancing { get; private set; }

    public override TrackEntry? PlayAnimation(Animations anim, bool loop, Direction dir, bool sequence, bool isInToy) =>
        animController?.PlayAnimation(anim, loop, dir, sequence, isInToy);

    public override string ChooseSkin() => type.ToString();

    public override void ForceInit()
    {
        var record = new AnimalData(initAs, lifeType) { id = AnimalIds.Of(initAs) };
        Init(record);
    }

    public override void PlayDraggingAnimations() => PlayAnimation(Animations.Pickup, true, Direction.Neutral, false, false);

    /// <summary>The food box's food picks the animation and the sound; the animation's entry ends the meal when complete.</summary>
    public override void PlayEatingAnimations()
    {
        (Animations anim, Sounds sound) = BaseRoomController.UiManager?.uiFoodBox?.foodType switch
        {
            FoodType.ChristmasCookieStar => (Animations.EatCookieStar, Sounds.AnimalEatingCookie),
            FoodType.ChristmasCookieHuman => (Animations.EatCookieHuman, Sounds.AnimalEatingCookie),
            _ => (Animations.Eat, Sounds.AnimalChewing),
        };
        ReplaceSound(sound, EATING_VOLUME);
        TrackEntry? entry = PlayAnimation(anim, false, Direction.Neutral, false, false);
        if (animController is not null) animController.TrackableEntry = entry;
    }

    public override void DancingStateStart()
    {
        if (isDancing) return;
        isDancing = true;
        IsKinematic = true;
        RandomDance();
    }

    /// <summary>One random dance, and at its end the next, for as long as the creature dances.</summary>
    public void RandomDance()
    {
        if (!isDancing || animController is null) return;
        animController.PlayAnimation(ZephlingAnimation.FaceEmpty, false, (int)AnimationTrack.Face);
        animController.PlayAnimation(ZephlingAnimation.RandomDance, (int)AnimationTrack.Body, RandomDance);
    }

    /// <summary>
    /// The show-off line-up hands its lead the formation, the creatures placed beside it and the moves to repeat;
    /// the line-up places and moves the creatures itself, so the lead has nothing to set up.
    /// </summary>
    public void ForceDanceInitialization(DancingFormation formation, List<UnicornBehaviour> closeUnicorns, int[] danceMovesSequence)
    {
    }

    public override void DancingStateEnd()
    {
        isDancing = false;
        base.DancingStateEnd();
    }
}
