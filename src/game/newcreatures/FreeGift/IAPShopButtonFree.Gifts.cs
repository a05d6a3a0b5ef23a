/*
 * Chooses, grants and depicts the daily gift. SetupPrice calls AssignReward when no gift is
 * assigned, and TryPurchase calls ClaimFreeDailyReward once CanGiveFreeReward allows it. Both
 * write their result to the saved values that LoadData reads in the next scene, so a drawn gift
 * survives a restart and a claimed one makes way for a new draw on a later day. The range patterns
 * and casts rely on the numeric order of ShopFreeRewardTypes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Platform;

namespace Zephlings;

public sealed partial class IAPShopButtonFree
{
    public const int RANDOM_BOOMBOX_BELOW = 6;
    public const int COINS_BELOW = 26;
    public const float SMALL_THUMBNAIL = 0.85f;

    /// <summary>
    /// The order decides which draw gives which spray and differs from the enum's, so an index here
    /// is no offset from HairSpray_Blue.
    /// </summary>
    private static readonly ShopFreeRewardTypes[] SPRAYS =
    {
        ShopFreeRewardTypes.HairSpray_Green, ShopFreeRewardTypes.HairSpray_Blue, ShopFreeRewardTypes.HairSpray_Pink,
        ShopFreeRewardTypes.HairSpray_Orange, ShopFreeRewardTypes.HairSpray_Red, ShopFreeRewardTypes.HairSpray_Yellow,
    };

    /// <summary>The gift of the current day in the schedule; the clothing gifts fall back to coins while dress-up is locked or the item is owned.</summary>
    public void AssignReward()
    {
        // Day 1 does not reach the schedule, as LoadData turns it into 2; from day 5 on the gift
        // is random.
        assignedReward = currentDay switch
        {
            2 => ClothingOrCoins(DressUpCategoryType.Glasses, FREE_GLASSES_ITEM_NAME, ShopFreeRewardTypes.Glasses),
            3 => RandomBoombox(),
            PREDEFINED_REWARD_DAYS => ClothingOrCoins(DressUpCategoryType.Cloak, FREE_CLOAK_ITEM_NAME, ShopFreeRewardTypes.Cloak),
            _ => RandomReward(),
        };
        isClaimed = false;
        // Saved together with the gift, so that a reload before the claim shows the same gift
        // instead of drawing again.
        CLAIMED.Set(0);
        ASSIGNED.Set((int)assignedReward);
    }

    /// <summary>Grants the assigned gift, then records the claim and moves the schedule on by one.</summary>
    public void ClaimFreeDailyReward()
    {
        // Makes no check of its own whether a gift is due; TryPurchase does that before the call.
        switch (assignedReward)
        {
            case ShopFreeRewardTypes.Glasses:
                DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, FREE_GLASSES_ITEM_NAME);
                break;
            case ShopFreeRewardTypes.Cloak:
                DressUpDatabase.UnlockItem(DressUpCategoryType.Cloak, FREE_CLOAK_ITEM_NAME);
                break;
            case ShopFreeRewardTypes.Coins:
                CoinsBar.AddCoins(COIN_REWARD_AMOUNT);
                break;
            case >= ShopFreeRewardTypes.HairSpray_Blue and <= ShopFreeRewardTypes.HairSpray_Red:
                HairColor color = SprayColor(assignedReward);
                PlayerDataManager.SetColorSprayCount(color, PlayerDataManager.GetHairColorSprayCount(color) + 1);
                break;
            case >= ShopFreeRewardTypes.BoomBox1 and <= ShopFreeRewardTypes.BoomBox3:
                // BoomboxType counts from 1 here: BoomBox2 gives 11 - 10 + 1 = 2.
                PlayerDataManager.AddBoombox((BoomboxType)(assignedReward - ShopFreeRewardTypes.BoomBox1 + 1));
                BaseRoomController.TryShowBoombox();
                break;
        }
        LastTimeTakenDate = Clock.Now;
        isClaimed = true;
        CanGiveFreeReward = false;
        // Only the saved day moves on; currentDay keeps its value until LoadData runs again.
        DAY.Set(SavedDataHelper.AddCounts(currentDay, 1));
        CLAIMED.Set(1);
        ASSIGNED.Set((int)assignedReward);
        SetClaimed();
    }

    public static HairColor SprayColor(ShopFreeRewardTypes spray) => spray switch
    {
        ShopFreeRewardTypes.HairSpray_Blue => HairColor.Blue,
        ShopFreeRewardTypes.HairSpray_Pink => HairColor.Pink,
        ShopFreeRewardTypes.HairSpray_Yellow => HairColor.Yellow,
        ShopFreeRewardTypes.HairSpray_Green => HairColor.Green,
        ShopFreeRewardTypes.HairSpray_Orange => HairColor.Orange,
        ShopFreeRewardTypes.HairSpray_Red => HairColor.Red,
        _ => HairColor.Default,
    };

    /// <summary>
    /// Null for None and FreePegasi, in which case SetupPrice leaves the title text as it is.
    /// </summary>
    public static string? TitleOf(ShopFreeRewardTypes gift) => gift switch
    {
        ShopFreeRewardTypes.Glasses => "GLASSES",
        ShopFreeRewardTypes.Cloak => "CLOAK",
        ShopFreeRewardTypes.Coins => "COINS",
        >= ShopFreeRewardTypes.HairSpray_Blue and <= ShopFreeRewardTypes.HairSpray_Red => "HAIRSPRAY",
        >= ShopFreeRewardTypes.BoomBox1 and <= ShopFreeRewardTypes.BoomBox3 => "BOOMBOX",
        _ => null,
    };

    private void SetRewardThumbnail()
    {
        if (assignedReward == ShopFreeRewardTypes.None || giftThumbnailImage is null) return;
        FreeGiftThumbnails? entry = thumbnails.Find(t => t.type == assignedReward);
        // A gift without an entry keeps the picture and scale set before.
        if (entry is null) return;
        giftThumbnailImage.Sprite = entry.image;
        bool small = assignedReward is ShopFreeRewardTypes.Cloak or ShopFreeRewardTypes.Coins or >= ShopFreeRewardTypes.BoomBox1;
        giftThumbnailImage.Transform.LocalScale = new Vector3(small ? SMALL_THUMBNAIL : 1f, small ? SMALL_THUMBNAIL : 1f, 1f);
    }

    private ShopFreeRewardTypes ClothingOrCoins(DressUpCategoryType category, string item, ShopFreeRewardTypes gift)
    {
        List<string> owned = new(DressUpDatabase.LoadUnlockedItems(category));
        if (category == DressUpCategoryType.Glasses) unlockedGlasses = owned;
        else unlockedCloaks = owned;
        // Coins also replace an item that is already owned, so the claim is not spent on a
        // duplicate.
        return PlayerDataManager.DressUpSpawned && !owned.Contains(item) ? gift : ShopFreeRewardTypes.Coins;
    }

    private static ShopFreeRewardTypes RandomReward()
    {
        // The upper bound is exclusive, so r runs from 1 to 100: 1 to 5 gives a boombox, 6 to 25
        // coins and 26 to 100 a spray, or coins while hair colouring is locked.
        int r = RandomSource.Range(1, 101);
        if (r < RANDOM_BOOMBOX_BELOW) return RandomBoombox();
        if (r < COINS_BELOW || !PlayerDataManager.HairColoringSpawned) return ShopFreeRewardTypes.Coins;
        return SPRAYS[RandomSource.Range(1, SPRAYS.Length + 1) - 1];
    }

    /// <summary>
    /// Draws 1 to 3, so the sum is 10 to 12, BoomBox1 to BoomBox3; renumbering the enum breaks
    /// this.
    /// </summary>
    private static ShopFreeRewardTypes RandomBoombox() => (ShopFreeRewardTypes)(9 + RandomSource.Range(1, 4));
}
