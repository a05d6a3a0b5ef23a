using Engine.Objects;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

public sealed partial class World
{
    public const string MATCHING_MACHINE_UNLOCKED_KEY = "MatchingMachineUnlocked";
    public const string DANCE_FLOOR_UNLOCKED_KEY = "DanceFloorUnlocked";

    /// <summary>The machine's gift was handed out: the value is 1.</summary>
    public static readonly SavedFlag MATCHING_MACHINE_UNLOCKED = new(MATCHING_MACHINE_UNLOCKED_KEY, SavedFlagReading.IsOne) { RepairsText = true };

    /// <summary>The dance floor's gift was handed out: the value is 1.</summary>
    public static readonly SavedFlag DANCE_FLOOR_UNLOCKED = new(DANCE_FLOOR_UNLOCKED_KEY, SavedFlagReading.IsOne) { RepairsText = true };
    public const float NEW_PAINTING_REVEAL_DELAY = 0.5f;

    /// <summary>The paintings on the wall, by painting number, null where none hangs; set by <see cref="paintingSpawner"/>.</summary>
    public Transform?[] paintingsTransform { get; set; } = System.Array.Empty<Transform?>();

    /// <summary>Hangs the colouring book's saved pictures; scene data.</summary>
    public PaintingSpawner? paintingSpawner { get; set; }

    /// <summary>The room's ball, which creatures follow after a throw; scene data.</summary>
    public ToyBall? ball { get; set; }

    public bool matchingMachineUnlocked { get; private set; }

    public bool danceFloorUnlocked { get; private set; }

    /// <summary>The main room's start-up, in the order the restore depends on.</summary>
    public void GameStarted()
    {
        CrossPromoLoader.HidePromoPanel(false);
        LoadData();
        TryStartTutorial();
        TryCreateCoinRewardGift();
        AnalyticsTracker.TrackSceneVisit("Room");
        uiManager?.TryShowBoombox(false);
        AnimalController.CheckForEggsTimerDecrease();
        GamesManager.Instance?.RefreshGameList();
        EnvironmentEffectController.Init();
        PopupsManager.GetShop()?.CanPurchaseNewEgg();
        ForceDance.instance?.Initialize();
    }

    /// <summary>Restores the room: creatures first, then gifts, unlocks, the room's width, the trash, the time and the camera.</summary>
    public void LoadData()
    {
        // A picture saved on the way here is revealed only once it is whole on disk.
        PendingWrites.WaitForAll();
        AnimalController.Instance?.Initialize();
        ActivateMilkBottleUI();
        itemsDisplay?.Init();
        RestoreGifts();
        BasketBallRewardsController.InitializeRewards();
        paintingSpawner?.SpawnPictures();
        RestoreMatchingMachine();
        uiGames?.SetActive(AnimalKeys.GAMES_OPEN.Get());
        matchingMachineUnlocked = MATCHING_MACHINE_UNLOCKED.Get();
        danceFloorUnlocked = DANCE_FLOOR_UNLOCKED.Get();
        if (PlayerDataManager.DanceFloorSpawned) SpawnDanceFloor();
        ExtendRoom();
        TrashController.LoadTrash();
        PlayerDataManager.LastTime = Clock.Now;
        AnimalController.AdjustAnimalPosBasedOnRoomBoundaries(GetLeftWallPos, GetRightWallPos);
        PlaceCameraByLastRoom();
    }

    /// <summary>
    /// An ad-free player's won mini-game level leaves one coins box worth its level; otherwise a coins box after an
    /// absence of at least <see cref="COIN_REWARD_AFTER_TIME"/> seconds, unless one still stands. A win of a player
    /// who sees ads stays due until a later ad-free room start.
    /// </summary>
    public void TryCreateCoinRewardGift()
    {
        if (PlayerDataManager.NoAds && !introScene && PersistentMinigameRewardData.isGiftAvailable)
        {
            CreateGift(GiftboxType.Coins, coinAmount: PersistentMinigameRewardData.GetRewardCoinsCount);
            return;
        }
        CheckIfGiftExists();
        int now = GetTime();
        int away = now - LastExitTime(now);
        if (away < COIN_REWARD_AFTER_TIME || Giftbox.COIN_GIFT_ACTIVE.Get()) return;
        CreateGift(GiftboxType.Coins);
        APP_EXIT_TIME.Set(now);
    }

    // An exit time absent or damaged counts as now: no absence earns a gift.
    private static int LastExitTime(int now)
    {
        bool readable = APP_EXIT_TIME.IsStored && APP_EXIT_TIME.HoldsValid();
        int stored = APP_EXIT_TIME.Get();
        return readable ? stored : now;
    }

    /// <summary>A player who owns no creature yet gets the tutorial egg at its special place.</summary>
    public static void TryStartTutorial()
    {
        if (PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallBlue) == AnimalLifeTypes.Null)
            AnimalController.SpawnAnimal(UnicornTypes.SmallBlue, true, -1, false);
    }

    private void StartMainRoom()
    {
        MusicController.PlaySoundtrack(Track.MainRoom, false);
        GameStarted();
    }

    private void PlaceCameraByLastRoom()
    {
        if (TempDataManager.LastRoom == Scenes.ArcadeRoom && arcadeEntrance is ArcadeRoomEntrance door)
        {
            SetCameraX(door.Transform.Position.X, true);
            door.TryComeBackFromArcadeRoom();
            return;
        }
        if (TempDataManager.LastRoom == Scenes.DanceFloor)
        {
            if (danceFloorUnlocked && itemsDisplay is not null) SetCameraX(itemsDisplay.DanceFloorPos.X, true);
            return;
        }
        if (TempDataManager.LastRoom != Scenes.Drawing || TempDataManager.NewPainting < 0) return;
        int index = TempDataManager.NewPainting;
        if (index < paintingsTransform.Length && paintingsTransform[index] is Transform frame && EngineObject.Exists(frame.GameObject))
        {
            frame.GameObject.SetActive(false);
            SetCameraX(frame.Position.X, true);
            DelayAction(NEW_PAINTING_REVEAL_DELAY, () =>
            {
                frame.GameObject.SetActive(true);
                SpawnStarParticles(frame.Position);
            });
        }
        TempDataManager.NewPainting = -1;
    }

    /// <summary>Once SmallPinky is grown the dance floor's gift box waits at the floor's place, and the camera shows it.</summary>
    private void TryUnlockDanceFloor()
    {
        if (danceFloorUnlocked || itemsDisplay is null || !UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SmallPinky)) return;
        danceFloorUnlocked = true;
        DANCE_FLOOR_UNLOCKED.Set(true);
        CreateGift(GiftboxType.DanceFloor, true, itemsDisplay.DanceFloorPos);
        SetCameraX(itemsDisplay.DanceFloorPos.X, true);
    }

    private void TryUnlockMatchingMachine()
    {
        if (matchingMachineUnlocked || AnimalController.TotalAnimalCount < 2) return;
        matchingMachineUnlocked = true;
        MATCHING_MACHINE_UNLOCKED.Set(true);
        CreateGift(GiftboxType.MatchingMachine);
    }
}
