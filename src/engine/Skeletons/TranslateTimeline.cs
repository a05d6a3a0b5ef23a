/*
 * Blends a bone's position toward its setup position plus the offset sampled from the keys, and
 * can put it back to setup.
 */
using System.Numerics;

namespace Engine.Skeletons;

/// <summary>A bone's position, keyed as an offset from its setup position.</summary>
public sealed class TranslateTimeline : CurveTimeline<Vector2>
{
    public TranslateTimeline(int boneIndex) => BoneIndex = boneIndex;

    public int BoneIndex { get; }
    internal override int PropertyId => Property(TimelineKind.Translate, BoneIndex);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // Without keys the bone stays where it is instead of being pulled toward setup.
        if (KeyCount == 0) return;
        Bone bone = skeleton.Bones[BoneIndex];
        Vector2 target = new Vector2(bone.Data.X, bone.Data.Y) + Sample(time);
        // Starts from the current position: with alpha 0.25, an X of 10 and a target of 20 give
        // 12.5.
        bone.X += (target.X - bone.X) * alpha;
        bone.Y += (target.Y - bone.Y) * alpha;
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X;
        bone.Y = bone.Data.Y;
    }

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
