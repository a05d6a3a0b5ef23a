using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The main room's door to the arcade. It stays locked, showing the required creature's egg on its padlock, until
/// that creature is a grown-up: then the creature runs to the lock, the lock opens and it jumps in. Open, it takes
/// creatures dropped on it and, once the arcade has been visited, a tap; creatures coming back walk out of it.
/// </summary>
public sealed partial class ArcadeRoomEntrance : ArcadeDoor
{
    public const string MAIN_SKIN = ArcadeDoorRig.MAIN_SKIN;
    public const string LOCK_SLOT = ArcadeDoorRig.LOCK_SLOT;
    public const string LOCK_SLOT2 = ArcadeDoorRig.LOCK_SLOT2;
    public const string LOCK_ATTACHMENT = ArcadeDoorRig.LOCK_ATTACHMENT;
    public const string NEW_SKIN = "newSkin";
    public const float TARGET_POS_Z_PLATFORM = -0.7f;
    public const float TARGET_POS_Z_TUBE = -0.35f;

    private static readonly RunState<Sequence> sequence = new();

    /// <summary>Scene data: the creature whose grown-up opens the door.</summary>
    public UnicornSpawnData? unicornData { get; set; }

    /// <summary>Scene data: where the creature stands at the lock, what the camera follows meanwhile, and the run speed there.</summary>
    public Transform? walkTarget { get; set; }

    public Transform? camTarget { get; set; }

    public float cameraMoveSpeed { get; set; } = 6f;

    public ParticleEmitter? particles { get; set; }

    /// <summary>Scene data: the door's clips and the delay of the creature's cheer as it jumps in.</summary>
    public AudioClip? doorOpenSfx { get; set; }

    public AudioClip? doorCloseSfx { get; set; }

    public AudioClip? zephlingExitSfx { get; set; }

    public float zephlingExitSfxDelay { get; set; }

    public AudioClip? exitSfx { get; set; }

    public AudioClip? enterSfx { get; set; }

    public bool isExitingArcadeRoom { get; private set; }

    public AudioSource? audioSource { get; private set; }

    /// <summary>An unlock sequence runs; the room camera, the portal box and the boxes' zooms hold back meanwhile.</summary>
    public static bool unlockSequenceInProgress
    {
        get => sequence.Value.InProgress;
        set => sequence.Value.InProgress = value;
    }

    public static bool IsArcadeEntranceUnlockSequenceActive => unlockSequenceInProgress;

    public UnicornTypes RequiredType => unicornData?.unicornType ?? UnicornTypes.None;

    /// <summary>A creature just grew up: the required one opens a locked door.</summary>
    public void TryUnlockEntrance(BaseAnimalBehaviour animal)
    {
        if (!IsUnlocked && animal.type == RequiredType) UnlockWithAnimal(animal);
    }

    public void UnlockWithAnimal(BaseAnimalBehaviour animal)
    {
        Unlock();
        PlayWalkToLock(animal);
    }

    /// <summary>The main room came back from the arcade: the creature that crossed walks out of this door.</summary>
    public void TryComeBackFromArcadeRoom()
    {
        if (AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? picked) && picked is not null
            && AnimalController.GetAnimalByUnicornType(picked.selectedUnicornType, out BaseAnimalBehaviour? creature) && creature is not null)
            StartRoutine(ExitArcadeRoom(creature));
        AnimalSelection.ClearSelectedAnimal();
    }

    protected override bool CanHover => IsUnlocked && !isEquipped && !unlockSequenceInProgress && !isExitingArcadeRoom;

    protected override void OnHoverChanged(bool hovering)
    {
        SoundController.StopSound(audioSource);
        audioSource = PlayAtDoor(hovering ? doorOpenSfx : doorCloseSfx);
        animations?.PlayAnimation(hovering ? EntranceAnimations.MainDoorOpen01 : EntranceAnimations.MainDoorClose01, false, 1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!isExitingArcadeRoom)
        {
            animations?.PlayAnimation(EntranceAnimations.MainIdle00, true, 0);
            SetBoneZ(TARGET_POS_Z_PLATFORM);
        }
        bool ownedAdult = PlayerDataManager.GetAnimalLifeType(RequiredType) == AnimalLifeTypes.Adult;
        if (IsUnlocked && !ownedAdult) IsUnlocked = false;
        if (IsUnlocked) return;
        bool inRoom = AnimalController.GetAnimalByUnicornType(RequiredType, out BaseAnimalBehaviour? creature) && creature is not null;
        if (ownedAdult && !inRoom)
        {
            Unlock();
            return;
        }
        ShowLock();
        if (ownedAdult) UnlockWithAnimal(creature!);
    }

    protected override void OnTap(Engine.Widgets.PointerEvent pointer)
    {
        if (!canClick) return;
        if (IsUnlocked)
        {
            if (!IsFree || !BackstageRoomController.IsRoomVisited) return;
            AnimalSelection.ClearSelectedAnimal();
            BaseRoomController.ChangeScene(Scenes.ArcadeRoom, true);
            AnalyticsTracker.TrackArcadeEntranceInteraction(true, false);
            return;
        }
        PopupsManager.ShowPopup(Popups.Shop);
        SoundController.PlaySound(Sounds.ButtonClick);
        if (PopupsManager.GetShop() is not ShopControllerV2 shop) return;
        shop.RefreshShop();
        shop.ShowNecessaryEggs(RequiredType, UnicornTypes.None);
    }

    /// <summary>
    /// The padlock drops on and shows the required creature's egg, on the lock and on the sign; the plate under it
    /// shows that egg and the creature grown up.
    /// </summary>
    private void ShowLock()
    {
        if (animations?.SkeletonAnimation is not SkeletonAnimation skeleton) return;
        SkeletonData data = skeleton.SkeletonData;
        if (data.FindSkin(MAIN_SKIN) is not Skin main) return;
        var skin = new Skin(NEW_SKIN);
        skin.AddSkin(main);
        foreach (string slotName in new[] { LOCK_SLOT, LOCK_SLOT2 })
        {
            if (data.FindSlot(slotName) is not SlotData slot || main.GetAttachment(slot.Index, LOCK_ATTACHMENT) is not Attachment template) continue;
            skin.SetAttachment(slot, LOCK_ATTACHMENT, ArcadeDoorRig.EggFor(template, RequiredType, unicornData?.egg));
        }
        if (data.FindSlot(ArcadeDoorRig.CONDITION_EGG) is SlotData eggSlot && main.GetAttachment(eggSlot.Index, ArcadeDoorRig.CONDITION_EGG) is Attachment eggTemplate)
            skin.SetAttachment(eggSlot, ArcadeDoorRig.CONDITION_EGG, ArcadeDoorRig.EggFor(eggTemplate, RequiredType, unicornData?.egg));
        if (data.FindSlot(ArcadeDoorRig.CONDITION_GROWN) is SlotData grownSlot && main.GetAttachment(grownSlot.Index, ArcadeDoorRig.CONDITION_GROWN) is Attachment grownTemplate)
            skin.SetAttachment(grownSlot, ArcadeDoorRig.CONDITION_GROWN, ArcadeDoorRig.GrownFor(grownTemplate, unicornData?.grownUp));
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetSlotsToSetupPose();
        animations.PlayAnimation(EntranceAnimations.Lock, false, 1);
        animations.ManualUpdate(0f);
    }

    private void SetBoneZ(float z)
    {
        if (zephlingBone is not null) zephlingBone.LocalPosition = zephlingBone.LocalPosition with { Z = z };
    }

    private sealed class Sequence
    {
        public bool InProgress { get; set; }
    }
}
