using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The box that hides the portal, chained with one lock per key creature. A key creature growing up runs to its lock
/// and the chain falls; a tap while locked opens the shop on the missing eggs and makes the box hop. With both locks
/// open a tap sends it flying up, and the portal takes over.
/// </summary>
public sealed class PortalBox : ChainedBox
{
    public const string LEFT_LOCK_SLOT = "eggTemplateRed";
    public const string RIGHT_LOCK_SLOT = "eggTemplateGreen";
    public const float FLY_HEIGHT = 10f;
    public const float FLY_TIME = 0.6f;
    public const float JUMP_HEIGHT = 1f;
    public const float JUMP_TIME = 0.4f;
    public const float SETTLE_TIME = 0.3f;
    public const float MIN_IDLE = 8f;
    public const float MAX_IDLE = 12f;
    public const float RUN_SPEED = 5f;

    /// <summary>Where a creature moved aside may stand: x from this far inside the left wall, and this depth band.</summary>
    public const float ASIDE_FROM_LEFT_WALL = 2f;
    public const float ASIDE_CLEARANCE = 3f;
    public const float ASIDE_NEAR = -2f;
    public const float ASIDE_FAR = 1.85f;

    private static readonly RunState<Flag> sequence = new();
    private static readonly BoxTrack[] RESET_TRACKS = { BoxTrack.Main, BoxTrack.FirstLock, BoxTrack.SecondLock };

    /// <summary>What a creature may be doing and still be moved aside.</summary>
    public static readonly IReadOnlyList<AnimalState> moveStates = new[]
    {
        AnimalState.Dizzy, AnimalState.Eating, AnimalState.GetBackUp, AnimalState.None, AnimalState.PhysicsTakeOver,
        AnimalState.Pooping, AnimalState.Running, AnimalState.ShowAffection, AnimalState.StopForFood, AnimalState.Waiting,
        AnimalState.Walking, AnimalState.Talking, AnimalState.WaitingForFood,
    };

    /// <summary>The star effect; scene data.</summary>
    public Template? starFxPrefab { get; set; }

    /// <summary>Where the star effect plays by default, relative to the box; scene data.</summary>
    public Vector3 fxOffset { get; set; }

    /// <summary>The idle pause's bounds in seconds and the key creatures' run speed; scene data.</summary>
    public float maxTimeBetweenIdle { get; set; } = MAX_IDLE;

    public float minTimeBetweenIdle { get; set; } = MIN_IDLE;

    public float cameraMoveSpeed { get; set; } = RUN_SPEED;

    /// <summary>The effect at each lock, also where a key creature runs to; scene data.</summary>
    public GameObject? leftLockParticles { get; set; }

    public GameObject? rightLockParticles { get; set; }

    public bool isFirstUnlocked { get; private set; }
    public bool isSecondUnlocked { get; private set; }
    public PortalData? portalData { get; private set; }
    public float initialY { get; private set; }
    public int noAdsOpenCoinsReward { get; private set; }

    /// <summary>A portal box's unlock sequence runs; the room camera and the dress-up box's zoom hold back meanwhile.</summary>
    public static bool unlockSequenceInProgress
    {
        get => sequence.Value.On;
        private set => sequence.Value.On = value;
    }

    public static bool IsPortalBoxUnlockSequenceActive => unlockSequenceInProgress;

    public bool IsBothUnlocked => isFirstUnlocked && isSecondUnlocked;

    public override bool AllLocksUnlocked => IsBothUnlocked;

    public Vector3 DefaultBoxFxPos => Transform.Position + fxOffset;

    protected override IReadOnlyList<BoxTrack> ResetTracks => RESET_TRACKS;

    protected override float MinTimeBetweenIdle => minTimeBetweenIdle;

    protected override float MaxTimeBetweenIdle => maxTimeBetweenIdle;

    protected override bool RattlesWithoutIdles => true;

    protected override bool SequenceRunning
    {
        get => unlockSequenceInProgress;
        set => unlockSequenceInProgress = value;
    }

    private UnicornTypes FirstKey => portalData?.UnlockAfterAnimal1 ?? UnicornTypes.None;

    private UnicornTypes SecondKey => portalData?.UnlockAfterAnimal2 ?? UnicornTypes.None;

    /// <summary>Shows the box with the locks of the key creatures grown in the room already open.</summary>
    public void Init(PortalData data)
    {
        portalData = data;
        isFirstUnlocked = AnimalController.AnimalExists(data.UnlockAfterAnimal1, data.UnlockAfterAnimalLifeType);
        isSecondUnlocked = AnimalController.AnimalExists(data.UnlockAfterAnimal2, data.UnlockAfterAnimalLifeType);
        noAdsOpenCoinsReward = data.boxUnlockBonusCoins;
        initialY = Transform.Position.Y;
        GameObject.SetActive(true);
        var open = new List<BoxTrack>();
        if (isFirstUnlocked) open.Add(BoxTrack.FirstLock);
        if (isSecondUnlocked) open.Add(BoxTrack.SecondLock);
        SetUp(open, new[]
        {
            new LockPicture(LEFT_LOCK_SLOT, LEFT_LOCK_SLOT, data.UnlockAfterAnimal1, data.unlockAfterAnimal1.egg),
            new LockPicture(RIGHT_LOCK_SLOT, RIGHT_LOCK_SLOT, data.UnlockAfterAnimal2, data.unlockAfterAnimal2.egg),
        });
    }

    /// <summary>A key creature has grown up: it runs to its lock and the chain falls.</summary>
    public void UnlockLock(bool isFirst, BaseAnimalBehaviour animal)
    {
        if (isFirst) isFirstUnlocked = true;
        else isSecondUnlocked = true;
        if (PrepareLock(isFirst ? BoxTrack.FirstLock : BoxTrack.SecondLock) is not BoxAnimationList list) return;
        SequenceRunning = true;
        WalkToBox(animal, list, isFirst ? rightLockParticles : leftLockParticles, cameraMoveSpeed, Animations.Run);
    }

    /// <summary>An activated copy of the star effect at <paramref name="position"/>.</summary>
    public void PlayFx(Vector3 position)
    {
        if (starFxPrefab is not null) GameObject.Instantiate(starFxPrefab, position, Transform.Parent).SetActive(true);
    }

    /// <summary>
    /// Grown creatures other than <paramref name="key"/> that stand right of the way to <paramref name="target"/> and
    /// are only walking about are put down further left, waiting, so none stands in the sequence's picture.
    /// </summary>
    public static void StopOtherMovingAnimals(BaseAnimalBehaviour key, Vector3 target)
    {
        float right = target.X - ASIDE_CLEARANCE;
        foreach (BaseAnimalBehaviour other in AnimalController.Animals.ToArray())
        {
            if (other == key || !EngineObject.Exists(other) || other.lifeType != AnimalLifeTypes.Adult) continue;
            if (other.Transform.Position.X <= right || !Contains(other.State)) continue;
            float left = ASIDE_FROM_LEFT_WALL - BaseRoomController.RoomWidthLeft;
            float z = RandomSource.Range(ASIDE_NEAR, ASIDE_FAR);
            other.Transform.Position = new Vector3(RandomSource.Range(left, System.MathF.Max(left, right)), RoomRestrictions.GetYFromZ(z), z);
            other.SetState(AnimalState.Waiting);
        }
    }

    private static bool Contains(AnimalState state)
    {
        foreach (AnimalState s in moveStates)
            if (s == state) return true;
        return false;
    }

    protected override void OnTap(PointerEvent pointer)
    {
        if (!canClick) return;
        if (!IsBothUnlocked) ShowShopOn(isFirstUnlocked ? UnicornTypes.None : FirstKey, isSecondUnlocked ? UnicornTypes.None : SecondKey);
        if (playingAnimation || unlockSequenceInProgress) return;
        TapRattle();
        if (IsBothUnlocked)
        {
            TryOpenBox();
            return;
        }
        Tweens.MoveY(GameObject, Transform.Position.Y + JUMP_HEIGHT, JUMP_TIME).SetEase(Ease.InOutQuint).SetLoops(2, LoopType.PingPong).OnComplete(() =>
        {
            if (Transform.Position.Y > initialY) Tweens.MoveY(GameObject, initialY, SETTLE_TIME);
        });
        ShowKeyBadge();
    }

    /// <summary>The box flies up and hands over to the portal; without adverts the player gets a coins gift for it.</summary>
    public override void TryOpenBox()
    {
        if (isOpened) return;
        isOpened = true;
        if (PlayerDataManager.NoAds) World.Instance?.CreateGift(GiftboxType.Coins, false, default, noAdsOpenCoinsReward);
        playingAnimation = true;
        Tweens.Cancel(GameObject);
        Tweens.MoveY(GameObject, Transform.Position.Y + FLY_HEIGHT, FLY_TIME).SetEase(Ease.InBack).OnComplete(() => OnBoxOpen?.Invoke());
        SoundController.PlaySound(Sounds.PortalBoxUp, 1f, true, Transform.Position.X);
    }

    private sealed class Flag
    {
        public bool On { get; set; }
    }
}
