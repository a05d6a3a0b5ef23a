/*
 * Assembles the two arcade doors as object trees in code. MainRoomDoor and ExitDoor each call Door
 * for the shared body (touch box, tunnel, skeleton, animator, carrying bone, mask), place the bone
 * at their own depth, add their own door component and pass it to Wire. Only then do they fill in
 * the markers, sounds and other data that belong to one door. The door components read these
 * properties in OnStart and in their sequences, so a value has to be set here before those run.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Builds the two arcade doors: the main room's locked pink door and the arcade's teal way back. Depths inside a door,
/// back to front: the tunnel, a creature inside it, the door's frame and panels, a creature on its step.
/// </summary>
public static class ArcadeDoors
{
    /// <summary>
    /// Smaller Z is nearer the viewer: tunnel 0.3, creature in the tube -0.35, skeleton -0.5,
    /// creature on the platform -0.7. Moving one value past its neighbour changes what covers what.
    /// </summary>
    public const float TUNNEL_Z = 0.3f;
    public const float SKELETON_Z = -0.5f;
    public const float EXIT_BONE_Z = ArcadeRoomEntrance.TARGET_POS_Z_TUBE;
    public const float BONE_HEIGHT = 0.2f;
    /// <summary>
    /// Measured before the door's scale: at 0.95 the main door's touch box is 3.135 by 4.18.
    /// </summary>
    public static readonly Vector2 HIT_SIZE = new(3.3f, 4.4f);

    /// <summary>The door's touch area reaches a little below its step, so a finger on the step counts.</summary>
    public const float HIT_BELOW_FLOOR = 0.3f;

    /// <summary>The creature whose grown-up opens the arcade.</summary>
    public const UnicornTypes KEY_CREATURE = UnicornTypes.TallRetro;

    /// <summary>Where the main room's door stands (on the floor at this depth) and how big it is.</summary>
    public static readonly Vector2 MAIN_DOOR = new(MainRoomSpots.Of(MainRoomSpots.ARCADE_DOOR).X, MainRoomSpots.Of(MainRoomSpots.ARCADE_DOOR).Z);
    public const float MAIN_DOOR_SCALE = 0.95f;

    /// <summary>The key creature's spot in front of the lock, and the run there in units per second.</summary>
    public static readonly Vector3 LOCK_STAND = new(-1.6f, 0f, -2.5f);
    /// <summary>
    /// Turns distance into run time: 10 units to the lock take 10 / 5 = 2 seconds.
    /// </summary>
    public const float RUN_SPEED = 5f;
    public const float CHEER_DELAY = 0.3f;

    public static ArcadeRoomEntrance MainRoomDoor(Transform parent)
    {
        GameObject obj = Door("ArcadeDoor", parent, RoomType.Main, MAIN_DOOR, MAIN_DOOR_SCALE, ArcadeDoorRig.MAIN_SKIN, out ArcadeRoomEntranceAnimations animations, out Transform bone, out SpriteMask mask);
        // Starts the bone at -0.7, in front of the panels at -0.5, so a creature carried by it
        // stands on the step.
        bone.LocalPosition = new Vector3(0f, BONE_HEIGHT, ArcadeRoomEntrance.TARGET_POS_Z_PLATFORM);
        ArcadeRoomEntrance door = obj.AddComponent<ArcadeRoomEntrance>();
        Wire(door, animations, bone, mask, RoomType.Arcade);
        door.unicornData = UnicornSpawnList.Of(KEY_CREATURE);
        // A child of the door, so its X offset shrinks with the door's scale: -1.6 * 0.95 = -1.52.
        // PlayWalkToLock takes X and Y from this marker and works out the depth from Y.
        door.walkTarget = Marker("WalkTarget", obj.Transform, LOCK_STAND);
        door.camTarget = Marker("CamTarget", obj.Transform, new Vector3(0f, 1.5f, 0f));
        // Despite its name, this sets how long the creature's run takes; PlayWalkToLock divides
        // the distance by it.
        door.cameraMoveSpeed = RUN_SPEED;
        // At -0.6 the sparkles sit just in front of the skeleton and its lock.
        door.particles = ArcadeEffects.Burst(obj.Transform, new Vector3(0f, 1.9f, SKELETON_Z - 0.1f));
        door.doorOpenSfx = ArcadeSounds.Load(ArcadeSounds.DOOR_OPEN);
        door.doorCloseSfx = ArcadeSounds.Load(ArcadeSounds.DOOR_CLOSE);
        door.zephlingExitSfx = ArcadeSounds.Load(ArcadeSounds.CHEER);
        door.zephlingExitSfxDelay = CHEER_DELAY;
        door.exitSfx = ArcadeSounds.Load(ArcadeSounds.JUMP_IN);
        door.enterSfx = ArcadeSounds.Load(ArcadeSounds.WALK_OUT);
        return door;
    }

    /// <summary>The way back at (x, depth); arriving creatures land at <paramref name="landing"/> from it, the tutorial's camera looks at <paramref name="zoom"/> from it.</summary>
    public static ArcadeRoomExit ExitDoor(Transform parent, Vector2 at, float scale, Vector3 landing, Vector3 zoom)
    {
        GameObject obj = Door("ArcadeExit", parent, RoomType.Arcade, at, scale, ArcadeDoorRig.ARCADE_SKIN, out ArcadeRoomEntranceAnimations animations, out Transform bone, out SpriteMask mask);
        // Keeps the bone between the tunnel and the panels, so an arriving creature starts out
        // inside the door.
        bone.LocalPosition = new Vector3(0f, BONE_HEIGHT, EXIT_BONE_Z);
        ArcadeRoomExit door = obj.AddComponent<ArcadeRoomExit>();
        Wire(door, animations, bone, mask, RoomType.Main);
        door.unlockedByDefault = true;
        // Copies the bone's position, so the bone has to be placed first; creature and bone then
        // start from the same spot.
        door.animalSpawnPoint = Marker("SpawnPoint", obj.Transform, bone.LocalPosition);
        // Hangs on the parent rather than the door, so the door's scale does not stretch the
        // landing offset. The sum is a world position stored as a local one, which agrees only
        // while the parent sits unscaled and unrotated at the origin.
        door.jumpOutPoint = Marker("JumpOutPoint", parent, obj.Transform.Position + landing);
        door.initZoomObj = Marker("ZoomTarget", parent, obj.Transform.Position + zoom);
        door.enterSfx = ArcadeSounds.Load(ArcadeSounds.WALK_OUT);
        door.enterFirstTimeSfx = ArcadeSounds.Load(ArcadeSounds.FIRST_ARRIVAL);
        door.exitSfx = ArcadeSounds.Load(ArcadeSounds.LEAVE);
        return door;
    }

    /// <summary>
    /// Builds what both doors share and hands back the parts Wire needs. The bone comes back at the
    /// door's origin, and the caller must set its depth.
    /// </summary>
    private static GameObject Door(string name, Transform parent, RoomType room, Vector2 at, float scale, string skin,
        out ArcadeRoomEntranceAnimations animations, out Transform bone, out SpriteMask mask)
    {
        var obj = new GameObject(name, parent);
        // The vector's Y is a depth, not a height; the height comes from the room's floor at that
        // depth, so the door stands on the ground.
        obj.Transform.Position = new Vector3(at.X, RoomRestrictions.GetYFromZ(room, at.Y), at.Y);
        // Z stays at 1 so that the layer depths inside the door keep their exact values at any
        // door size.
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = HIT_SIZE;
        // The box is centred at 4.4 / 2 - 0.3 = 1.9, so it reaches from 0.3 below the floor to 4.1
        // above it, before scaling.
        hit.Offset = new Vector2(0f, HIT_SIZE.Y / 2f - HIT_BELOW_FLOOR);
        obj.AddComponent<DoorTouchArea>();

        // The centre of the opening, shared by the tunnel picture and the mask so that the two
        // line up.
        Vector3 doorway = new(0f, ArcadeDoorRig.DOORWAY_BOTTOM + ArcadeDoorRig.DOORWAY.Y / 2f, 0f);
        GameObject tunnel = SceneBasics.SpriteObject("Tunnel", ArcadeRoomArt.Load(nameof(ArcadeRoomArt.DoorInterior)), Vector3.Zero, 0, obj.Transform);
        tunnel.Transform.LocalPosition = doorway with { Z = TUNNEL_Z };
        Sprite tunnelSprite = tunnel.GetComponent<SpriteRenderer>()!.Sprite!;
        // Stretches the picture to fill the opening whatever its own size; one twice as wide as
        // the doorway gets an X scale of 0.5.
        tunnel.Transform.LocalScale = new Vector3(ArcadeDoorRig.DOORWAY.X / tunnelSprite.Size.X, ArcadeDoorRig.DOORWAY.Y / tunnelSprite.Size.Y, 1f);

        var drawn = new GameObject("Skeleton", obj.Transform);
        drawn.Transform.LocalPosition = new Vector3(0f, 0f, SKELETON_Z);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(drawn, ArcadeDoorRig.Asset, skin);
        animations = obj.AddComponent<ArcadeRoomEntranceAnimations>();
        animations.AssignSkeleton(skeleton);
        Name(animations);

        // A plain object, not a bone of the skeleton: creatures are parented to it, and the
        // sequences move it in depth to take them in or out.
        bone = new GameObject("ZephlingBone", obj.Transform).Transform;
        var window = new GameObject("Mask", obj.Transform);
        window.Transform.LocalPosition = doorway;
        mask = window.AddComponent<SpriteMask>();
        // Matches the opening, so a creature clipped to it shows only within the doorway.
        mask.Size = ArcadeDoorRig.DOORWAY;
        return obj;
    }

    /// <summary>
    /// Sets the fields both doors inherit from ArcadeDoor; the target is the room on the other
    /// side.
    /// </summary>
    private static void Wire(ArcadeDoor door, ArcadeRoomEntranceAnimations animations, Transform bone, SpriteMask mask, RoomType target)
    {
        door.animations = animations;
        door.zephlingBone = bone;
        door.maskObject = mask;
        door.targetRoom = target;
    }

    /// <summary>
    /// Fills in the names for both doors alike, whichever door the animator belongs to. A new
    /// EntranceAnimations value needs a line here as well as an arm in GetAnimName.
    /// </summary>
    private static void Name(ArcadeRoomEntranceAnimations a)
    {
        a.mainDoorClose01 = ArcadeDoorRig.CLOSE;
        a.mainDoorOpen01 = ArcadeDoorRig.OPEN;
        a.mainFloorOpen01 = ArcadeDoorRig.FLOOR_OPEN;
        a.arcadeRoomEnter00 = ArcadeDoorRig.ARRIVE;
        a.arcadeRoomEnterFirstTime = ArcadeDoorRig.ARRIVE_FIRST_TIME;
        a.arcadeRoomExit00 = ArcadeDoorRig.LEAVE;
        // Both rooms' idles share one rig animation, as do the main door's opening and the arcade
        // door's hover, so changing such a clip changes both doors.
        a.arcadeRoomIdle00 = ArcadeDoorRig.IDLE;
        a.mainExit00 = ArcadeDoorRig.JUMP_IN;
        a.mainIdle00 = ArcadeDoorRig.IDLE;
        a.mainEnter00 = ArcadeDoorRig.WALK_OUT;
        a.withLock = ArcadeDoorRig.LOCK;
        a.unlock = ArcadeDoorRig.UNLOCK;
        a.arcadeRoomHover = ArcadeDoorRig.OPEN;
    }

    /// <summary>
    /// Makes an empty object that only holds a position, given relative to the parent.
    /// </summary>
    private static Transform Marker(string name, Transform parent, Vector3 local)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
