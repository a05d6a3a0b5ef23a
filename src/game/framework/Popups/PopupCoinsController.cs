using System.Globalization;
using System.Numerics;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The bonus-coins popup of a gift box: the coins appear where the box was once it closes.</summary>
public sealed class PopupCoinsController : PopupController
{
    public const string FIRST_BONUS_COINS_KEY = "FirstBonusCoins";

    /// <summary>Bonus coins were thrown at least once.</summary>
    public static readonly SavedFlag FIRST_BONUS_COINS = new(FIRST_BONUS_COINS_KEY, SavedFlagReading.IsNotZero) { RepairsText = true };

    public Label? coinsText { get; set; }
    public Vector3 spawnPosition { get; private set; }

    /// <summary>The gift the coins come from; its record leaves the room's list only when the coins are thrown.</summary>
    public GiftData? gift { get; private set; }

    public void Init(int coins, Vector3 position, GiftData? fromGift = null)
    {
        if (coinsText is not null) coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
        spawnPosition = position;
        bonusCoinsReward = coins;
        gift = fromGift;
    }

    protected override void OnClose()
    {
        if (World.Instance is World room && !World.introScene)
        {
            // Both in one frame: the record leaves the saved list in the same write that counts the thrown coins.
            if (gift is not null) room.RemoveGift(gift);
            gift = null;
            room.SpawnCoins(bonusCoinsReward, spawnPosition);
            if (!FIRST_BONUS_COINS.Get()) FIRST_BONUS_COINS.Set(true);
        }
        base.OnClose();
    }
}
