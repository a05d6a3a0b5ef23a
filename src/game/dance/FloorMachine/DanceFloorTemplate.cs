/*
 * Builds the dance floor's object tree in code and wires its components together. Create makes the
 * root with its skeleton, animator and DanceFloor, then adds the five pods and the start button as
 * children. Positions and sizes come from DanceFloorRig, so the colliders and seats follow the
 * drawn shapes. Pod numbers, animation values and names all derive from the slot index, which ties
 * this code to the order of the DanceFloorAnimation enum.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The dance floor the room places once its gift is opened: the animated floor, its five pods and the start button with its sparkle.</summary>
public static class DanceFloorTemplate
{
    /// <summary>The creature stands this much in front of its pod, so it is drawn over the pod's light.</summary>
    public const float SEAT_IN_FRONT = 0.05f;
    /// <summary>
    /// Narrower than the rig's pod spacing of 2.1, so neighbouring areas leave a gap of 0.2 and a
    /// drop can't hit two pods' areas at one point.
    /// </summary>
    public static readonly Vector2 POD_AREA = new(1.9f, 2.6f);
    public const Sounds OCCUPY_POD_SOUND = Sounds.MachineClick;

    public static Template Create() => new("DanceFloor", () =>
    {
        var obj = new GameObject("DanceFloor");
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, DanceFloorRig.Asset);
        DanceFloorAnimations anim = obj.AddComponent<DanceFloorAnimations>();
        anim.AssignSkeleton(skeleton);
        NameAnimations(anim);
        DanceFloor floor = obj.AddComponent<DanceFloor>();
        floor.anim = anim;
        floor.occupyPodSfx = SoundBank.Sound(OCCUPY_POD_SOUND);
        // Pods are added in slot order, because the animator gives pod i track i + 1.
        for (int i = 0; i < DanceFloorRig.POD_COUNT; i++) floor.pods.Add(Pod(obj.Transform, i));
        var button = new GameObject("StartButton", obj.Transform);
        button.Transform.LocalPosition = new Vector3(DanceFloorRig.BUTTON_AT, -SEAT_IN_FRONT);
        // The touch circle is 1.3 times the drawn radius, 0.715 against 0.55, so a near miss still
        // counts.
        button.AddComponent<CircleCollider2D>().Radius = DanceFloorRig.BUTTON_RADIUS * 1.3f;
        floor.button = button.AddComponent<DanceFloorButton>();
        // As a child of the button, the sparkle adds its own z of -0.1 to the button's -0.05 and
        // so lies in front of it.
        GameObject sparkle = GameObject.Instantiate(ParticleTemplates.StarsExplode(), button.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.1f);
        floor.buttonParticles = sparkle.GetComponent<ParticleEmitter>();
        return obj;
    });

    /// <summary>The rig names each animation after its value, so every value has its name.</summary>
    private static void NameAnimations(DanceFloorAnimations anim)
    {
        (anim.idleOff, anim.idleOn, anim.checkTurningOff, anim.checkTurningOn) = (Name(0), Name(1), Name(2), Name(3));
        (anim.platformZephlingOn1, anim.platformOn1, anim.platformTurningOff1, anim.platformTurningOn1) = (Name(4), Name(5), Name(6), Name(7));
        (anim.platformZephlingOn2, anim.platformOn2, anim.platformTurningOff2, anim.platformTurningOn2) = (Name(8), Name(9), Name(10), Name(11));
        (anim.platformZephlingOn3, anim.platformOn3, anim.platformTurningOff3, anim.platformTurningOn3) = (Name(12), Name(13), Name(14), Name(15));
        (anim.platformZephlingOn4, anim.platformOn4, anim.platformTurningOff4, anim.platformTurningOn4) = (Name(16), Name(17), Name(18), Name(19));
        (anim.platformZephlingOn5, anim.platformOn5, anim.platformTurningOff5, anim.platformTurningOn5) = (Name(20), Name(21), Name(22), Name(23));
    }

    /// <summary>
    /// Casts the number and lets the rig spell it: 5 is Platform_On_01 and gives "platform_on_01".
    /// </summary>
    private static string Name(int value) => DanceFloorRig.AnimationName((DanceFloorAnimation)value);

    private static DanceFloorPod Pod(Transform floor, int slot)
    {
        // TryOccupyPod tells pods apart by their object's name, so each slot needs its own: slot 0
        // is Pod1, slot 4 is Pod5.
        var obj = new GameObject("Pod" + (slot + 1), floor) { Tag = World.MACHINE_POD_TAG };
        obj.Transform.LocalPosition = new Vector3(DanceFloorRig.PodAt(slot), 0f);
        BoxCollider2D area = obj.AddComponent<BoxCollider2D>();
        area.Size = POD_AREA;
        // Lifts the area over the standing creature: half of 2.6 less 0.3 is 1.0, so it reaches
        // from 0.3 below the pod's centre to 2.3 above.
        area.Offset = new Vector2(0f, POD_AREA.Y / 2f - 0.3f);
        obj.AddComponent<WorldTapArea>();
        DanceFloorPod pod = obj.AddComponent<DanceFloorPod>();
        var seat = new GameObject("Seat", obj.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, 0f, -SEAT_IN_FRONT);
        // Skips the floor's own four values: slot 0 gets 4 to 7, slot 4 gets 20 to 23. A sixth pod
        // would need new enum values.
        int first = 4 * (slot + 1);
        (pod.boxCol, pod.podSnap) = (area, seat.Transform);
        (pod.zephlingOn, pod.on, pod.turningOff, pod.turningOn) =
            ((DanceFloorAnimation)first, (DanceFloorAnimation)(first + 1), (DanceFloorAnimation)(first + 2), (DanceFloorAnimation)(first + 3));
        return pod;
    }
}
