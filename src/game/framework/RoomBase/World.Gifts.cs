using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

public sealed partial class World
{
    public const string TOY_GIFT_INDEX_KEY = "ToyGiftIndex";

    /// <summary>How many toy gifts were handed out: the next toy gift's level plus one.</summary>
    public static readonly SavedInt TOY_GIFT_INDEX = new(TOY_GIFT_INDEX_KEY, 0, 0, int.MaxValue);
    public const string GIFT_POS_NAME = "GiftPos";
    public const int DEFAULT_COIN_GIFT = 10;
    public const float GIFT_X = -7f;
    public const float COIN_GIFT_Z = -4f;
    public const float OTHER_GIFT_Y = 1.5f;
    public const float GIFT_IN_FRONT_OF_TOY = 0.2f;

    /// <summary>The room's pending gift boxes: the list of the run (see <see cref="GiftList.Current"/>).</summary>
    public GiftList listGifts => GiftList.Current;

    /// <summary>The gift box; scene data.</summary>
    public Template? prefabGiftCoins { get; set; }

    /// <summary>Highest height at which a restored gift box may stand; scene data.</summary>
    public float maxGiftY { get; set; } = float.PositiveInfinity;

    /// <summary>The matching machine's place; scene data.</summary>
    public Vector3 matchingMachinePosition { get; set; } = new(-7f, 0.36f, 1f);

    public Template? prefabMatchingMachine { get; set; }

    public Template? prefabWorldCoin { get; set; }

    /// <summary>The room's toy catalogue; scene data.</summary>
    public ItemsDisplayMainRoom? itemsDisplay { get; set; }


    /// <summary>
    /// A creature grew up: the first grown creature of the room hands out the toy gift of level 0, by the toy. Once
    /// "ToyGiftIndex" counts a toy gift none is handed out again, so growing up in a room that happens to have no
    /// grown creature loaded does not set the toy levels back.
    /// </summary>
    public void TryGiveFirstToyGift()
    {
        if (AnimalController.TotalAnimalCount != 0 || TOY_GIFT_INDEX.Get() != 0) return;
        TOY_GIFT_INDEX.Set(1);
        CreateGift(GiftboxType.ItemLevel);
    }

    /// <summary>Places a new gift box and saves the list at once; <paramref name="coinAmount"/> -1 means the type's default.</summary>
    public void CreateGift(GiftboxType type, bool isCustomPos = false, Vector3 customPos = default, int coinAmount = -1)
    {
        int index = TOY_GIFT_INDEX.Get() - 1;
        Vector3 at;
        if (type == GiftboxType.ItemLevel)
        {
            GameObject? toy = itemsDisplay?.GetDisplayItemByLevel(index);
            if (toy is null) return;
            at = InFrontOf(toy);
            index = itemsDisplay!.GetToyGiftIndexByItem(toy);
        }
        else at = GiftPlace(type, customPos);
        if (type == GiftboxType.Coins) Giftbox.COIN_GIFT_ACTIVE.Set(true);
        int amount = coinAmount != -1 ? coinAmount : type == GiftboxType.Coins ? DEFAULT_COIN_GIFT : 0;
        var record = new GiftData(at.X, at.Z, type, amount, unchecked((byte)index));
        GiftList.Add(record);
        PlaceBox(record, at);
        SoundController.PlaySound(Sounds.GiftAppear);
        ExtendRoom();
    }

    public void SaveGifts() => GiftList.Save();

    /// <summary>Marks "CoinGiftActive" when a coins box already stands in the room.</summary>
    public void CheckIfGiftExists()
    {
        if (gameParent is null || Giftbox.COIN_GIFT_ACTIVE.Get()) return;
        foreach (Transform child in gameParent.Children)
        {
            if (child.GameObject.GetComponent<Giftbox>() is { type: GiftboxType.Coins })
            {
                Giftbox.COIN_GIFT_ACTIVE.Set(true);
                return;
            }
        }
    }

    /// <summary>An opened box's record leaves the list, by identity, and the list is saved.</summary>
    public void RemoveGift(GiftData? record)
    {
        if (record is not null) GiftList.Take(record);
    }

    /// <summary><paramref name="coinCount"/> coins of worth 1 thrown about the point.</summary>
    public void SpawnCoins(int coinCount, Vector3 spawnPosition)
    {
        if (prefabWorldCoin is null) return;
        for (int i = 0; i < coinCount; i++)
        {
            var offset = new Vector3(RandomSource.Range(-0.5f, 0.5f), RandomSource.Range(0.5f, 1f), RandomSource.Range(-0.5f, 0.5f));
            GameObject coin = GameObject.Instantiate(prefabWorldCoin, spawnPosition + offset, gameParent);
            coin.GetComponent<WorldCoin>()?.InitCoin(1);
        }
    }

    public void SpawnDanceFloor() => itemsDisplay?.SpawnDanceFloor(gameParent);

    /// <summary>The opened machine gift's machine, whose place is kept under "MatchingMachine".</summary>
    public void PlaceMatchingMachine(Vector3 at)
    {
        if (prefabMatchingMachine is null) return;
        GameObject placed = GameObject.Instantiate(prefabMatchingMachine, at, gameParent);
        placed.AddComponent<Saveable>().key = Giftbox.MATCHING_MACHINE_KEY;
        machine = placed.GetComponent<Machine>();
    }

    /// <summary>The machine of an opened machine gift comes back where it was last saved.</summary>
    private void RestoreMatchingMachine()
    {
        const string KEY = Giftbox.MATCHING_MACHINE_KEY;
        if (!Giftbox.MATCHING_MACHINE_OWNED.Get()) return;
        Vector3 at = SavedDataHelper.HasPosition(KEY) ? SavedDataHelper.GetPosition(KEY) : matchingMachinePosition;
        PlaceMatchingMachine(at with { Y = RoomRestrictions.GetYFromZ(at.Z) });
    }

    // Records written by other scenes become boxes here, at the next locked toy and never above the highest gift height.
    private void RestoreGifts()
    {
        GiftList.Reload();
        foreach (GiftData record in listGifts.list)
        {
            var at = new Vector3(record.x, RoomRestrictions.GetYFromZ(record.z), record.z);
            GameObject? toy = itemsDisplay?.GetDisplayItemByLevel(record.giftIndex);
            if (toy is not null && record.type == GiftboxType.ItemLevel)
            {
                at = InFrontOf(toy);
                record.giftIndex = (byte)itemsDisplay!.GetToyGiftIndexByItem(toy);
            }
            else if (toy is not null && record.x == 0f) at = InFrontOf(toy.Transform);
            if (at.Y > maxGiftY) at = new Vector3(at.X, maxGiftY, RoomRestrictions.GetZFromY(maxGiftY));
            PlaceBox(record, at);
            ExtendRoom();
            SetCameraX(at.X, true);
        }
    }

    private static Vector3 InFrontOf(GameObject toy) => InFrontOf(toy.Transform.Find(GIFT_POS_NAME) ?? toy.Transform);

    private static Vector3 InFrontOf(Transform spot) => spot.Position - new Vector3(0f, 0f, GIFT_IN_FRONT_OF_TOY);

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
