using System;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// One entry of a dance tab: bought, for sale, free, or locked until the rhythm dance game's level of its ribbon
/// count is won. Its unlock flag, shared with the dance games, is saved under its <see cref="MoveItemType"/> name.
/// </summary>
public sealed partial class MoveShopItem : Behaviour
{
    /// <summary>Each move and formation, by its key (the item type's name): owned while the stored value is 1.</summary>
    public static readonly SavedValueSet<string, SavedFlag> OWNED = new(
        key => new SavedFlag(key, SavedFlagReading.IsOne), Enum.GetNames<MoveItemType>());

    public const string SPEND_SOURCE = "MoveShopItem";
    public static readonly Color SELECTED = Color.Black.WithAlpha(0.5f);

    public Sprite? boughtIcon { get; set; }
    public Sprite? canBuyIcon { get; set; }
    public Sprite? lockedIcon { get; set; }
    public Sprite? freeIcon { get; set; }

    public Label? title { get; set; }

    public Label? priceText { get; set; }

    /// <summary>The word on the buy button while the entry is free; scene data.</summary>
    public Label? freeText { get; set; }

    public Button? buyButton { get; set; }
    public Button? iconBG { get; set; }
    public Button? selectButton { get; set; }

    public Image? icon { get; set; }

    /// <summary>The selection highlight.</summary>
    public Image? itemBG { get; set; }

    public DanceShopTab? tab { get; private set; }

    public MoveItemData? itemData { get; private set; }

    public int currentPrice { get; private set; }

    /// <summary>Only ever turns true.</summary>
    public bool isUnlocked { get; private set; }

    /// <summary>Told on every select and buy tap whether the dance game's hint should pulse.</summary>
    public event Action<bool>? OnClick;

    public string ItemName => itemData?.Name ?? "";

    public Sprite? DisplayIcon => itemData?.Icon;

    public string DisplayTitle => itemData?.Title ?? "";

    public int DisplayIndex => itemData?.Index ?? 0;

    public void Init(DanceShopTab owner, MoveItemData data, Action<bool> onClick)
    {
        tab = owner;
        itemData = data;
        OnClick += onClick;
        if (buyButton is not null) buyButton.Clicked += TryBuy;
        if (iconBG is not null) iconBG.Clicked += Select;
        if (selectButton is not null) selectButton.Clicked += Select;
        if (title is not null) title.Text = data.Title;
        if (icon is not null) icon.Sprite = data.Icon;
    }

    public void TryBuy()
    {
        if (itemData is null) return;
        OnClick?.Invoke(WaitsForTheGame);
        if (!CoinsBar.TrySpend(currentPrice, SPEND_SOURCE)) return;
        SetBought();
        if (PopupsManager.GetPopup(Popups.Shop) is ShopControllerV2 shop)
        {
            shop.Buy(ItemName, currentPrice);
            shop.ShowItem(this);
        }
        UpdateItem();
    }

    public void Select()
    {
        tab?.Select(this);
        OnClick?.Invoke(WaitsForTheGame);
        SetHighlight(true);
    }

    public void Unselect() => SetHighlight(false);

    public void SetHighlight(bool on)
    {
        if (itemBG is not null) itemBG.Color = on ? SELECTED : Color.Clear;
    }

    /// <summary>A free entry is always there; any other needs its flag.</summary>
    public static bool IsMoveItemAvailable(MoveItemData data) =>
        (!data.IsUnlockedInMinigame && data.Price == 0) || IsMoveItemUnlocked(data);

    public static bool IsMoveItemUnlocked(MoveItemData data) => OWNED[data.Name].Get();

    public static void UnlockMoveItem(MoveItemData data) => OWNED[data.Name].Set(true);

    private bool WaitsForTheGame => itemData is { IsUnlockedInMinigame: true } && !isUnlocked;
}
