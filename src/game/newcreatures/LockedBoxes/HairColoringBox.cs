using Engine.Objects;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The hair-colouring box: one chained lock whose key creature walks up to it when it grows up. A tap while locked
/// opens the shop on that creature's egg and shows the key on the shop button.
/// </summary>
public sealed class HairColoringBox : LockedBox
{
    public const string LOCK_SLOT = "eggTemplateGreen";
    public const string LOCK_ATTACHMENT = "eggTemplateGreen";
    public const float WALK_SPEED = 3f;
    public const string ANALYTICS_NAME = "HairColoring";

    private static readonly BoxTrack[] LOCK = { BoxTrack.FirstLock };

    /// <summary>The key creature; scene data.</summary>
    public UnicornSpawnData? unicornData { get; set; }

    /// <summary>The effect at the lock, also where the key creature walks to; scene data.</summary>
    public GameObject? lockParticles { get; set; }

    public bool isUnlocked { get; private set; }

    /// <summary>A hair-colouring box's unlock sequence runs; the room camera holds still meanwhile.</summary>
    public static bool IsUnlockSequenceActive
    {
        get => CameraHold.ByUnlockSequence;
        private set => CameraHold.ByUnlockSequence = value;
    }

    public UnicornTypes UnicornToUnlockWith => unicornData?.unicornType ?? UnicornTypes.None;

    public override bool AllLocksUnlocked => isUnlocked;

    protected override bool SequenceRunning
    {
        get => base.SequenceRunning;
        set
        {
            base.SequenceRunning = value;
            IsUnlockSequenceActive = value;
        }
    }

    public override void Init()
    {
        GameObject.SetActive(true);
        isUnlocked = PlayerDataManager.AnimalExists(UnicornToUnlockWith, out AnimalLifeTypes stage) && stage == AnimalLifeTypes.Adult;
        SetUp(isUnlocked ? LOCK : System.Array.Empty<BoxTrack>(),
            new[] { new LockPicture(LOCK_SLOT, LOCK_ATTACHMENT, UnicornToUnlockWith, unicornData?.egg) });
    }

    protected override void OnTap(PointerEvent pointer)
    {
        base.OnTap(pointer);
        if (!canClick || isUnlocked) return;
        ShowShopOn(UnicornToUnlockWith, UnicornTypes.None);
        ShowKeyBadge();
    }

    /// <summary>The key creature has grown up: it walks to the lock and the chain falls.</summary>
    public void UnlockLock(BaseAnimalBehaviour animal)
    {
        AnalyticsTracker.TrackActivityBoxesUnlock(ANALYTICS_NAME);
        isUnlocked = true;
        if (PrepareLock(BoxTrack.FirstLock) is not BoxAnimationList list) return;
        SequenceRunning = true;
        AnalyticsTracker.Track("Hair Coloring", "Unlocked box", "Average session", SavedDataHelper.SessionNumber);
        WalkToBox(animal, list, lockParticles, WALK_SPEED, Animations.Walk);
    }
}
