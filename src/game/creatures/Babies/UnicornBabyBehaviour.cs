/*
 * Connects the egg and newborn logic of its base class to an animator and an environment listener,
 * both assigned after the component is added. The overrides look up an animation by name and
 * index, then play or queue it; without an animator the lookup gives null and nothing plays.
 * Setting the record and setting the skin both pass the current room effect to the listener.
 */
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The egg and newborn of every kind: it plays through the newborn animator and takes the room's seasonal tint.</summary>
public sealed class UnicornBabyBehaviour : BaseBabyBehaviour
{
    public NewbornUnicornAnimations? animator { get; set; }

    public UnicornEnvironmentListener? listener { get; set; }

    public override void SetAnimalData(AnimalData record)
    {
        // The base class takes the record first; the listener then learns the type before it
        // receives an effect to show.
        base.SetAnimalData(record);
        if (listener is null) return;
        listener.SetUnicornType(record.type);
        if (EnvironmentEffectController.TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction)) listener.UpdateVisuals(effect, fraction);
    }

    protected override void InitAnimators()
    {
        animator?.Init();
        animator?.TryPlayCustomAnimation(Kind);
    }

    /// <summary>
    /// The taps so far serve as the index: with three taps to hatch, 0, 1 and 2 pick the whole,
    /// cracked and split shell, provided the list is filled in that order.
    /// </summary>
    protected override void ClickOnEgg() => PlayAnimation(GetAnimation(BabyAnimation.EggClick, tapToHatchCounter), true);

    protected override TrackEntry? PlayAnimation(SpineAni? ani, bool loop) =>
        ani is null ? null : animator?.PlayAnimation(ani, loop, Direction.Neutral);

    protected override SpineAni? GetAnimation(BabyAnimation anim, int index) => animator?.GetAnimation(anim, index);

    protected override TrackEntry? AddToPlaySequence(SpineAni? ani, bool loop, float delay) =>
        ani is null ? null : animator?.AddToPlaySequence(ani, loop, delay);

    /// <summary>
    /// The hatch plays once and the looping sleep or idle is queued behind it, so the order of the
    /// two calls matters. An index of -1 names no entry and leaves the choice to the list.
    /// </summary>
    protected override void PlayHatching()
    {
        PlayAnimation(GetAnimation(BabyAnimation.EggHatch, -1), false);
        AddToPlaySequence(GetAnimation(status == AnimalBabyStatus.Sleep ? BabyAnimation.BabySleep : BabyAnimation.BabyIdle, -1), true, 0f);
    }

    protected override void SetSkin()
    {
        if (animator?.SkeletonAnimation is not SkeletonAnimation skeleton) return;
        string skin = AnimalData.GetUnicornSkinNameByType(Kind, false);
        if (skeleton.SkeletonData.FindSkin(skin) is null)
        {
            Log.Error("No egg skin {0}; the category's skin stands in.", skin);
            skin = FallbackSkin(AnimalData.GetUnicornCategoryFromUnicornType(Kind));
        }
        // Order matters: resetting the slots makes them show the new skin's attachments, but also
        // undoes what the animation had set, so the current animation is applied again afterwards.
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetSlotsToSetupPose();
        skeleton.AnimationState.Apply(skeleton.Skeleton);
        if (listener is not null && EnvironmentEffectController.TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction))
            listener.UpdateVisuals(effect, fraction);
    }

    /// <summary>A new egg appears with its effect and sound, and so does every egg a room loads.</summary>
    protected override void UpdateSavedData()
    {
        // The stored stage must be read before it is overwritten below; a kind already stored as a
        // newborn gets no effect or sound.
        SavedInt stage = AnimalKeys.LIFE_TYPES[Kind];
        if (!stage.IsStored || stage.Get() == (int)AnimalLifeTypes.Egg)
        {
            SpawnEggEffect();
            SoundController.PlaySound(Sounds.AnimalEggAppear);
        }
        stage.Set((int)type);
        BaseRoomController.SavePosition(AnimalKeys.Position(Kind), Transform.Position);
    }

    /// <summary>
    /// Deliberately empty: the bubble stays where the template placed it.
    /// </summary>
    protected override void SetMindBubblePos()
    {
    }

    private static string FallbackSkin(UnicornCategory category) => category switch
    {
        UnicornCategory.Tall => "tallPinky",
        UnicornCategory.Flying => "pegasieAngel",
        _ => "smallBlue",
    };
}
