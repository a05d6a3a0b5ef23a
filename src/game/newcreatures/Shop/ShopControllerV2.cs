using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The coin shop: one popup of three tabs (creatures, dance moves, formations). It always opens on the creature
/// tab, initialises and refreshes its tabs, and forwards the badge, hint and tutorial requests to the creature tab.
/// </summary>
public sealed partial class ShopControllerV2 : PopupController
{
    public const int TAB_COUNT = 3;
    public const int UNICORN_TAB = 0;
    public const int MOVES_TAB = 1;
    public const int FORMATIONS_TAB = 2;
    public const string ROOM_PAGE = "Room";

    private static readonly Regex Whitespace = new(@"\s+");

    /// <summary>The selected tab button's picture; scene data.</summary>
    public Sprite? pressed { get; set; }

    /// <summary>The other tab buttons' picture; scene data.</summary>
    public Sprite? unpressed { get; set; }

    /// <summary>The tabs by index: the creatures, the dance moves, the formations; scene data.</summary>
    public List<ShopTab> tabs { get; set; } = new();

    public GameObject? closeBtn { get; set; }

    /// <summary>The arcade room tutorial runs the shop.</summary>
    public bool isSecondRoomTutorial { get; private set; }

    public bool initialized { get; private set; }

    public int previousBtnIndex { get; private set; }

    /// <summary>The one listener told when the shop opens.</summary>
    public Action? OnShopOpen { get; set; }

    /// <summary>The free daily gift in the creature tab's wide slot; scene data.</summary>
    public IAPShopButtonFree? freeGift { get; set; }

    /// <summary>Tab 0 as the creature tab; none when it is not one.</summary>
    public UnicornShopTab? UnicornTab => tabs.Count > UNICORN_TAB ? tabs[UNICORN_TAB] as UnicornShopTab : null;

    /// <summary>Each tab sets itself up once per scene.</summary>
    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        foreach (ShopTab tab in tabs) tab.Initialize();
        if (freeGift is null) return;
        freeGift.Initialize();
        freeGift.SetupPrice();
    }

    public void RefreshShop()
    {
        Initialize();
        foreach (ShopTab tab in tabs) tab.RefreshTab();
        freeGift?.SetupPrice();
    }

    /// <summary>The badge rule of the creature tab.</summary>
    public void CanPurchaseNewEgg()
    {
        Initialize();
        UnicornTab?.TryNotifyIfCanPurchaseNewEgg();
    }

    /// <summary>A tap on a tab button: the selected one and, in tutorial mode, every tab but the creatures do nothing.</summary>
    public void ButtonPressed(int index)
    {
        if (index == previousBtnIndex || (isSecondRoomTutorial && index != UNICORN_TAB)) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        EnableTab(index);
    }

    public void EnableTab(int index)
    {
        if (index == UNICORN_TAB && isSecondRoomTutorial && OnShopOpen is Action listener)
        {
            OnShopOpen = null;
            listener();
        }
        previousBtnIndex = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].TabButton?.GetComponent<Image>() is Image face) face.Sprite = i == index ? pressed : unpressed;
            tabs[i].GameObject.SetActive(i == index);
        }
    }

    /// <summary>Shows or hides the buttons of the move and formation tabs.</summary>
    public void EnableDanceShops(bool state)
    {
        for (int i = MOVES_TAB; i < tabs.Count; i++) tabs[i].TabButton?.GameObject.SetActive(state);
    }

    public void ListenToShopOpenAction(Action callback) => OnShopOpen = callback;

    /// <summary>Tells the listener, which stays set.</summary>
    public void HandleShopOpened() => OnShopOpen?.Invoke();

    /// <summary>Scrolls to and pulses the buttons of those creatures.</summary>
    public void ShowNecessaryEggs(UnicornTypes type1, UnicornTypes type2) => UnicornTab?.ShowNecessaryEggs(type1, type2);

    public Sprite? GetAnimalThumbnail(UnicornTypes type) => UnicornTab?.GetThumbnail(type);

    /// <summary>Where the tutorial hand points for that creature; none without its button.</summary>
    public Transform? GetZephlingTransform(UnicornTypes type) => UnicornTab?.GetZephlingTransform(type);

    /// <summary>A bought dance item: its flag is saved under its name; the price was spent by the caller.</summary>
    public void Buy(string item, int price)
    {
        SoundController.PlaySound(Sounds.Buy);
        MoveShopItem.OWNED[item].Set(true);
    }

    /// <summary>The reward popup takes the shop's place and shows the entry dancing.</summary>
    public void ShowItem(MoveShopItem item)
    {
        if (!PopupsManager.TryShowPopup(Popups.DancingMinigameLevelSelect, out RewardPopup? popup) || popup is null) return;
        popup.Init(item.ItemName, FixStringForFormation(item.DisplayTitle));
    }

    /// <summary>The first dance tab's entry won with the hand-made level <paramref name="level"/>.</summary>
    public bool TryGetLockedMoveItem(int level, out MoveItemData? item)
    {
        foreach (ShopTab tab in tabs)
            if (tab is DanceShopTab dance && dance.TryGetLockedItem(level, out item)) return true;
        item = null;
        return false;
    }

    /// <summary>The dance game's won entry unlocks on its tab (formations or moves); <paramref name="callback"/> runs when it has.</summary>
    public void PrepareReward(RewardInfo reward, Action? callback)
    {
        int index = RewardTab(reward);
        EnableTab(index);
        if (index < tabs.Count && tabs[index] is DanceShopTab tab) tab.ShowReward(reward.itemName, reward.displayTitle, callback);
        else callback?.Invoke();
    }

    /// <summary>The tab a dance game's reward is shown on.</summary>
    public static int RewardTab(RewardInfo reward) => reward.itemName.Contains("Formation") ? FORMATIONS_TAB : MOVES_TAB;

    public static string FixStringForFormation(string text) => Whitespace.Replace(text, " ");

    protected override void OnActivate()
    {
        base.OnActivate();
        EnableTab(UNICORN_TAB);
        if (World.Instance is not null) EnableDanceShops(UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SmallPinky));
    }

    protected override void OnDeactivate()
    {
        CanPurchaseNewEgg();
        AnalyticsTracker.TrackSceneVisit(ROOM_PAGE);
    }
}
