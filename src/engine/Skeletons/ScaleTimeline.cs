/*
 * Moves a bone's scale towards its setup scale times the sampled factor, each axis on its own.
 */
using System.Numerics;

namespace Engine.Skeletons;

/// <summary>A bone's scale, keyed as factors of its setup scale.</summary>
public sealed class ScaleTimeline : CurveTimeline<Vector2>
{
    public ScaleTimeline(int boneIndex) => BoneIndex = boneIndex;

    public int BoneIndex { get; }
    internal override int PropertyId => Property(TimelineKind.Scale, BoneIndex);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (KeyCount == 0) return;
        Bone bone = skeleton.Bones[BoneIndex];
        Vector2 factor = Sample(time);
        // Closes the given share of the gap from the present scale: with setup 2, factor 1.5,
        // present scale 2 and weight 0.5, the target is 3 and the result 2.5.
        bone.ScaleX += (bone.Data.ScaleX * factor.X - bone.ScaleX) * alpha;
        bone.ScaleY += (bone.Data.ScaleY * factor.Y - bone.ScaleY) * alpha;
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
