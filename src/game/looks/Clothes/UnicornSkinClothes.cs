using Engine.Skeletons;

namespace Zephlings;

/// <summary>The skin builder of a creature in the world.</summary>
public class UnicornSkinClothes : UnicornSkinClothesBase
{
    private SkeletonAnimation? skeletonAnimation;

    /// <summary>The world skeleton dressed; found on the object when not given.</summary>
    public SkeletonAnimation? SkeletonAnimation
    {
        get => skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        set => skeletonAnimation = value;
    }

    public void Initialize(SkeletonAnimation skeleton) => skeletonAnimation = skeleton;

    public override Skeleton? Skeleton => SkeletonAnimation?.Skeleton;

    public override void ApplySkin(Skin skin) => ApplyTo(SkeletonAnimation, skin);
}
