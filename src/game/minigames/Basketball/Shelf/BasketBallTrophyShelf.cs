using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The main room's trophy shelf: it shows the basketball trophies won, pops in a new one, plays the shelf reward
/// sequences, and is a door that takes creatures to the court. It stays hidden until <see cref="UnicornTypes.TallEmo"/>
/// is grown; from then on the room reaches as far as <see cref="roomExtensionPivot"/>.
/// </summary>
public sealed partial class BasketBallTrophyShelf : RoomEntrance
{
    public const int TRACK_LEDS = 0;
    public const int TRACK_PLATFORM = 1;

    /// <summary>Scene data: the trophy places in earning order, the animator, the gift's parent, the room's edge, the camera's mark, effects and sounds.</summary>
    public List<BasketballTrophy> trophyPlacements { get; } = new();

    public BasketShelfAnimations? shelfAnimations { get; set; }

    public Transform? rewardPivot { get; set; }

    public Transform? roomExtensionPivot { get; set; }

    public Transform? cameraTarget { get; set; }

    public Template? trophyAppearParticles { get; set; }

    public Template<BasketballProgressReward>? rewardPrefab { get; set; }

    public AudioClip? ledsTurnOnSfx { get; set; }

    public AudioClip? platformTurnOnSfx { get; set; }

    public AudioClip? giftDropSfx { get; set; }

    /// <summary>The drop area; off while the shelf is hidden, so a hidden shelf catches no creature.</summary>
    public Collider2D? doorCollider { get; set; }

    public CoroutineTask? rewardAvailableSequence { get; private set; }

    public CoroutineTask? spawnTrophySequence { get; private set; }

    /// <summary>A shelf reward was claimed.</summary>
    public event Action? OnRewardOpened;

    public int currentTrophiesCount { get; private set; }

    public BasketballProgressReward? currentShowingReward { get; private set; }

    public static bool IsUnlockedForPlay => UnlockConditionsManager.IsConditionAchieved(UnlockCondition.TallEmo);

    /// <summary>Where the room must reach while the shelf stands: nothing until it shows.</summary>
    public Vector2 GetMinMax()
    {
        if (!IsUnlockedForPlay || roomExtensionPivot is null) return Vector2.Zero;
        float x = roomExtensionPivot.Position.X;
        return new Vector2(x, x);
    }

    public override void BeginTransition(IRoomTraveller traveller)
    {
        if (!IsUnlockedForPlay) return;
        base.BeginTransition(traveller);
    }

    public void SetRewardClaimed() => currentShowingReward = null;

    public void InitTrophies(int count, Action callback)
    {
        OnRewardOpened += callback;
        currentTrophiesCount = count;
        for (int i = 0; i < trophyPlacements.Count; i++)
        {
            if (i < count) trophyPlacements[i].Show();
            else trophyPlacements[i].Hide();
        }
    }

    /// <summary>After the won trophies, the outlines of those still needed for the next reward: two after an even count, one after an odd.</summary>
    public void SetTrophiesTransparency()
    {
        int outlines = currentTrophiesCount % BasketBallRewardsController.TROPHIES_PER_REWARD == 0 ? 2 : 1;
        int shown = Math.Max(currentTrophiesCount, 0);
        for (int i = shown; i < Math.Min(shown + outlines, trophyPlacements.Count); i++) trophyPlacements[i].SetTransparent();
    }

    public void SpawnTrophy()
    {
        int place = currentTrophiesCount;
        currentTrophiesCount = place + 1;
        if (place < 0 || place >= trophyPlacements.Count)
        {
            Log.Error(string.Format("BasketBallTrophyShelf :: not enough predefined trophies. {0} < {1}", trophyPlacements.Count, currentTrophiesCount));
            return;
        }
        spawnTrophySequence?.Stop();
        spawnTrophySequence = new CoroutineTask(TrophySequence(trophyPlacements[place]));
    }

    public void SetRewardAvailable(BasketballTrophyReward reward)
    {
        BasketBallRewardsController.DisableCamRestriction();
        World.Instance?.ExtendRoom();
        World.SetCameraX(Transform.Position.X, true);
        rewardAvailableSequence?.Stop();
        rewardAvailableSequence = new CoroutineTask(RewardSequence(reward));
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (IsUnlockedForPlay) return;
        SetShown(false);
        StartRoutine(WaitForUnlock());
    }

    protected override void OnDestroyed()
    {
        // The routines run on the shared helper, which outlives the room.
        rewardAvailableSequence?.Stop();
        spawnTrophySequence?.Stop();
        base.OnDestroyed();
    }

    private IEnumerator WaitForUnlock()
    {
        while (!IsUnlockedForPlay) yield return null;
        SetShown(true);
        BaseRoomController.ExtendRoomWidth();
    }

    private void SetShown(bool shown)
    {
        shelfAnimations?.GameObject.SetActive(shown);
        if (doorCollider is not null) doorCollider.Enabled = shown;
    }
}
