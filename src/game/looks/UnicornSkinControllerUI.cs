using Engine.Skeletons;

namespace Zephlings;

/// <summary>The skin controller of an interface creature: it dresses the skeleton of its <see cref="UnicornSpineUI"/> and plays hair colours on the hair track.</summary>
public sealed class UnicornSkinControllerUI : UnicornSkinControllerBase
{
    private UnicornSpineUI? animations;

    public UnicornSpineUI? Animations
    {
        get => animations ??= GetComponent<UnicornSpineUI>();
        set => animations = value;
    }

    /// <summary>A bare interface skeleton without an animator (the picker's buttons); found on the object when not given.</summary>
    public SkeletonGraphic? skeleton { get; set; }

    protected override SkeletonComponent? DressedSkeleton => Animations?.skeleton ?? (skeleton ??= GetComponent<SkeletonGraphic>());

    protected override void PlayHairColor(HairColor color)
    {
        if (Animations is not UnicornSpineUI a) return;
        if (HairDye.AnimationOf(color) is ZephlingAnimation dye) a.PlayAnimation(dye, (int)AnimationTrack.Hair, true);
        else a.SetEmptyAnimation((int)AnimationTrack.Hair, 0f);
    }

    protected override void PlayClothesAnimations()
    {
        Animations?.SetEmptyAnimation((int)AnimationTrack.ChristmasNecklace, 0f);
        Animations?.SetEmptyAnimation((int)AnimationTrack.ChristmasHorns, 0f);
    }
}
