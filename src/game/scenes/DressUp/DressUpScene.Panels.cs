/*
 * Builds the category panel: a column of tabs and, beside it, a scrolling column of item buttons
 * for each category. Panels goes through the layout table, makes a sets panel or an items panel
 * for each entry, and adds a tab that points to it. Item buttons aren't made here: each category
 * gets a template whose factory calls ItemButton when a button is wanted. The small helpers below
 * build the shared parts, such as the highlight, the lock and the "none" button. Highlights, price
 * tags and locks start hidden, for the components holding them to show.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

public static partial class DressUpScene
{
    public const float CARD_INSET = 24f;
    public const float ICON_INSET = 30f;
    public static readonly Vector2 PRICE = new(200f, 70f);
    public static readonly Vector2 AD_BADGE = new(90f, 90f);

    /// <summary>The tabs down the left of the card and, beside them, the panel of the tab chosen.</summary>
    private static DressUpCategoriesController Panels(RectTransform ui)
    {
        RectTransform panel = UiBuilder.Card(ui, "DressUpPanel");
        panel.Place(new Vector2(0f, 0.5f), Vector2.Zero, DressUpLayout.PANEL);
        panel.Pivot = new Vector2(0.5f);
        DressUpCategoriesController controller = panel.GameObject.AddComponent<DressUpCategoriesController>();
        controller.rectTransform = panel;

        RectTransform tabs = Column(panel, "Tabs", 0f, DressUpLayout.TAB_COLUMN);
        (RectTransform tabContent, DressUpPanelScroll tabScroll) = ScrollContent(tabs, DressUpLayout.TAB.X, DressUpLayout.TAB_SPACING);
        controller.panelScroll = tabScroll;
        // The items column starts where the tabs end and takes the rest of the width, so the two
        // always add up to PANEL.X.
        RectTransform items = Column(panel, "Items", DressUpLayout.TAB_COLUMN, DressUpLayout.PANEL.X - DressUpLayout.TAB_COLUMN);

        // ToList makes a new list, so adding the Christmas items below doesn't change the
        // catalogue's own collection.
        List<DressUpData> available = DressUpCatalogue.DefaultDressUps.ToList();
        if (EnvironmentEffectController.Theme == EventTheme.Christmas) available.AddRange(DressUpCatalogue.ChristmasDressUps);
        foreach (DressUpLayout.Panel entry in DressUpLayout.PANELS)
        {
            DressUpCategoryBase? category = entry.Category == DressUpCategoryType.Sets ? SetsPanel(items) : ItemsPanel(items, entry, available);
            // A category with nothing to offer gets neither a panel nor a tab. Skipping both
            // together keeps the two controller lists the same length and in the same order.
            if (category is null) continue;
            // Must come before Tab, which reads this field to name the tab.
            category.category = entry.Category;
            category.removeBeforeApplying = entry.RemoveBeforeApplying;
            controller.categories.Add(category);
            controller.changeCategoryButtons.Add(Tab(tabContent, category, TabIcon(entry.Category, available)));
        }
        return controller;
    }

    /// <summary>A panel of single items, or none when this run offers no item of the category.</summary>
    private static DressUpCategory? ItemsPanel(RectTransform items, DressUpLayout.Panel entry, List<DressUpData> available)
    {
        List<DressUpData> data = DressUpLayout.Items(entry.Category, available);
        if (data.Count == 0) return null;
        GameObject obj = CategoryObject(items, entry.Category.ToString(), out RectTransform content, out DressUpPanelScroll scroll);
        DressUpCategory category = obj.AddComponent<DressUpCategory>();
        category.clothesData.AddRange(data);
        category.catsToRemove.AddRange(entry.CatsToRemove);
        // The template holds a function rather than a finished button, so the button is built by
        // ItemButton only when the template is used.
        category.buttonPrefab = new Template<ClothesSingleItemButton>("ClothesButton", () => ItemButton<ClothesSingleItemButton>(false));
        // Created while the column is still empty, which puts it ahead of the item buttons that
        // join the same column later.
        RemoveCategoryButton remove = NoneButton<RemoveCategoryButton>(content);
        remove.itemType = DressUpLayout.RemovedType(entry.Category);
        // Reads the itemType set just above, so the order of these two lines matters.
        remove.attachments.AddRange(DressUpLayout.Attachments(remove.itemType));
        // Some categories clear further item types as well. Each is stored with its own
        // attachments, so they can be taken off with it.
        foreach (DressUpItemType other in DressUpLayout.AlsoRemovedTypes(entry.Category)) remove.alsoRemoved.Add((other, DressUpLayout.Attachments(other)));
        category.removeItemButton = remove;
        category.panelScroll = scroll;
        category.clothesButtonsParent = content.GameObject;
        return category;
    }

    /// <summary>
    /// Works like ItemsPanel but takes its data straight from the catalogue's sets, so the seasonal
    /// list plays no part, and it returns a panel even when there are no sets.
    /// </summary>
    private static DressUpCategorySets SetsPanel(RectTransform items)
    {
        GameObject obj = CategoryObject(items, nameof(DressUpCategoryType.Sets), out RectTransform content, out DressUpPanelScroll scroll);
        DressUpCategorySets category = obj.AddComponent<DressUpCategorySets>();
        category.clothesData.AddRange(DressUpCatalogue.Sets);
        category.buttonPrefab = new Template<ClothesSetButton>("SetButton", () =>
        {
            ClothesSetButton button = ItemButton<ClothesSetButton>(true);
            // A set button has no separate highlight: its own face is the overlay, and being worn
            // is shown by swapping the frame sprite. That is why ItemButton leaves
            // buttonActiveOverlay null for sets.
            button.buttonOverlay = button.GetComponent<Image>();
            button.selected = DressUpArt.SetFrame(true);
            button.deselected = DressUpArt.SetFrame(false);
            return button;
        });
        category.removeItemButton = NoneButton<RemoveSetButton>(content);
        category.panelScroll = scroll;
        category.clothesButtonsParent = content.GameObject;
        return category;
    }

    /// <summary>A strip of the card from <paramref name="x"/>, <paramref name="width"/> wide, that clips what it holds.</summary>
    private static RectTransform Column(RectTransform panel, string name, float x, float width)
    {
        RectTransform column = RectTransform.Create(name, panel.Transform);
        // Anchored to the parent's left edge over its full height, with the pivot on the left, so
        // x is the strip's left side. The negative height trims CARD_INSET from top and bottom: in
        // a parent 900 high the strip is 852.
        column.AnchorMin = Vector2.Zero;
        column.AnchorMax = new Vector2(0f, 1f);
        column.Pivot = new Vector2(0f, 0.5f);
        column.SizeDelta = new Vector2(width, -2f * CARD_INSET);
        column.AnchoredPosition = new Vector2(x, 0f);
        column.GameObject.AddComponent<RectMask>();
        return column;
    }

    /// <summary>A column of buttons <paramref name="width"/> wide from the top of <paramref name="holder"/>, scrolled by the holder.</summary>
    private static (RectTransform Content, DressUpPanelScroll Scroll) ScrollContent(RectTransform holder, float width, float spacing)
    {
        RectTransform content = RectTransform.Create("Content", holder.Transform);
        // The height starts at 0 because the layout group, with FitContent on, sets it from the
        // buttons it holds. The top pivot makes the column grow downwards.
        content.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 0f));
        VerticalLayoutGroup layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.FitContent = true;
        layout.Padding = new Padding(0f, 0f, 10f, 10f);
        // The scroll sits on the holder, which stays still, and moves the content inside it.
        DressUpPanelScroll scroll = holder.GameObject.AddComponent<DressUpPanelScroll>();
        scroll.content = content;
        scroll.verticalLayoutGroup = layout;
        scroll.scrollSpeed = DressUpLayout.SCROLL_SPEED;
        return (content, scroll);
    }

    /// <summary>One category's panel: its scrolling column of buttons, and arrows that scroll it while held.</summary>
    private static GameObject CategoryObject(RectTransform items, string name, out RectTransform content, out DressUpPanelScroll scroll)
    {
        Image area = UiBuilder.Panel(items, name, Color.Clear);
        area.RectTransform.Stretch();
        (content, scroll) = ScrollContent(area.RectTransform, DressUpLayout.ITEM_BUTTON.X, DressUpLayout.ITEM_SPACING);
        scroll.previous = Arrow(area.RectTransform, "Up", true, 1.5f);
        scroll.next = Arrow(area.RectTransform, "Down", false, 0.5f);
        return area.GameObject;
    }

    /// <summary>
    /// Arrows stack from the bottom right corner by slot. Slot 0.5 gives an offset of 10, and slot
    /// 1.5 adds one arrow height plus a gap of 16, so "Up" stands just above "Down".
    /// </summary>
    private static HoldButton Arrow(RectTransform area, string name, bool up, float slot)
    {
        Image arrow = UiBuilder.Panel(area, name, Color.White, DressUpArt.Arrow(up));
        arrow.Type = ImageType.Simple;
        arrow.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-10f, 10f + (slot - 0.5f) * (DressUpLayout.ARROW + 16f)), new Vector2(DressUpLayout.ARROW, DressUpLayout.ARROW));
        return arrow.GameObject.AddComponent<HoldButton>();
    }

    /// <summary>An item or set button: the card, the worn highlight, the icon, and the lock over them.</summary>
    private static T ItemButton<T>(bool set) where T : ClothesItemButton, new()
    {
        // Made without a parent, since the button belongs to a template and is placed in a column
        // later. Children are added from back to front: highlight, icon, then lock.
        RectTransform rect = RectTransform.Create(set ? "SetButton" : "ClothesButton");
        rect.Size = DressUpLayout.ITEM_BUTTON;
        Image face = rect.GameObject.AddComponent<Image>();
        face.Sprite = set ? DressUpArt.SetFrame(false) : UiSkin.Outlined;
        face.Type = set ? ImageType.Simple : ImageType.Sliced;
        face.Color = set ? Color.White : UiSkin.Card;
        GameObject? worn = set ? null : Highlight(rect);
        Image icon = UiBuilder.Panel(rect, "Icon", Color.White);
        icon.Type = ImageType.Simple;
        // The icon covers most of the button, so it must let touches through to the face, which
        // takes the click.
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch(ICON_INSET);
        T button = rect.GameObject.AttachComponent(new T());
        button.buttonIcon = icon;
        button.buttonActiveOverlay = worn;
        button.dressUpLock = Lock(rect);
        return button;
    }

    /// <summary>
    /// Starts inactive and is returned as a plain object, so the owner only has to switch it on or
    /// off. It ignores touches, as it would otherwise cover the button it marks.
    /// </summary>
    private static GameObject Highlight(RectTransform card)
    {
        Image worn = UiBuilder.Panel(card, "Worn", Palette.Butter, UiSkin.Outlined);
        worn.RaycastTarget = false;
        worn.RectTransform.Stretch(6f);
        worn.GameObject.SetActive(false);
        return worn.GameObject;
    }

    /// <summary>
    /// Builds both kinds of lock, by coins and by advert, and leaves both hidden. DressUpLock
    /// receives their objects and can show the one that an item needs.
    /// </summary>
    private static DressUpLock Lock(RectTransform card)
    {
        RectTransform holder = RectTransform.Create("Lock", card.Transform).Stretch();
        DressUpLock dressUpLock = holder.GameObject.AddComponent<DressUpLock>();
        RectTransform coins = RectTransform.Create("CoinsLock", holder.Transform);
        coins.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), PRICE);
        dressUpLock.lockObjects.coinsLockObj.parent = coins.GameObject;
        // The two tags fill the same rectangle in different colours, so only one should be shown
        // at a time. They are created before the coin and the price, which lie over them.
        dressUpLock.lockObjects.coinsLockObj.activePrice = PriceTag(coins, "Affordable", Palette.Mint);
        dressUpLock.lockObjects.coinsLockObj.inactivePrice = PriceTag(coins, "TooDear", Palette.Silver);
        Image coin = UiBuilder.Panel(coins, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RaycastTarget = false;
        // The coin is 60 wide (PRICE.Y less 10) and starts at 8, so it ends at 68. The price text
        // begins at PRICE.Y, 70, and is centred in what remains, clear of the coin.
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(PRICE.Y - 10f, PRICE.Y - 10f));
        Label price = UiBuilder.Text(coins, "Price", "0", UiSkin.FONT_SIZE, TextAlignment.Center);
        price.RectTransform.Stretch();
        price.RectTransform.OffsetMin = new Vector2(PRICE.Y, 0f);
        dressUpLock.lockObjects.coinsLockObj.priceText = price;
        coins.GameObject.SetActive(false);
        Image ad = UiBuilder.Panel(holder, "AdsLock", Color.White, DressUpArt.AdBadge());
        ad.Type = ImageType.Simple;
        ad.RaycastTarget = false;
        ad.RectTransform.Place(Vector2.One, new Vector2(-8f, -8f), AD_BADGE);
        ad.GameObject.SetActive(false);
        dressUpLock.lockObjects.adsLockObj.parent = ad.GameObject;
        return dressUpLock;
    }

    private static GameObject PriceTag(RectTransform coins, string name, Color color)
    {
        Image tag = UiBuilder.Panel(coins, name, color, UiSkin.Pill);
        tag.RaycastTarget = false;
        tag.RectTransform.Stretch();
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }

    /// <summary>The panel's "none" button, first in its column; its highlight shows while the category is empty.</summary>
    private static T NoneButton<T>(RectTransform content) where T : RemoveClothesButton, new()
    {
        Image face = UiBuilder.Panel(content, "None", UiSkin.Card, UiSkin.Outlined);
        face.RectTransform.Size = DressUpLayout.ITEM_BUTTON;
        GameObject empty = Highlight(face.RectTransform);
        Image icon = UiBuilder.Panel(face.RectTransform, "Icon", Color.White, DressUpArt.None());
        icon.Type = ImageType.Simple;
        icon.RaycastTarget = false;
        // 30 times 1.6 is an inset of 48, so this icon is drawn smaller than those on the item
        // buttons.
        icon.RectTransform.Stretch(ICON_INSET * 1.6f);
        face.GameObject.AddComponent<DressUpAnimatedButton>();
        T remove = face.GameObject.AttachComponent(new T());
        remove.buttonActiveOverlay = empty;
        return remove;
    }

    /// <summary>
    /// Shows the category's first item, or no icon when it has none. The sets must hold at least
    /// one entry, because the first is read directly.
    /// </summary>
    private static Sprite? TabIcon(DressUpCategoryType category, List<DressUpData> available) => category == DressUpCategoryType.Sets
        ? DressUpCatalogue.Sets[0].Icon
        : DressUpLayout.Items(category, available).FirstOrDefault()?.Icon;

    private static ChangeCategoryButton Tab(RectTransform column, DressUpCategoryBase category, Sprite? iconSprite)
    {
        Image face = UiBuilder.Panel(column, "Tab" + category.category, UiSkin.Card, UiSkin.Outlined);
        face.RectTransform.Size = DressUpLayout.TAB;
        GameObject selected = Highlight(face.RectTransform);
        Image icon = UiBuilder.Panel(face.RectTransform, "Icon", Color.White, iconSprite);
        icon.Type = ImageType.Simple;
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch(16f);
        face.GameObject.AddComponent<DressUpAnimatedButton>();
        ChangeCategoryButton tab = face.GameObject.AddComponent<ChangeCategoryButton>();
        tab.categoryToActivate = category;
        tab.activeOverlay = selected;
        // Both states use the same sprite, so the chosen tab is told apart by its overlay alone.
        tab.icons = new ChangeCategoryButton.Icons { selected = iconSprite, notSelected = iconSprite, iconRenderer = icon };
        return tab;
    }
}
