using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A creature shown outside the rooms' population: one prepared skeleton per category, of which the one matching
/// the kind shows. It has no behaviour of its own; its owner moves it and says what it plays.
/// </summary>
public class JumperAnimalController : Behaviour
{
    public const string NOT_FOUND = "Animations for {0} weren't found.";

    /// <summary>Scene data: one skeleton per category; whether it wears its saved outfit.</summary>
    public UnicornAnimationsByCategory[] unicorns { get; set; } = [];

    public bool loadClothes { get; set; }

    public UnicornAnimations? currentAnimations { get; private set; }

    public UnicornCategory unicornCategory { get; private set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void Init(UnicornTypes type)
    {
        unicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(type);
        currentAnimations = null;
        foreach (UnicornAnimationsByCategory entry in unicorns)
        {
            bool match = entry.unicornCategory == unicornCategory;
            entry.animations.GameObject.SetActive(match);
            if (match) currentAnimations = entry.animations;
        }
        if (currentAnimations is not UnicornAnimations animations)
        {
            Log.Error(NOT_FOUND, unicornCategory);
            return;
        }
        animations.Init();
        animations.TryPlayCustomAnimation(type);
        animations.InitParticles(type);
        Dress(animations, type);
    }

    public void PlayAnimation(ZephlingAnimation anim, bool loop, Direction dir)
    {
        if (currentAnimations is null) return;
        currentAnimations.PlayAnimation(anim, loop, dir);
        if (unicornCategory == UnicornCategory.Flying) currentAnimations.PlayAnimation(ZephlingAnimation.WingIdle, loop, dir);
    }

    public void PlayAnimation(ZephlingAnimation anim, Action callback) =>
        currentAnimations?.PlayAnimation(anim, (int)AnimationTrack.Body, callback);

    private void Dress(UnicornAnimations animations, UnicornTypes type)
    {
        if (loadClothes)
        {
            if (animations.GetComponent<UnicornSkinController>() is not UnicornSkinController skin) return;
            skin.Initialize();
            skin.SetSkinWithClothes(type);
            return;
        }
        animations.SkinName = AnimalData.GetUnicornSkinNameByType(type, true);
        animations.SkeletonAnimation?.Skeleton.SetToSetupPose();
        animations.GetComponent<AddDefaultPupils>()?.Combine();
    }
}
