/*
 * Turns a bone towards its setup rotation plus the sampled offset, by weight.
 */
using System;

namespace Engine.Skeletons;

/// <summary>A bone's rotation, keyed in degrees added to its setup rotation.</summary>
public sealed class RotateTimeline : CurveTimeline<float>
{
    public RotateTimeline(int boneIndex) => BoneIndex = boneIndex;

    public int BoneIndex { get; }
    internal override int PropertyId => Property(TimelineKind.Rotate, BoneIndex);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (KeyCount == 0) return;
        Bone bone = skeleton.Bones[BoneIndex];
        float target = bone.Data.Rotation + Sample(time);
        // Wrapping takes the short way round: from 170 to -170 the difference of -340 becomes 20,
        // so half weight gives 180.
        bone.Rotation += WrapDegrees(target - bone.Rotation) * alpha;
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation;
    }

    /// <summary>
    /// Not wrapped, so keys of 0 and 360 make a full turn.
    /// </summary>
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    private static float WrapDegrees(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);
}
