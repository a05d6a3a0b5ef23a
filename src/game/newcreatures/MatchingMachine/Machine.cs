using System;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The main room's matching machine: two grown creatures in its pods make a new creature's egg when a recipe
/// turns them into a kind the player lacks. Pressing start runs it for <see cref="MATCHING_TIME"/>; a run in
/// progress is saved and finishes after a restart.
/// </summary>
public sealed partial class Machine : Behaviour
{
    public const float MATCHING_TIME = 2.0f;
    public const float COOLDOWN_TIME = 2.0f;
    public const string ACTIVE_KEY = "MatchingMachineActive";
    public const string FIRST_ANIMAL_KEY = "MatchingAnimal1";
    public const string SECOND_ANIMAL_KEY = "MatchingAnimal2";
    public const string COUNT_KEY = "MatchingCount";

    /// <summary>Read as "is 1": a run was under way, so the next room start puts its creatures back in the pods.</summary>
    public static readonly SavedFlag ACTIVE = new(ACTIVE_KEY, SavedFlagReading.IsOne) { RepairsText = true };

    /// <summary>The ids of the creatures in the pods while a run is under way.</summary>
    public static readonly SavedInt FIRST_ANIMAL = new(FIRST_ANIMAL_KEY, 0, 0, int.MaxValue);

    public static readonly SavedInt SECOND_ANIMAL = new(SECOND_ANIMAL_KEY, 0, 0, int.MaxValue);

    /// <summary>Creatures the machine has made.</summary>
    public static readonly SavedInt COUNT = new(COUNT_KEY, 0, 0, int.MaxValue);
    public const string EGG_SLOT = "egg";
    public const string EGG_TEMPLATE = "eggTemplate";
    public const string RESULT_SKIN = "newSkin";

    private Action? showHint;
    private bool restorePending;

    public MatchingMachineAnimations? animList { get; set; }

    public MatchingHintData matchingData { get; set; } = MatchingRecipes.Data;

    public MachinePod? pod1 { get; set; }

    public MachinePod? pod2 { get; set; }

    public PopupMatchingHint? matchingHint { get; set; }

    public MachineResults result { get; private set; }

    /// <summary>The machine is running: its creatures cannot be picked up.</summary>
    public bool matchingInProgress { get; private set; }

    public float workingTimer { get; private set; }

    public float cooldownTimer { get; private set; } = COOLDOWN_TIME;

    public bool onCooldown { get; private set; }

    /// <summary>The recipe's result for the pair in the pods; <see cref="UnicornTypes.None"/> when none fits.</summary>
    public UnicornTypes matchingResult { get; private set; } = UnicornTypes.None;

    public Skeleton? skeleton { get; private set; }

    public bool isInitialized { get; private set; }

    /// <summary>Raised for each of the two creatures when a run starts.</summary>
    public event Action<UnicornTypes>? onMachineStart;

    /// <summary>Raised for each creature once it has hopped out after a run.</summary>
    public event Action<UnicornTypes>? onMachineEnd;

    public PopupMatchingHint? MatchingHint => matchingHint;

    public bool MatchingInProgress => matchingInProgress;

    public bool AreBothPodsEquipped => pod1?.Animal is not null && pod2?.Animal is not null;

    /// <summary>The room's machine refreshes its hint when it is not running (a new egg, a creature grown up).</summary>
    public static void RefreshRoomHint()
    {
        if (World.Instance?.machine is Machine machine && EngineObject.Exists(machine) && !machine.MatchingInProgress)
            machine.matchingHint?.TryShowOrUpdateHint(true);
    }

    /// <summary>A released creature on an empty pod goes in; false leaves the release to the next taker.</summary>
    public bool TryPutAnimalInPod(BaseAnimalBehaviour animal, Pod pod)
    {
        if (PodOf(pod) is not MachinePod target || target.Animal is not null) return false;
        PutInPod(animal, target);
        return true;
    }

    /// <summary>The hint's answer: the creature moves into that pod when it is free, leaving the other pod of this machine.</summary>
    public void PutAnimalInPodIfPossible(BaseAnimalBehaviour animal, Pod pod)
    {
        if (animal.machinePod is MachinePod seat && seat != pod1 && seat != pod2) return;
        if (PodOf(pod) is not MachinePod target || target.Animal is not null) return;
        MachinePod? other = pod == Pod.First ? pod2 : pod1;
        if (other is not null && other.Animal == animal) ClearPod(other);
        PutInPod(animal, target);
    }

    /// <summary>A run is in progress and one of its pods holds a creature of that kind.</summary>
    public bool IsInAWorkingMachine(UnicornTypes type) =>
        MatchingInProgress && (pod1?.Animal?.type == type || pod2?.Animal?.type == type);

    protected override void OnCreate()
    {
        if (matchingHint is null) return;
        matchingHint.AddPodHintCallback(PutAnimalInPodIfPossible);
        showHint = matchingHint.TryShowHint;
    }

    protected override void OnActivate()
    {
        Init();
        if (AnimalController.Instance is AnimalController population && showHint is not null) population.OnNewAnimalAdded += showHint;
    }

    protected override void OnDeactivate()
    {
        if (AnimalController.Instance is AnimalController population && showHint is not null) population.OnNewAnimalAdded -= showHint;
    }

    private void Init()
    {
        if (isInitialized) return;
        isInitialized = true;
        matchingHint?.Init(matchingData.HintData);
        Transform.Position = Transform.Position with { Y = RoomRestrictions.GetYFromZ(Transform.Position.Z) };
        result = MachineResults.Waiting;
        if (animList is not null)
        {
            animList.Init();
            skeleton = animList.SkeletonAnimation?.Skeleton;
        }
        restorePending = ACTIVE.Get();
        PlayIdle();
    }

    // The room loads its creatures in the same frame as the machine and their start would take them out of a
    // pod, so a saved run is restored on the machine's first frame. A creature that cannot be found ends the
    // restored run; one that is found stays in its pod.
    private void RestoreRun()
    {
        restorePending = false;
        matchingInProgress = true;
        BaseAnimalBehaviour? first = AnimalController.FindAnimalByID(FIRST_ANIMAL.Get());
        BaseAnimalBehaviour? second = AnimalController.FindAnimalByID(SECOND_ANIMAL.Get());
        if (first is not null && pod1 is not null) PutInPod(first, pod1, quiet: true);
        if (second is not null && pod2 is not null) PutInPod(second, pod2, quiet: true);
        if (first is null || second is null || first == second) StopRun();
        PlayIdle();
    }

    private void PutInPod(BaseAnimalBehaviour animal, MachinePod pod, bool quiet = false)
    {
        pod.Animal = animal;
        if (pod.boxCol is not null) pod.boxCol.Enabled = false;
        animal.PutInsidePod(pod);
        DisplayResult();
        if (!quiet) SoundController.PlaySound(Sounds.AnimalDrop, 1f, true, Transform.Position.X);
    }

    private static void ClearPod(MachinePod pod)
    {
        pod.Animal = null;
        if (pod.boxCol is not null) pod.boxCol.Enabled = true;
    }

    private MachinePod? PodOf(Pod pod) => pod switch
    {
        Pod.First => pod1,
        Pod.Second => pod2,
        _ => null,
    };

    /// <summary>Shows the verdict on the pods' pair: the result's egg on the display, or the wrong sign.</summary>
    private void DisplayResult()
    {
        if (!AreBothPodsEquipped)
        {
            result = MachineResults.Waiting;
            PlayIdle();
            return;
        }
        matchingResult = matchingData.TryMatch(pod1!.Animal!.type, pod2!.Animal!.type, out Sprite? egg);
        if (!IsNewResult(matchingResult))
        {
            ShowWrong();
            return;
        }
        ShowEgg(egg);
        ShowCorrect();
        matchingHint?.Hide(false);
    }

    private static bool IsNewResult(UnicornTypes type) => type != UnicornTypes.None && !PlayerDataManager.AnimalExists(type, out _);

    private void ShowEgg(Sprite? egg)
    {
        if (skeleton is null || egg is null || skeleton.FindSlot(EGG_SLOT) is not Slot slot) return;
        if (skeleton.GetAttachment(slot.Data.Index, EGG_TEMPLATE) is not PictureAttachment template) return;
        var skin = new Skin(RESULT_SKIN);
        skin.SetAttachment(slot.Data.Index, EGG_TEMPLATE, template.WithPicture(egg));
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        skeleton.UpdateWorldTransform();
        skeleton.SetAttachment(EGG_SLOT, EGG_TEMPLATE);
    }

    private void HideEgg()
    {
        if (skeleton?.FindSlot(EGG_SLOT) is not null) skeleton.SetAttachment(EGG_SLOT, null);
    }

    private void ShowCorrect()
    {
        animList?.PlayAnimation(MachineAnimation.Correct, true, Direction.Neutral);
        result = MachineResults.Correct;
        SoundController.PlaySound(Sounds.MachineApprove);
    }

    private void ShowWrong()
    {
        HideEgg();
        animList?.PlayAnimation(MachineAnimation.Wrong, true, Direction.Neutral);
        result = MachineResults.Wrong;
        SoundController.PlaySound(Sounds.MachineNegative);
        if (matchingHint?.popupType == PopupType.OptionalHint) matchingHint.TryShowHint();
    }

    /// <summary>The question mark when only a recipe with one grown parent is left to try, the plain idle otherwise.</summary>
    private void PlayIdle()
    {
        bool puzzled = matchingHint is not null && !matchingHint.CanMatch() && matchingHint.CanMatchOptional();
        animList?.PlayAnimation(puzzled ? MachineAnimation.IdleQuestionMark : MachineAnimation.Idle, true, Direction.Neutral);
        HideEgg();
    }
}
