/*
 * Assembles the shop window in code: the card and its controller first, then the pages, their tab
 * buttons, the gift slot and the close button. Build returns the controller with the window still
 * inactive, and from then on only the click handlers set here act. A tab's position in the list is
 * its identity: the captions, the button places and the controller's index constants must all
 * follow the same order.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The coin shop window: a row of tab buttons, the close button, and the tabs, the creatures first.</summary>
public static class ShopPopup
{
    public static readonly Vector2 WINDOW = new(1860f, 1380f);
    public static readonly Vector2 TAB_BUTTON = new(400f, 130f);
    public const float TAB_SPACING = 30f;
    public const float TAB_ROW_TOP = 60f;
    /// <summary>
    /// The tab row ends 60 + 130 = 190 below the window's top, so pages that start at 230 clear it
    /// by 40.
    /// </summary>
    public const float PAGE_TOP = 230f;
    public const float PAGE_INSET = 40f;
    public static readonly string[] TAB_CAPTIONS = { "Zephlings", "Moves", "Formations" };

    public static ShopControllerV2 Build(Transform parent)
    {
        RectTransform window = UiBuilder.Card(RectTransform.Create("HolderShop", parent).Stretch(), nameof(Popups.Shop));
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.Pivot = new Vector2(0.5f);
        // The controller and the cells get their fields only after they are added, and their
        // OnCreate and OnActivate read those fields, so the window stays inactive until everything
        // is wired.
        window.GameObject.SetActive(false);
        ShopControllerV2 shop = window.GameObject.AddComponent<ShopControllerV2>();
        shop.popupType = Popups.Shop;
        shop.pressed = ShopArt.TabPressed();
        shop.unpressed = ShopArt.TabUnpressed();

        RectTransform page = RectTransform.Create("Pages", window.Transform).Stretch(PAGE_INSET);
        page.OffsetMax = new Vector2(-PAGE_INSET, -PAGE_TOP);
        UnicornShopTab creatures = UnicornShopPage.Build(page);
        var tabs = new List<ShopTab> { creatures, DanceShopPage.Moves(page), DanceShopPage.Formations(page) };
        for (int i = 0; i < tabs.Count; i++) tabs[i].tabButton = TabButton(window, shop, i);
        shop.tabs = tabs;
        if (creatures.iapButtonRect is RectTransform slot)
        {
            shop.freeGift = FreeGiftSlot.Build(slot);
            slot.GameObject.SetActive(true);
        }

        Button close = UiBuilder.Button(window, "CloseButton", "X", UiSkin.Accent);
        close.Rect().Place(Vector2.One, new Vector2(-SkipWindowButtons.CLOSE_BUTTON.X * 0.6f, -SkipWindowButtons.CLOSE_BUTTON.Y * 0.6f), SkipWindowButtons.CLOSE_BUTTON);
        close.Clicked += () => PopupsManager.CloseActivePopup();
        shop.closeBtn = close.GameObject;
        return shop;
    }

    private static Button TabButton(RectTransform window, ShopControllerV2 shop, int index)
    {
        Image face = UiBuilder.Panel(window, TAB_CAPTIONS[index] + "TabButton", Engine.Rendering.Color.White, ShopArt.TabUnpressed());
        Button button = face.GameObject.AddComponent<Button>();
        Label caption = UiBuilder.Text(face.RectTransform, "Caption", TAB_CAPTIONS[index], UiSkin.FONT_SIZE * 1.1f);
        caption.RectTransform.Stretch(12f);
        // Buttons step by 400 + 30, which puts their left edges at 40, 470 and 900; the last one
        // ends at 1300 of the window's 1860.
        face.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PAGE_INSET + index * (TAB_BUTTON.X + TAB_SPACING), -TAB_ROW_TOP), TAB_BUTTON);
        // The index is this call's own parameter, so each handler keeps its own number; capturing
        // the caller's loop variable would give them all the final one.
        button.Clicked += () => shop.ButtonPressed(index);
        return button;
    }
}
