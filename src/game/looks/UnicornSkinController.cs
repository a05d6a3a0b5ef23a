using System.Collections.Generic;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The skin controller of a creature in the world: it dresses the skeleton of its creature's animator and plays hair colours on the hair track.</summary>
public sealed class UnicornSkinController : UnicornSkinControllerBase
{
    private UnicornAnimations? animations;

    /// <summary>The animator whose skeleton is dressed; found on the object when not given.</summary>
    public UnicornAnimations? Animations
    {
        get => animations ??= GetComponent<UnicornAnimations>();
        set => animations = value;
    }

    protected override SkeletonComponent? DressedSkeleton => Animations?.SkeletonAnimation;

    /// <summary>The items the creature wears, in the order they were put on; a new list.</summary>
    public List<DressUpItem> GetDressUpItems() => new(addedClothes);

    protected override void PlayHairColor(HairColor color)
    {
        if (Animations is not UnicornAnimations a || a.SkeletonAnimation is null) return;
        ZephlingAnimation? dye = HairDye.AnimationOf(color);
        if (dye is ZephlingAnimation d) a.PlayAnimation(d, true, (int)AnimationTrack.Hair);
        else a.SetEmptyAnimation((int)AnimationTrack.Hair, 0f);
    }

    protected override void PlayClothesAnimations() => Animations?.ResetAllClothesAnimations();
}
