/*
 * Assembles the level list popup in code and returns its PopupController, with the window still
 * inactive. Build makes the window, then Bar adds the ribbon track with its BarController, and
 * Levels adds the scrolled grid, calling Item once per level. DancingLevelDisplay is attached to
 * the window and given the items and the content it scrolls. The pieces meet at run time through
 * the static instances of BarController and DancingLevelDisplay, not through references set here.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Builds the room's popup of the first dancing game's levels: a title, the ribbon bar with its four slots and the
/// gift, and the scrolled grid of level buttons, four to a row.
/// </summary>
public static class LevelListPopup
{
    public static readonly Vector2 WINDOW = new(1560f, 1380f);
    /// <summary>
    /// Two rows show at once: 2 × 360 = 720 high.
    /// </summary>
    public static readonly Vector2 VIEWPORT = new(1440f, 2f * DancingLevelDisplay.ROW_HEIGHT);
    /// <summary>
    /// The grid's top edge, measured down from the window's top.
    /// </summary>
    public const float VIEWPORT_Y = -520f;
    public static readonly Vector2 ITEM = new(300f, 300f);
    /// <summary>
    /// Buttons are 300 wide, so 50 is left between columns.
    /// </summary>
    public const float COLUMN_STEP = 350f;
    public static readonly Vector2 STAR = new(80f, 80f);
    public static readonly Vector2 BADGE = new(96f, 120f);
    public static readonly Vector2 CLOSE = new(120f, 120f);

    public const float TRACK_LENGTH = 1040f;
    public const float TRACK_HEIGHT = 60f;
    public const float TRACK_Y = -250f;
    /// <summary>
    /// The fill's width after each ribbon, and also the right edge of each slot. It needs an entry
    /// for each of BarController.RIBBON_SLOTS; the last, 1000 plus RIBBON_WIDTH, still fits
    /// TRACK_LENGTH.
    /// </summary>
    public static readonly int[] WIDTH_STEPS = [250, 500, 750, 1000];
    public const int RIBBON_WIDTH = 20;
    public static readonly Vector2 RIBBON = new(80f, 100f);
    public static readonly Vector2 GIFT = new(150f, 150f);
    public const float GIFT_X = TRACK_LENGTH + 70f;
    public const float ANIM_TIME = 0.8f;

    public static PopupController Build(Transform parent)
    {
        RectTransform window = UiBuilder.Card(RectTransform.Create("HolderDanceLevels", parent).Stretch(), "DanceLevels");
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.Pivot = new Vector2(0.5f);
        // Inactive while it is put together: BarController.OnActivate redraws the bar at once and
        // needs its slots, steps and gifts to be set by then.
        window.GameObject.SetActive(false);
        PopupController popup = window.GameObject.AddComponent<PopupController>();
        popup.popupType = Popups.DancingLevelList;
        UiBuilder.Text(window, "Title", "Dance levels", UiSkin.TITLE_SIZE).RectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(WINDOW.X - 300f, 120f));
        Button close = UiBuilder.Button(window, "CloseButton", "X", Palette.Rose);
        close.Rect().Place(new Vector2(1f, 1f), new Vector2(-CLOSE.X / 2f - 30f, -CLOSE.Y / 2f - 30f), CLOSE);
        close.Rect().Pivot = new Vector2(0.5f);
        close.Clicked += popup.Close;

        Bar(window);
        DancingLevelDisplay list = window.GameObject.AddComponent<DancingLevelDisplay>();
        // Each item waits for this popup's finishedAnimating before it scrolls to its level and
        // sends off a ribbon.
        list.popup = popup;
        list.star = LevelListArt.LitStar();
        // StartLevel makes one of these to carry the level into the next scene; without the
        // template it returns before changing scene.
        list.persistantDataLoadPrefab = new Template<PersistantDataLoad>(nameof(PersistantDataLoad),
            () => new GameObject(nameof(PersistantDataLoad)).AddComponent<PersistantDataLoad>());
        list.content = Levels(window, out DancingLevelDisplayItem[] items);
        list.items = items;
        return popup;
    }

    private static void Bar(RectTransform window)
    {
        Image track = UiBuilder.Panel(window, "RibbonBar", UiSkin.Track, UiSkin.Pill);
        // Moved left by half the gift's width, since the gift stands past the track's right end.
        track.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-GIFT.X / 2f, TRACK_Y), new Vector2(TRACK_LENGTH, TRACK_HEIGHT));
        // A point of zero size at the track's left end. Its children are placed from there, so
        // their x is simply the distance along the track, and slot positions and giftLocation can
        // be used together.
        RectTransform start = RectTransform.Create("Start", track.RectTransform.Transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        Image fill = UiBuilder.Panel(start, "Fill", Palette.Bubblegum, UiSkin.Pill);
        fill.RaycastTarget = false;
        fill.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, BarController.BAR_HEIGHT));
        // With the pivot on the left edge, a change of SizeDelta.X grows the fill to the right
        // only.
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var slots = new Transform[BarController.RIBBON_SLOTS];
        for (int i = 0; i < slots.Length; i++)
        {
            // Centred half a ribbon before the step, at 210, 460, 710 and 960, so each ribbon's
            // right edge meets the fill's width for that step.
            Image ribbon = Picture(start, "Ribbon" + i, LevelListArt.Rosette(), new Vector2(WIDTH_STEPS[i] - RIBBON.X / 2f, 0f), RIBBON);
            ribbon.GameObject.SetActive(false);
            slots[i] = ribbon.Transform;
        }
        Picture(start, "Gift", GiftArt.Box(0), new Vector2(GIFT_X, 0f), GIFT);
        BarController bar = track.GameObject.AddComponent<BarController>();
        bar.bar = fill;
        bar.ribbons = slots;
        bar.FX = LevelListArt.Burst();
        bar.animTime = ANIM_TIME;
        bar.widthSteps = WIDTH_STEPS;
        bar.ribbonWidth = RIBBON_WIDTH;
        // Must match the place of the Gift picture above, or the ribbons gather and burst beside
        // it.
        bar.giftLocation = new Vector3(GIFT_X, 0f, 0f);
        bar.popupPrefab = RewardPopupWindow.Template();
        // The order matters: GiftIndexOf turns the saved total into an index in this array.
        bar.gifts = FirstDanceLevels.Gifts();
    }

    private static RectTransform Levels(RectTransform window, out DancingLevelDisplayItem[] items)
    {
        Image frame = UiBuilder.Panel(window, "Levels", UiSkin.Track);
        frame.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, VIEWPORT_Y - VIEWPORT.Y / 2f), VIEWPORT);
        ScrollView scroll = frame.GameObject.AddComponent<ScrollView>();
        RectTransform viewport = RectTransform.Create("Viewport", frame.RectTransform.Transform).Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        RectTransform content = RectTransform.Create("Content", viewport.Transform);
        // Anchored across the viewport's top with a top pivot, the content hangs down from there,
        // and a positive AnchoredPosition.Y, as MoveToLevel sets, brings lower rows into view.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        DancingLevelData[] levels = FirstDanceLevels.All();
        // Rounds up so that a part-filled row counts: 28 levels make 7 rows, 29 would make 8.
        int rows = (levels.Length + DancingLevelDisplay.ITEMS_PER_ROW - 1) / DancingLevelDisplay.ITEMS_PER_ROW;
        content.SizeDelta = new Vector2(0f, rows * DancingLevelDisplay.ROW_HEIGHT);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Viewport = viewport;
        scroll.Content = content;
        // Made in level order as the content's only children, so an item's sibling index equals
        // its level. MoveToLevel relies on this to find the row: level 13 is in row 3 and scrolls
        // by 900. Another child placed before them would shift that.
        items = Array.ConvertAll(levels, data => Item(content, data));
        return content;
    }

    private static DancingLevelDisplayItem Item(RectTransform content, DancingLevelData data)
    {
        // Level 5 falls in column 1, row 1, and its centre is placed at x = -175, y = -540 from
        // the top middle of the content.
        int column = data.level % DancingLevelDisplay.ITEMS_PER_ROW, row = data.level / DancingLevelDisplay.ITEMS_PER_ROW;
        // Levels are saved from 0 but shown from 1.
        string number = (data.level + 1).ToString(CultureInfo.InvariantCulture);
        Button button = UiBuilder.Button(content, "Level" + number, number, Palette.Lilac);
        RectTransform rect = button.Rect();
        rect.Place(new Vector2(0.5f, 1f), new Vector2((column - 1.5f) * COLUMN_STEP, -(row + 0.5f) * DancingLevelDisplay.ROW_HEIGHT), ITEM);
        rect.Pivot = new Vector2(0.5f);
        if (button.GameObject.GetComponentInChildren<Label>() is Label caption)
        {
            caption.FontSize = UiSkin.TITLE_SIZE;
            // Lifts the bottom of the number's box to make room for the stars.
            caption.RectTransform.OffsetMin = new Vector2(12f, 90f);
        }
        DancingLevelDisplayItem item = button.GameObject.AddComponent<DancingLevelDisplayItem>();
        item.data = data;
        item.button = button;
        item.stars = new Image[DanceGameManager.LIVES];
        // All start unlit; Setup lights them from the left, one fewer for each mistake. The offset
        // i - 1 centres a row of three, at -86, 0 and 86.
        for (int i = 0; i < item.stars.Length; i++)
            item.stars[i] = Picture(rect, "Star" + i, LevelListArt.UnlitStar(), new Vector2((i - 1) * (STAR.X + 6f), -ITEM.Y / 2f + 60f), STAR);
        // Made without a parent, as TryGiveAward puts the copy under the list and gives it the
        // badge's position and scale. The same picture and size make it look as if the badge
        // itself flies off.
        item.perfectTemplate = new Template("PerfectBadge", () => Picture(null, "PerfectBadge", LevelListArt.Rosette(), Vector2.Zero, BADGE).GameObject);
        // Hangs over the button's top right corner, and stays hidden until Setup finds a run
        // without mistakes.
        Image badge = Picture(rect, "Perfect", LevelListArt.Rosette(), new Vector2(ITEM.X / 2f - 20f, ITEM.Y / 2f - 30f), BADGE);
        badge.GameObject.SetActive(false);
        item.perfect = badge.GameObject;
        // Added last to lie over the rest of the button. It is off and lets taps through until
        // Disable colours it and turns it on.
        Image grey = UiBuilder.Panel(rect, "GreyedOut", Color.Clear);
        grey.RectTransform.Stretch();
        grey.RaycastTarget = false;
        grey.Enabled = false;
        item.greyedOut = grey;
        button.Clicked += item.Load;
        return item;
    }

    /// <summary>
    /// Places a picture by its centre, measured from the parent's centre. It takes no taps, so
    /// stars and badges don't block the button under them.
    /// </summary>
    private static Image Picture(RectTransform? parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        RectTransform rect = RectTransform.Create(name, parent?.Transform);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        rect.Place(new Vector2(0.5f), at, size);
        rect.Pivot = new Vector2(0.5f);
        return image;
    }
}
