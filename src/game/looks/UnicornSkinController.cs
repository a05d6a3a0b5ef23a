using System.Collections.Generic;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The skin controller of a creature in the world: it dresses its animator's skeleton and plays hair colours and clothes animations on it.</summary>
public sealed class UnicornSkinController : UnicornSkinControllerBase
{
    private UnicornAnimations? animations;
    private UnicornSkinClothes? builder;

    /// <summary>The animator whose skeleton is dressed; found on the object when not given.</summary>
    public UnicornAnimations? Animations
    {
        get => animations ??= GetComponent<UnicornAnimations>();
        set => animations = value;
    }

    /// <summary>The builder; the one on the object (made when there is none), dressing the animator's skeleton.</summary>
    public UnicornSkinClothes skinClothes
    {
        get
        {
            builder ??= GetComponent<UnicornSkinClothes>() ?? GameObject.AddComponent<UnicornSkinClothes>();
            if (Animations?.SkeletonAnimation is SkeletonAnimation s) builder.SkeletonAnimation = s;
            return builder;
        }
        set => builder = value;
    }

    public override Skeleton? Skeleton => Animations?.SkeletonAnimation?.Skeleton;

    public override UnicornSkinClothesBase? SkinClothes => skinClothes;

    public override void LoadHairColor(UnicornTypes _unicornType)
    {
        if (Animations is UnicornAnimations a) HairColorLoader.LoadHairColor(_unicornType, a);
    }

    public override void TryPlayClothesAnimation(DressUpItem _item) => Animations?.TryPlayClothesAnimation(_item);

    public override void ResetClothesAnimations(DressUpCategoryType _category) => Animations?.ResetClothesAnimation(_category);

    public override void ResetAllClothesAnimations() => Animations?.ResetAllClothesAnimations();

    /// <summary>The sprites on the creature: the builder's list itself.</summary>
    public List<ClothesItem> GetClothesItems() => skinClothes.GetClothesItems();

    /// <summary>The worn items in outfit order; a new list.</summary>
    public List<DressUpItem> GetDressUpItems() => skinClothes.GetDressUpItems();

    public bool HasSelectedCategoryItem(DressUpCategoryType _category) => skinClothes.HasSelectedCategoryItem(_category);
}
