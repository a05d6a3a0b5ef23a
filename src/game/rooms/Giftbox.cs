using Engine.Objects;
using Lumbrix;

namespace Zephlings;

/// <summary>A gift box standing in the room; a tap opens it and hands out what it holds.</summary>
public sealed class Giftbox : Touchable
{
    public const string COIN_GIFT_ACTIVE_KEY = "CoinGiftActive";
    public const string MATCHING_MACHINE_KEY = "MatchingMachine";

    private bool opened;

    /// <summary>Set by whoever places the box.</summary>
    public GiftboxType type { get; set; }

    public GiftData? giftData { get; set; }

    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        Open();
    }

    /// <summary>Removes the box's record from the room's list, then pays out: coins to the balance, the machine to the room.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        World.Instance?.RemoveGift(giftData);
        if (type == GiftboxType.Coins)
        {
            SavedData.SetInt(COIN_GIFT_ACTIVE_KEY, 0);
            CoinsBar.AddCoins(giftData?.coinAmount ?? 0, Transform.Position);
        }
        else if (type == GiftboxType.MatchingMachine)
        {
            SavedData.SetInt(MATCHING_MACHINE_KEY, 1);
        }
        SoundController.PlaySound(Sounds.BoxOpen);
        GameObject.Destroy(GameObject);
    }
}
