using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Engine.Skeletons;

/// <summary>
/// Puts its object on a bone's world position (and rotation) after every <c>Tick</c>, so objects parented to it
/// ride on the bone. Its own depth stays.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    private bool warned;

    public SkeletonComponent? Skeleton { get; set; }
    public string BoneName { get; set; } = "";
    public bool FollowRotation { get; set; } = true;

    /// <summary>A new child of the skeleton's object that follows <paramref name="boneName"/>.</summary>
    public static BoneFollower Attach(SkeletonComponent skeleton, string boneName, string? objectName = null)
    {
        if (skeleton.Skeleton.FindBone(boneName) is null)
            throw new SkeletonException($"Bone '{boneName}' is not in the skeleton of '{skeleton.Name}'.");
        var obj = new GameObject(objectName ?? boneName, skeleton.Transform);
        BoneFollower follower = obj.AttachComponent(new BoneFollower { Skeleton = skeleton, BoneName = boneName });
        follower.Follow();
        return follower;
    }

    protected internal override void LateTick() => Follow();

    public void Follow()
    {
        if (Skeleton is not { IsValid: true } s) return;
        Bone? bone = s.Skeleton.FindBone(BoneName);
        if (bone is null)
        {
            if (!warned) Log.Warning("Bone follower {0}: no bone '{1}'.", Name, BoneName);
            warned = true;
            return;
        }
        Vector2 world = Vector2.Transform(bone.WorldPosition, Placement.ToWorld(s.Transform));
        Transform.Position = new Vector3(world, Transform.Position.Z);
        if (!FollowRotation) return;
        float degrees = bone.WorldRotation + s.Transform.EulerAngles.Z;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
