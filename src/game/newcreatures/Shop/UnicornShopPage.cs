/*
 * Builds the creature tab: a scroll view whose content is a grid with one cell per entry of the
 * spawn list, plus a slot outside the grid's layout. Build also hands the tab its data and the
 * templates for particles, sleep letters and hints. Cells are only wired here: the data gives a
 * cell its name and egg picture, while price text, key and state wait for InitUnicornData and
 * RefreshUnicornData. Parts that depend on state therefore start hidden.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The creature tab's page: a scrolled grid of five creature cells a row, then the wide slot.</summary>
public static class UnicornShopPage
{
    public static readonly Vector2 CELL = new(300f, 340f);
    public static readonly Vector2 SPACING = new(40f, 36f);
    public static readonly Vector2 ICON = new(250f, 250f);
    public static readonly Vector2 ICON_AT = new(0f, 30f);
    public static readonly Vector2 PRICE = new(210f, 84f);
    public static readonly Vector2 PRICE_COIN = new(64f, 64f);
    public static readonly Vector2 KEY = new(90f, 90f);
    public static readonly Vector2 KEY_AT = new(54f, -54f);
    public const float GRID_PADDING = 24f;

    public static UnicornShopTab Build(RectTransform page)
    {
        RectTransform rect = RectTransform.Create("UnicornTab", page.Transform).Stretch();
        UnicornShopTab tab = rect.GameObject.AddComponent<UnicornShopTab>();
        ScrollView scroll = UiBuilder.ScrollList(rect, "UnicornScroll");
        scroll.GetComponent<Image>()!.Color = Palette.Lilac.WithAlpha(0.25f);
        scroll.Rect().Stretch();
        RectTransform content = scroll.Content!;
        // The list comes with a vertical layout, which would arrange the same children as the
        // grid. It is removed at once, so the two never coexist on the content.
        Engine.Objects.GameObject.DestroyImmediate(content.GetComponent<VerticalLayoutGroup>()!);
        GridLayoutGroup grid = content.GameObject.AddComponent<GridLayoutGroup>();
        // Five columns take 5 × 300 + 4 × 40 = 1660, or 1708 with the padding on both sides;
        // changing CELL or SPACING must keep that within the page.
        grid.Columns = UnicornShopTab.BUTTONS_IN_A_ROW;
        grid.CellSize = CELL;
        grid.Spacing = SPACING;
        grid.Padding = Padding.All(GRID_PADDING);
        grid.ChildAlignment = new Vector2(0.5f, 1f);
        grid.FitContent = true;
        tab.scrollView = scroll;
        tab.content = content;
        tab.viewport = scroll.Viewport;
        tab.gridLayout = grid;
        tab.unicornsData = new(UnicornSpawnList.All);
        tab.portalData = PortalTuning.Main;
        tab.matchingData = MatchingRecipes.Data;
        // Buttons are added in data order, so the button and the data at the same index belong to
        // the same creature.
        foreach (UnicornSpawnData data in tab.unicornsData) tab.shopButtons.Add(Cell(content, data));
        tab.iapButtonRect = WideSlot(content);
        tab.animalAppearParticles = ParticleTemplates.StarsExplode();
        tab.sleepingParticles = ShopTemplates.SleepParticles();
        tab.hintBubblePrefab = ShopTemplates.HintBubble();
        return tab;
    }

    private static UnicornShopButton Cell(RectTransform content, UnicornSpawnData data)
    {
        Image face = UiBuilder.Panel(content, data.unicornType + "Button", Color.White, ShopArt.CellFace());
        // The cell's background ignores touches, leaving the icon and the price as its tap
        // targets.
        face.RaycastTarget = false;
        UnicornShopButton cell = face.GameObject.AddComponent<UnicornShopButton>();

        Image icon = UiBuilder.Panel(face.RectTransform, "Icon", Color.White, data.egg);
        icon.Type = ImageType.Simple;
        // UnicornShopButton.OnCreate remembers this size and position as the egg's, so changing
        // ICON or ICON_AT also changes what ShowEgg restores.
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), ICON_AT, ICON);
        Button button = icon.GameObject.AddComponent<Button>();
        cell.button = button;

        // A point without size at the icon's centre; the sleep letters are attached at its origin
        // and so appear over the icon.
        RectTransform particles = RectTransform.Create("Particles", face.Transform).Place(new Vector2(0.5f, 0.5f), ICON_AT, Vector2.Zero);
        cell.particlesParent = particles.Transform;

        Image key = UiBuilder.Panel(face.RectTransform, "KeyMarker", Color.White, ShopArt.PortalKey());
        key.Type = ImageType.Simple;
        // The key overlaps the icon's upper left corner, so it must let taps through to the icon's
        // button.
        key.RaycastTarget = false;
        key.RectTransform.Place(new Vector2(0f, 1f), KEY_AT, KEY);
        // With a central pivot KEY_AT is the key's middle: 90 wide, it spans 9 to 99 from the
        // cell's left edge. It also breathes around its middle, reaching 4.5 to 103.5 at scale
        // 1.1.
        key.RectTransform.Pivot = new Vector2(0.5f);
        KeyMarker marker = key.GameObject.AddComponent<KeyMarker>();
        marker.keyImage = key;
        marker.portalKey = ShopArt.PortalKey();
        marker.hairColoringKey = ShopArt.HairColoringKey();
        key.GameObject.SetActive(false);
        cell.keyMarker = marker;

        cell.priceButton = PriceButton(face.RectTransform, cell);
        RectTransform pivot = RectTransform.Create("HintPivot", face.Transform).Place(new Vector2(1f, 1f), new Vector2(-40f, -40f), Vector2.Zero);
        cell.hintBubblePivot = pivot.Transform;
        cell.nameTag = NameTags.OnShopCell(face.RectTransform);
        return cell;
    }

    private static Button PriceButton(RectTransform face, UnicornShopButton cell)
    {
        Image pill = UiBuilder.Panel(face, "PriceButton", Palette.Butter, UiSkin.Pill);
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), PRICE);
        pill.RectTransform.Pivot = new Vector2(0.5f);
        // Moving the pivot to the middle lets the price pulse evenly, but the position then means
        // the centre: 16 + 84 / 2 = 58 keeps the lower edge 16 above the cell's bottom.
        pill.RectTransform.AnchoredPosition = new Vector2(0f, 16f + PRICE.Y / 2f);
        Button price = pill.GameObject.AddComponent<Button>();
        Image coin = UiBuilder.Panel(pill.RectTransform, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), PRICE_COIN);
        // The zero is only a placeholder text; InitUnicornData writes the creature's price.
        Label amount = UiBuilder.Text(pill.RectTransform, "Price", "0", UiSkin.FONT_SIZE * 1.05f);
        amount.RectTransform.Stretch();
        // The label's left edge moves in by 64 + 10 = 74, so the number is not laid out across the
        // whole pill and over the coin.
        amount.RectTransform.OffsetMin = new Vector2(PRICE_COIN.X + 10f, 0f);
        cell.priceLabel = amount;
        cell.priceLerpScale = pill.GameObject.AddComponent<LerpScale>();
        // Hidden until RefreshUnicornData finds the creature buyable.
        pill.GameObject.SetActive(false);
        return price;
    }

    // The free gift's button fills this slot; the slot shows once it is filled.
    private static RectTransform WideSlot(RectTransform content)
    {
        RectTransform slot = RectTransform.Create("WideSlot", content.Transform);
        // The grid neither sizes nor places the slot, which is wider than a cell, so its size is
        // set by hand here.
        slot.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // A slot of n cells also covers the n − 1 gaps between them: for n = 2 that is 2 × 300 +
        // 40 = 640.
        float width = UnicornShopTab.IAP_BUTTON_WIDTH * CELL.X + (UnicornShopTab.IAP_BUTTON_WIDTH - 1) * SPACING.X;
        slot.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(width, CELL.Y));
        slot.Pivot = new Vector2(0.5f);
        slot.GameObject.SetActive(false);
        return slot;
    }
}
