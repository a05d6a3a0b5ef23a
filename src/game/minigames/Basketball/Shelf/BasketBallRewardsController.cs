using System.Collections.Generic;
using Engine.Objects;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>
/// Counts the trophies won and the shelf rewards claimed: reward i falls due at 2 × (i + 1) trophies, and due
/// rewards are handed to the shelf one after another. While a reward is about to play, the room's camera moves
/// hold still so the shelf's own sequence decides where the camera goes.
/// </summary>
public sealed class BasketBallRewardsController : Singleton<BasketBallRewardsController>
{
    public const string REWARDS_CLAIMED_KEY = "BasketRewardsClaimed";
    public const int TROPHIES_PER_REWARD = 2;

    /// <summary>The shelf rewards handed out so far.</summary>
    public static readonly SavedInt REWARDS_CLAIMED = new(REWARDS_CLAIMED_KEY, 0, 0, int.MaxValue);

    public BasketBallTrophyShelf? shelf { get; set; }

    /// <summary>One picture per reward, in reward order; scene data.</summary>
    public List<GameObject> rewardThumbnails { get; } = new();

    /// <summary>The rewards in the order they fall due; scene data.</summary>
    public List<BasketballTrophyReward> rewards { get; } = new();

    public int trophyCount { get; private set; }

    public int rewardsClaimedCount { get; private set; }

    public bool restrictCamPos { get; private set; }

    public static bool RestrictCamPos => Instance is { restrictCamPos: true };

    /// <summary>A trophy was won on the last visit and has not been shown yet.</summary>
    public static bool HasEarnedNewTrophy => BasketballGameController.NEW_TROPHY.Get();

    /// <summary>The room calls it while it loads, after its gift boxes stand.</summary>
    public static void InitializeRewards() => Instance?.InitRewards();

    public static void DisableCamRestriction()
    {
        if (Instance is BasketBallRewardsController controller) controller.restrictCamPos = false;
    }

    /// <summary>The creature a reward's egg hatches into, or none for coins and clothes.</summary>
    public static UnicornTypes? CreatureOf(BasketballTrophyReward reward) => reward switch
    {
        BasketballTrophyReward.PegasiSwirly => UnicornTypes.PegasieSwirly,
        BasketballTrophyReward.PegasiPunky => UnicornTypes.PegasiePunky,
        _ => null,
    };

    /// <summary>How many rewards the trophies won so far have earned: one per pair, no more than the list holds.</summary>
    public int RewardsDue => System.Math.Min(trophyCount / TROPHIES_PER_REWARD, rewards.Count);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        trophyCount = PlayerDataManager.TrophyLevel;
        rewardsClaimedCount = REWARDS_CLAIMED.Get();
    }

    public void InitRewards()
    {
        if (shelf is null) return;
        if (HasEarnedNewTrophy)
        {
            shelf.InitTrophies(trophyCount - 1, SaveRewardClaimed);
            SpawnNewTrophy();
        }
        else
        {
            shelf.InitTrophies(trophyCount, SaveRewardClaimed);
        }
        shelf.SetTrophiesTransparency();
        CheckIfRewardAvailable();
    }

    /// <summary>Pictures of rewards still to come; then the next due reward, if any, starts its sequence.</summary>
    public void CheckIfRewardAvailable()
    {
        for (int i = 0; i < rewardThumbnails.Count; i++) rewardThumbnails[i].SetActive(i >= rewardsClaimedCount);
        // Pairs past the list's end earn nothing more.
        if (rewardsClaimedCount >= RewardsDue)
        {
            restrictCamPos = false;
            shelf?.SetRewardClaimed();
            return;
        }
        BasketballTrophyReward reward = rewards[rewardsClaimedCount];
        if (CreatureOf(reward) is UnicornTypes creature && PlayerDataManager.AnimalExists(creature, out _)) reward = BasketballTrophyReward.Coins50;
        restrictCamPos = true;
        shelf?.SetRewardAvailable(reward);
    }

    private void SpawnNewTrophy()
    {
        shelf?.SpawnTrophy();
        BasketballGameController.NEW_TROPHY.Set(false);
    }

    private void SaveRewardClaimed()
    {
        rewardsClaimedCount++;
        REWARDS_CLAIMED.Set(rewardsClaimedCount);
        CheckIfRewardAvailable();
    }
}
