/*
 * Puts together one naming door as a small object tree. The root carries the hit box, touch area,
 * animations and entrance behaviour, one child draws the skeleton, and another marks where
 * creatures land and walk out. Place wires the rig's animation names and that marker into the
 * components before it returns the door.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Builds the naming door of the arcade room, open from the start.</summary>
public static class NamingDoors
{
    public const float SKELETON_Z = -0.5f;
    public const float BONE_Z = 0.2f;
    public const float BONE_HEIGHT = 0.2f;
    public static readonly Vector2 HIT_SIZE = new(2.8f, 4.2f);
    public const float HIT_BELOW_FLOOR = 0.3f;

    /// <summary>The door standing on the arcade's floor at (x, depth) <paramref name="at"/>.</summary>
    public static NamingEntrance Place(Transform parent, Vector2 at, float scale)
    {
        var obj = new GameObject(nameof(NamingEntrance), parent);
        // The second part of the place is a depth: it becomes z, and the height comes from the
        // arcade floor at that depth.
        obj.Transform.Position = new Vector3(at.X, RoomRestrictions.GetYFromZ(RoomType.Arcade, at.Y), at.Y);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = HIT_SIZE;
        // The offset is 4.2 / 2 - 0.3 = 1.8, so before scaling the box reaches from 0.3 below the
        // floor line to 3.9 above it.
        hit.Offset = new Vector2(0f, HIT_SIZE.Y / 2f - HIT_BELOW_FLOOR);
        obj.AddComponent<DoorTouchArea>();

        var drawn = new GameObject("Skeleton", obj.Transform);
        // The door's scale has 1 in z, so this depth offset and the marker's stay the same at any
        // door size.
        drawn.Transform.LocalPosition = new Vector3(0f, 0f, SKELETON_Z);
        NamingEntranceAnimations animations = obj.AddComponent<NamingEntranceAnimations>();
        animations.AssignSkeleton(SkeletonAnimation.AddTo(drawn, NamingDoorRig.Asset));
        animations.idle = NamingDoorRig.IDLE;
        animations.doorIdle = NamingDoorRig.DOOR_IDLE;
        animations.doorOpen = NamingDoorRig.DOOR_OPEN;
        animations.doorOpenIdle = NamingDoorRig.DOOR_OPEN_IDLE;
        animations.doorClose = NamingDoorRig.DOOR_CLOSE;

        var bone = new GameObject("TargetPos", obj.Transform);
        bone.Transform.LocalPosition = new Vector3(0f, BONE_HEIGHT, BONE_Z);
        NamingEntrance door = obj.AddComponent<NamingEntrance>();
        door.animations = animations;
        door.zephlingBone = bone.Transform;
        door.targetRoom = RoomType.Naming;
        // This concerns the lock only; the leaf itself starts shut, as the entrance plays DoorIdle
        // when it starts.
        door.unlockedByDefault = true;
        door.openSfx = ArcadeSounds.Load(ArcadeSounds.DOOR_OPEN);
        return door;
    }
}
