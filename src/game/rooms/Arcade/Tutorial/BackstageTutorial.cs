using System;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The arcade room's first visit: the creature that came through the door wishes for two of the player's other
/// grown creatures, one after the other; a hand shows the shop button and then the wished creature's button, and a
/// tap on it brings that creature in, dancing. At the end all dance, a new egg waits in the room and the visit counts.
/// </summary>
public sealed partial class BackstageTutorial : Behaviour
{
    public const string NO_ZEPHLINGS_MESSAGE = "No available zephlings to start tutorial. Maybe try enabling test mode?";
    public const float MUSIC_VOLUME_CHANGE = -0.5f;
    public const float MUSIC_MIN_DISTANCE = 100f;
    public const float WALK_SPEED = 4f;
    public const float SIDE_OFFSET = 4.5f;
    public const int EGG_SLOT = AnimalController.SPECIAL_EGG_SLOT;
    public const UnicornTypes EGG_TYPE = UnicornTypes.PegasieGinger;
    public const UnicornTypes DEFAULT_FIRST = UnicornTypes.TallRetro;

    private static readonly RunState<FirstCreature> first = new();

    /// <summary>Scene data: the arrival door, where the first creature walks, the hand's slide, the shop, the hand and the wait.</summary>
    public ArcadeRoomExit? exit { get; set; }

    public Transform? animalMoveTarget1 { get; set; }

    public Transform? hintHandInitSpawn { get; set; }

    public Transform? hintHandTargetShop { get; set; }

    public ShopControllerV2? shopController { get; set; }

    public float step1WaitTime { get; set; } = 2f;

    public HintHand? hintHand { get; set; }

    /// <summary>Developer switch: the tutorial runs on every visit with fixed wished creatures.</summary>
    public bool testModeOn { get; set; }

    public List<BaseAnimalBehaviour> tutorialZephlings { get; } = new();

    /// <summary>The creature that arrives first; the one that came through the door, when one did.</summary>
    public static UnicornTypes tutorialAnimalType
    {
        get => first.Value.Type;
        set => first.Value.Type = value;
    }

    public event Action? OnComplete;

    public void AddTutorialEndCallback(Action? callback) => OnComplete += callback;

    /// <summary>The tutorial has its two wished creatures: test mode, or two grown kinds besides the first creature's and the default's.</summary>
    public bool CanRun() => testModeOn || TrySetTutorialZephlings(ArrivingType(), out _, out _);

    public void BeginTutorial(Action? onComplete)
    {
        tutorialAnimalType = ArrivingType();
        MusicController.ChangeMusicVolume(GameObject, MUSIC_VOLUME_CHANGE, 0f, MUSIC_MIN_DISTANCE);
        if (exit is not null) exit.TutorialEnabled = true;
        AddTutorialEndCallback(onComplete);
        BaseRoomController.DeactivateUI(true, 0f);
        BaseRoomController.UiManager?.SetDraggablesVisibility(false);
        BaseRoomController.UiManager?.EnableTutorialMode();
        shopController?.RefreshShop();
        shopController?.EnableTutorialMode();
        StartRoutine(FirstTimeVisitSequence());
    }

    /// <summary>
    /// The first two grown kinds in kind order other than the default first creature and <paramref name="arriving"/>:
    /// the arriving creature never wishes for its own kind. False with fewer than two.
    /// </summary>
    public static bool TrySetTutorialZephlings(UnicornTypes arriving, out UnicornTypes firstWish, out UnicornTypes secondWish)
    {
        var found = new List<UnicornTypes>(2);
        foreach (UnicornTypes type in Enum.GetValues<UnicornTypes>())
        {
            if (type is UnicornTypes.None or DEFAULT_FIRST || type == arriving) continue;
            if (PlayerDataManager.GetAnimalLifeType(type) != AnimalLifeTypes.Adult) continue;
            found.Add(type);
            if (found.Count == 2) break;
        }
        firstWish = found.Count > 0 ? found[0] : UnicornTypes.None;
        secondWish = found.Count > 1 ? found[1] : UnicornTypes.None;
        return found.Count == 2;
    }

    public void EndTutorial()
    {
        MusicController.ResetMusicVolume(GameObject);
        if (exit is not null) exit.TutorialEnabled = false;
        Action? done = OnComplete;
        OnComplete = null;
        done?.Invoke();
        TryPlaceEgg();
        BaseRoomController.UiManager?.SetDraggablesVisibility(true);
        shopController?.DisableTutorialMode();
        BaseRoomController.UiManager?.DisableTutorialMode();
        BaseRoomController.ExtendRoomWidth();
        GameObject.Destroy(GameObject);
    }

    public void HideHintHand() => hintHand?.Disappear(0f);

    private static UnicornTypes ArrivingType() =>
        AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? picked) && picked is not null ? picked.selectedUnicornType : tutorialAnimalType;

    // The egg goes only where it can: a kind the player already has would only be loaded, and an occupied slot would stack two eggs.
    private static void TryPlaceEgg()
    {
        if (PlayerDataManager.AnimalExists(EGG_TYPE, out _) || !AnimalController.IsEggSlotFree(EGG_SLOT)) return;
        AnimalController.SpawnAnimal(EGG_TYPE, true, EGG_SLOT, true);
    }

    private sealed class FirstCreature
    {
        public UnicornTypes Type { get; set; } = DEFAULT_FIRST;
    }
}
