using Engine.Skeletons;

namespace Zephlings;

/// <summary>The skin builder of an interface creature.</summary>
public sealed class UnicornSkinClothesUI : UnicornSkinClothesBase
{
    private SkeletonGraphic? skeletonAnimation;

    /// <summary>The interface skeleton dressed; found on the object when not given.</summary>
    public SkeletonGraphic? SkeletonAnimation
    {
        get => skeletonAnimation ??= GetComponent<SkeletonGraphic>();
        set => skeletonAnimation = value;
    }

    public void Initialize(SkeletonGraphic skeleton) => skeletonAnimation = skeleton;

    public override Skeleton? Skeleton => SkeletonAnimation?.Skeleton;

    public override void ApplySkin(Skin skin) => ApplyTo(SkeletonAnimation, skin);
}
