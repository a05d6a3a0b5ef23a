using Engine.Skeletons;

namespace Zephlings;

/// <summary>The skin controller of an interface creature: it dresses the creature's interface skeleton; clothes and hair animations do not play there.</summary>
public sealed class UnicornSkinControllerUI : UnicornSkinControllerBase
{
    /// <summary>The dressed skeleton; found on the object when not given.</summary>
    public SkeletonGraphic? skeleton { get; set; }

    protected override SkeletonComponent? DressedSkeleton => skeleton ??= GetComponent<SkeletonGraphic>();

    protected override void PlayHairColor(HairColor color) { }

    protected override void PlayClothesAnimations() { }
}
