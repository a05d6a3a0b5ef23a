/*
 * Builds the object tree for the clothes machine and fills in the scene data that
 * ChristmasClothesMachine and its animator read. Create only wraps Build in a Template; Build
 * makes the toy, hangs the skeleton under its body and the timer and jump point under its root,
 * then returns the root. The fields must be filled before the machine's OnStart, which already
 * uses the timer, the animator and the jump point.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The clothes machine as the seasonal effects load it: the booth at its spot in the main room, its cool-down and its sound.</summary>
public static class ChristmasClothesMachineTemplate
{
    public const string NAME = MainRoomSpots.CHRISTMAS_MACHINE;
    public const float SOUND_MAX_DISTANCE = 20f;

    public static Template Create() => new(NAME, Build);

    private static GameObject Build()
    {
        (ChristmasClothesMachine machine, Transform body) =
            RideToyTemplates.Toy<ChristmasClothesMachine>(NAME, ToyType.ChristmasMachine, ChristmasClothesMachineTuning.SIZE, ChristmasClothesMachineTuning.TOUCH_SIZE, ChristmasClothesMachineTuning.TRIGGER_SIZE);
        GameObject root = machine.GameObject;
        root.Transform.Position = MainRoomSpots.Of(NAME).Position;

        SkeletonAnimation look = RideToyTemplates.Look(body, "Machine", ChristmasClothesMachineRig.Asset, 0f);
        ChristmasClothesMachineAnimations animations = look.GameObject.AddComponent<ChristmasClothesMachineAnimations>();
        animations.AssignSkeleton(look);
        // The animator looks animations up by these strings, which default to empty, so each must
        // equal a name the rig registers.
        animations.idleAvailable = ChristmasClothesMachineRig.IDLE_READY;
        animations.idleUnavailable = ChristmasClothesMachineRig.IDLE_COOLDOWN;
        animations.applyClothes = ChristmasClothesMachineRig.WORKING;
        animations.doorOpen = ChristmasClothesMachineRig.DOOR_OPEN;
        animations.doorClose = ChristmasClothesMachineRig.DOOR_CLOSE;
        machine.animations = animations;

        machine.toySnapPosition = RideToyTemplates.Point(body, "Snap", ChristmasClothesMachineRig.SNAP, RideToyTemplates.RIDER_Z);
        // The zero depth is provisional: the machine's OnStart replaces Z with one worked out from
        // the point's height.
        machine.jumpOutPos = RideToyTemplates.Point(root.Transform, "JumpOut", ChristmasClothesMachineTuning.JUMP_OUT, 0f);
        machine.timeInToy = ChristmasClothesMachineTuning.TIME_IN_TOY;
        machine.timer = Timer(root.Transform);
        machine.soundSource = Sound(root);
        machine.workingClip = SoundBank.Sound(Sounds.MachineWorking);
        // Builds fresh lists from the catalogue and throws if an item is missing, so a bad outfit
        // stops the build here.
        machine.clothesCombos = ChristmasClothesMachineTuning.Combos();
        machine.hatsReplacement = ChristmasClothesMachineTuning.Hats();
        return root;
    }

    private static GenericTimer Timer(Transform parent)
    {
        GenericTimer timer = new GameObject("CoolDown", parent).AddComponent<GenericTimer>();
        timer.loadSaveOnInit = true;
        timer.countOffline = true;
        // Changing this prefix would orphan a cool-down already saved on a player's device.
        timer.saveKeyPrefix = ChristmasClothesMachineTuning.TIMER_KEY_PREFIX;
        return timer;
    }

    private static AudioSource Sound(GameObject root)
    {
        AudioSource source = root.AddComponent<AudioSource>();
        source.OutputGroup = GameMixer.Effects;
        source.SpatialBlend = 1f;
        source.MaxDistance = SOUND_MAX_DISTANCE;
        return source;
    }
}
