namespace Engine.Skeletons;

/// <summary>Names one animation of a rig, so templates can point at it without spelling the name at every use.</summary>
public sealed class AnimationReferenceAsset
{
    public AnimationReferenceAsset(SkeletonDataAsset skeleton, string animationName)
    {
        Skeleton = skeleton;
        AnimationName = animationName;
    }

    public SkeletonDataAsset Skeleton { get; }
    public string AnimationName { get; }

    /// <summary>The animation; a name the rig does not hold raises <see cref="SkeletonException"/>.</summary>
    public Animation Animation => Skeleton.GetSkeletonData().GetAnimation(AnimationName);

    public override string ToString() => AnimationName;
}
