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

    protected override SkeletonComponent? DressedSkeleton => Animations?.skeleton;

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
