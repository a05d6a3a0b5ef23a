using System.Numerics;
using Engine.Objects;
using Lumbrix;

namespace Zephlings;

public sealed partial class World
{
    public const string TOY_GIFT_INDEX_KEY = "ToyGiftIndex";
    public const int DEFAULT_COIN_GIFT = 10;
    public const float GIFT_X = -7f;
    public const float COIN_GIFT_Z = -4f;
    public const float OTHER_GIFT_Y = 1.5f;

    /// <summary>The room's pending gift boxes.</summary>
    public GiftList listGifts { get; private set; } = new();

    /// <summary>The gift box; scene data.</summary>
    public Template? prefabGiftCoins { get; set; }

    /// <summary>Highest height at which a restored gift box may stand; scene data.</summary>
    public float maxGiftY { get; set; } = float.PositiveInfinity;

    /// <summary>The matching machine's place; scene data.</summary>
    public Vector3 matchingMachinePosition { get; set; } = new(-7f, 1.49f, 4.12f);

    /// <summary>Places a new gift box and saves the list; <paramref name="coinAmount"/> -1 means the type's default.</summary>
    public void CreateGift(GiftboxType type, bool isCustomPos = false, Vector3 customPos = default, int coinAmount = -1)
    {
        int index = SavedData.GetInt(TOY_GIFT_INDEX_KEY, 0) - 1;
        Vector3 at = GiftPlace(type, customPos);
        if (type == GiftboxType.Coins) SavedData.SetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 1);
        int amount = coinAmount != -1 ? coinAmount : type == GiftboxType.Coins ? DEFAULT_COIN_GIFT : 0;
        var record = new GiftData(at.X, at.Z, type, amount, (byte)index);
        listGifts.list.Add(record);
        SaveGifts();
        PlaceBox(record, at);
        SoundController.PlaySound(Sounds.GiftAppear);
        ExtendRoom();
    }

    public void SaveGifts() => SavedDataHelper.SetAsJson(GiftList.SAVE_KEY, listGifts);

    /// <summary>Marks "CoinGiftActive" when a coins box already stands in the room.</summary>
    public void CheckIfGiftExists()
    {
        if (gameParent is null || SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 0) == 1) return;
        foreach (Transform child in gameParent.Children)
        {
            if (child.GameObject.GetComponent<Giftbox>() is { type: GiftboxType.Coins })
            {
                SavedData.SetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 1);
                return;
            }
        }
    }

    /// <summary>An opened box leaves the list.</summary>
    public void RemoveGift(GiftData? record)
    {
        if (record is null || !listGifts.list.Remove(record)) return;
        SaveGifts();
    }

    // An unreadable or missing list counts as empty.
    private void RestoreGifts()
    {
        listGifts = SavedDataHelper.GetFromJson<GiftList>(GiftList.SAVE_KEY);
        listGifts.list ??= new();
        foreach (GiftData record in listGifts.list)
        {
            var at = new Vector3(record.x, RoomRestrictions.GetYFromZ(record.z), record.z);
            if (at.Y > maxGiftY) at = new Vector3(at.X, maxGiftY, RoomRestrictions.GetZFromY(maxGiftY));
            PlaceBox(record, at);
            ExtendRoom();
            SetCameraX(at.X, true);
        }
    }

    private Vector3 GiftPlace(GiftboxType type, Vector3 customPos) => type switch
    {
        GiftboxType.DanceFloor => new Vector3(customPos.X, customPos.Y, RoomRestrictions.GetZFromY(customPos.Y)),
        GiftboxType.MatchingMachine => matchingMachinePosition,
        GiftboxType.Coins => new Vector3(GIFT_X, RoomRestrictions.GetYFromZ(COIN_GIFT_Z), COIN_GIFT_Z),
        _ => new Vector3(GIFT_X, OTHER_GIFT_Y, RoomRestrictions.GetZFromY(OTHER_GIFT_Y)),
    };

    private void PlaceBox(GiftData record, Vector3 at)
    {
        if (prefabGiftCoins is null) return;
        GameObject box = GameObject.Instantiate(prefabGiftCoins, at, gameParent);
        if (box.GetComponent<Giftbox>() is Giftbox gift)
        {
            gift.type = record.type;
            gift.giftData = record;
        }
        record.go = box;
    }
}
