using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The free daily gift in the coin shop's wide slot: once per calendar day a gift waits ("Free!") until it is
/// tapped, then the slot shows a tick until a later day. The schedule counts claims, not days: glasses (or
/// coins) first, then a boombox, the cloak (or coins), and after that a random boombox, coins or hair spray.
/// </summary>
public sealed partial class IAPShopButtonFree : AnimatableButton
{
    public const int PREDEFINED_REWARD_DAYS = 4;
    public const int COIN_REWARD_AMOUNT = 10;
    public const string FREE_GLASSES_ITEM_NAME = "Glasses_02";
    public const string FREE_CLOAK_ITEM_NAME = "Cloaks_04";
    public const string FREE_REWARD_DAY_KEY = "free_reward_day";
    public const string FREE_REWARD_CLAIM_KEY = "free_reward_claimed";
    public const string FREE_REWARD_DATE_KEY = "free_reward_date";
    public const string FREE_REWARD_ASSIGNED = "LastUsedFreeReward";
    public const string GLASSES_SAVE_KEY = "Glasses_category_items_unlocked";
    public const string CLOAKS_SAVE_KEY = "Cloak_category_items_unlocked";
    public const string FREE = "Free!";
    public const string TOMORROW = "Tomorrow!";

    /// <summary>The last claim: unreadable, or further ahead than any wait, it counts as no claim yet.</summary>
    public static readonly SavedDate LAST_CLAIM = new(FREE_REWARD_DATE_KEY);

    /// <summary>The claims counted so far, plus one: day 1 is a player who never opened the shop.</summary>
    public static readonly SavedInt DAY = new(FREE_REWARD_DAY_KEY, 1, 1, int.MaxValue);

    /// <summary>The assigned gift was claimed (1) or still waits (0).</summary>
    public static readonly SavedInt CLAIMED = new(FREE_REWARD_CLAIM_KEY, 0, 0, 1);

    public static readonly SavedInt ASSIGNED = SavedInt.Of(FREE_REWARD_ASSIGNED, ShopFreeRewardTypes.None);

    private static readonly RunState<Availability> run = new();

    /// <summary>"Free!" while the gift waits.</summary>
    public Label? priceRef { get; set; }

    /// <summary>Shown once the day's gift is claimed.</summary>
    public GameObject? checkmark { get; set; }

    /// <summary>The default look.</summary>
    public GameObject? title { get; set; }

    public GameObject? giftThumbnailSpine { get; set; }

    /// <summary>The gift look.</summary>
    public Label? titleText { get; set; }

    public Image? giftThumbnailImage { get; set; }

    public List<FreeGiftThumbnails> thumbnails { get; set; } = new();

    public int currentDay { get; private set; }

    public ShopFreeRewardTypes assignedReward { get; private set; }

    public bool isClaimed { get; private set; }

    public List<string> unlockedGlasses { get; private set; } = new();

    public List<string> unlockedCloaks { get; private set; } = new();

    /// <summary>The gift can be claimed now; the room's reminder reads it.</summary>
    public static bool IsAvailable
    {
        get => run.Value.available;
        private set => run.Value.available = value;
    }

    public bool CanGiveFreeReward { get; private set; }

    public bool IsAssigned => assignedReward != ShopFreeRewardTypes.None;

    public bool IsEligibleForRandomReward => currentDay > PREDEFINED_REWARD_DAYS;

    /// <summary>The last claim, in the invariant culture's general format; missing or unreadable counts as the minimum date.</summary>
    public static DateTime LastTimeTakenDate
    {
        get => LAST_CLAIM.Get();
        set => LAST_CLAIM.Set(value);
    }

    // No gift can be given today although none was claimed: the clock was set back after a draw.
    private bool heldBack;

    /// <summary>Once per scene, from the shop's initialisation: the saved state and the look it calls for.</summary>
    public void Initialize()
    {
        LoadData();
        bool giftLook = currentDay >= 2 && assignedReward != ShopFreeRewardTypes.FreePegasi;
        giftThumbnailSpine?.SetActive(!giftLook);
        title?.SetActive(!giftLook);
        giftThumbnailImage?.GameObject.SetActive(giftLook);
        titleText?.GameObject.SetActive(giftLook);
        AddTriggerAction(TryPurchase);
    }

    /// <summary>Draws a gift when none is assigned and shows it waiting, claimed or held back.</summary>
    public void SetupPrice()
    {
        if (assignedReward == ShopFreeRewardTypes.None) AssignReward();
        if (TitleOf(assignedReward) is string caption && titleText is not null) titleText.Text = caption;
        if (isClaimed) SetClaimed();
        else if (heldBack) SetHeldBack();
        else SetWaiting();
        SetRewardThumbnail();
    }

    public void TryPurchase()
    {
        if (!CanGiveFreeReward) return;
        ClaimFreeDailyReward();
        SetupPrice();
    }

    public void ForceGiveRewards() => TryPurchase();

    private void LoadData()
    {
        currentDay = DAY.Get();
        isClaimed = CLAIMED.Get() > 0;
        if (currentDay == 1)
        {
            currentDay = 2;
            DAY.Set(currentDay);
        }
        CanGiveFreeReward = LastTimeTakenDate.Date < Clock.Now.Date && currentDay > 1;
        var saved = (ShopFreeRewardTypes)ASSIGNED.Get();
        heldBack = false;
        if (CanGiveFreeReward && isClaimed) assignedReward = ShopFreeRewardTypes.None;
        else if ((CanGiveFreeReward && !isClaimed) || (currentDay > 1 && isClaimed)) assignedReward = saved;
        else
        {
            // The clock stands before the last claim: the saved gift stays for a later day.
            assignedReward = ShopFreeRewardTypes.FreePegasi;
            heldBack = true;
            return;
        }
        ASSIGNED.Set((int)assignedReward);
    }

    private void SetWaiting()
    {
        IsAvailable = true;
        isInteractive = true;
        if (priceRef is not null)
        {
            priceRef.Text = FREE;
            priceRef.GameObject.SetActive(true);
        }
        checkmark?.SetActive(false);
    }

    private void SetClaimed()
    {
        IsAvailable = false;
        isInteractive = false;
        if (priceRef is not null)
        {
            priceRef.Text = TOMORROW;
            priceRef.GameObject.SetActive(false);
        }
        checkmark?.SetActive(true);
    }

    // Neither waiting nor claimed: no "Free!", no taps, no reminder.
    private void SetHeldBack()
    {
        IsAvailable = false;
        isInteractive = false;
        priceRef?.GameObject.SetActive(false);
        checkmark?.SetActive(false);
    }

    /// <summary>Read from the saved claim: a replaced state forgets it until the shop reads that state.</summary>
    private sealed class Availability
    {
        public bool available;

        public Availability() => PlayerState.Replaced += () => available = false;
    }
}
