using Engine.Skeletons;

namespace Zephlings;

/// <summary>The skin controller of an interface creature: it dresses the skeleton of its <see cref="UnicornSpineUI"/> (or a bare graphic) and plays hair colours; clothes animations do nothing here.</summary>
public sealed class UnicornSkinControllerUI : UnicornSkinControllerBase
{
    private UnicornSpineUI? animations;
    private UnicornSkinClothesUI? builder;

    public UnicornSpineUI? Animations
    {
        get => animations ??= GetComponent<UnicornSpineUI>();
        set => animations = value;
    }

    /// <summary>A bare interface skeleton without an animator (the picker's buttons); found on the object when not given.</summary>
    public SkeletonGraphic? skeleton { get; set; }

    private SkeletonGraphic? Graphic => Animations?.skeleton ?? (skeleton ??= GetComponent<SkeletonGraphic>());

    /// <summary>The builder; the one on the object (made when there is none), dressing this controller's graphic.</summary>
    public UnicornSkinClothesUI skinClothes
    {
        get
        {
            builder ??= GetComponent<UnicornSkinClothesUI>() ?? GameObject.AddComponent<UnicornSkinClothesUI>();
            if (Graphic is SkeletonGraphic g) builder.SkeletonAnimation = g;
            return builder;
        }
        set => builder = value;
    }

    public override Skeleton? Skeleton => Graphic?.Skeleton;

    public override UnicornSkinClothesBase? SkinClothes => skinClothes;

    public override void LoadHairColor(UnicornTypes _unicornType)
    {
        if (Animations is UnicornSpineUI a) HairColorLoader.LoadHairColorUI(_unicornType, a);
    }

    public override void TryPlayClothesAnimation(DressUpItem _item)
    {
    }

    public override void ResetClothesAnimations(DressUpCategoryType _category)
    {
    }

    public override void ResetAllClothesAnimations()
    {
    }
}
