using System;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Hands out a won level's shop item: unlocks it at once and leaves it in the record the main room reads.</summary>
public sealed class RewardController : Behaviour
{
    /// <summary>All played together when a reward is given; scene data.</summary>
    public AudioClip[] soundEffects { get; set; } = Array.Empty<AudioClip>();

    public Reward? reward { get; private set; }

    /// <summary>The shop's dance item won by the running level, unlocked and recorded; false when the level wins none.</summary>
    public bool TryGiveNextReward(out RewardInfo _lastReward)
    {
        _lastReward = default;
        if (PopupsManager.GetShop() is not ShopControllerV2 shop)
        {
            Log.Error("Shop not found");
            return false;
        }
        int level = DanceGameController.instance?.LevelNumber ?? 0;
        if (!shop.TryGetLockedMoveItem(level, out MoveItemData? item) || item is null) return false;
        _lastReward = new RewardInfo(item.Name, item.displayTitle);
        foreach (AudioClip clip in soundEffects) SoundController.PlaySound(clip);
        MoveShopItem.UnlockMoveItem(item);
        // Without a record the unlock alone would never reach the room: one is made on first use.
        reward = Reward.Obtain();
        reward.SetReward(_lastReward);
        return true;
    }

    protected override void OnStart()
    {
        reward = Reward.instance;
        if (reward is null) Log.Warning("Reward instance not found");
    }
}
