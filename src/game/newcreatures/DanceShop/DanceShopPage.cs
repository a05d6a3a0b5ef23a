/*
 * Assembles the moves page and the formations page of the dance shop. Both start with Build, which
 * makes the scrolled list with one Row per item, then call Preview for the card on the right and
 * its hint bubble. Each page finally puts its own display on that card, a dancing creature or a
 * picture, and stores it in the tab. The parts are joined by setting properties on DanceShopTab,
 * MoveShopItem and DanceMinigameHint.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A dance tab's page: the scrolled list of entries on the left, the preview and the way into the dance game on the right.</summary>
public static class DanceShopPage
{
    public const float LIST_WIDTH = 1060f;
    public const float ROW_HEIGHT = 200f;
    public const float ROW_SPACING = 12f;
    public static readonly Vector2 ROW_ICON = new(160f, 160f);
    public static readonly Vector2 BUY_BUTTON = new(DanceShopArt.BUTTON_W, DanceShopArt.BUTTON_H);
    public const float PREVIEW_GAP = 30f;
    public const float PREVIEW_SCALE = 2.4f;
    public static readonly Vector2 PLAY_BUTTON = new(300f, 140f);
    public static readonly Color HIGHLIGHT_REST = Color.Clear;
    public const float PRICE_OUTLINE = 5f;

    /// <summary>The moves page previews each move on a dancing creature.</summary>
    public static DanceShopTab Moves(RectTransform page)
    {
        // Copied into a new list because a List of DanceItemData cannot be passed as a List of
        // MoveItemData, even though the items themselves fit.
        DanceShopTab tab = Build(page, "MovesTab", new List<MoveItemData>(DanceShopCatalogue.Moves()));
        RectTransform preview = Preview(tab);
        AnimatedSpineUI dancer = GameObject.Instantiate(RewardPopupWindow.Figure(), preview.Transform);
        dancer.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
        // Divided by RIG_SCALE so that this factor multiplied by RIG_SCALE comes to PREVIEW_SCALE.
        dancer.Transform.LocalScale = new Vector3(PREVIEW_SCALE / RewardPopupWindow.RIG_SCALE);
        dancer.Init((int)UnicornTypes.SmallBlue, 0);
        ShopItemAnimationDisplay display = preview.GameObject.AddComponent<ShopItemAnimationDisplay>();
        // The display is given this dancer's own anims, which ties the previewed move to the
        // creature on the card.
        display.anims = dancer.anims;
        tab.display = display;
        return tab;
    }

    /// <summary>The formations page previews each formation's picture.</summary>
    public static DanceShopTab Formations(RectTransform page)
    {
        DanceShopTab tab = Build(page, "FormationsTab", DanceShopCatalogue.Formations());
        RectTransform preview = Preview(tab);
        // Starts fully transparent, so the panel does not show as a blank square while it has no
        // picture.
        Image picture = UiBuilder.Panel(preview, "Picture", Color.Clear);
        picture.Type = ImageType.Simple;
        picture.RaycastTarget = false;
        // Raised 120 above the card's middle to make room for the hint, which takes up the lowest
        // 360 units of the card (330 high, 30 above the edge).
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(440f, 440f));
        picture.RectTransform.Pivot = new Vector2(0.5f);
        ShopItemImageDisplay display = preview.GameObject.AddComponent<ShopItemImageDisplay>();
        display.display = picture;
        tab.display = display;
        return tab;
    }

    /// <summary>
    /// Makes the part both pages share: the list, its rows and the unlock effects. The display and
    /// the hint bubble are still unset on the returned tab; the caller adds them.
    /// </summary>
    private static DanceShopTab Build(RectTransform page, string name, List<MoveItemData> items)
    {
        RectTransform rect = RectTransform.Create(name, page.Transform).Stretch();
        DanceShopTab tab = rect.GameObject.AddComponent<DanceShopTab>();
        ScrollView scroll = UiBuilder.ScrollList(rect, name + "Scroll");
        scroll.GetComponent<Image>()!.Color = Palette.Lilac.WithAlpha(0.25f);
        RectTransform list = scroll.Rect();
        // Both anchors lie on the left edge but span the full height, so the SizeDelta below means
        // a fixed width of 1060 and a height equal to the page's.
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = new Vector2(0f, 1f);
        list.Pivot = new Vector2(0f, 0.5f);
        list.SizeDelta = new Vector2(LIST_WIDTH, 0f);
        list.AnchoredPosition = Vector2.Zero;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup column = content.GetComponent<VerticalLayoutGroup>()!;
        column.Spacing = ROW_SPACING;
        column.Padding = Padding.All(ROW_SPACING);
        tab.contentPanel = content;
        tab.itemsData = items;
        // Adds one row per item in the same order, so a given index in shopItems and itemsData
        // means the same entry. The row itself receives no item data here.
        foreach (MoveItemData _ in items) tab.shopItems.Add(Row(content));
        // When a won entry unlocks, the tab plays both clips together and runs the effect below at
        // that entry's position.
        tab.unlockItemSound = new[] { SoundBank.Sound(Sounds.Sparkles), SoundBank.Sound(Sounds.DanceCrowdCheer) };
        tab.unlockItemEffect = UnlockEffect(rect);
        return tab;
    }

    /// <summary>
    /// Builds one list row and hands its widgets to a MoveShopItem. The title and price are
    /// placeholder texts, and the same row layout serves moves and formations.
    /// </summary>
    private static MoveShopItem Row(RectTransform content)
    {
        Image face = UiBuilder.Panel(content, "Entry", Color.White, ShopArt.CellFace());
        face.RectTransform.Size = new Vector2(LIST_WIDTH, ROW_HEIGHT);
        MoveShopItem item = face.GameObject.AddComponent<MoveShopItem>();
        item.selectButton = face.GameObject.AddComponent<Button>();
        // Made before the icon, title and buy button so that it lies behind them. It covers the
        // whole row, so it must not catch pointer hits meant for the row's select button.
        Image highlight = UiBuilder.Panel(face.RectTransform, "Highlight", HIGHLIGHT_REST, ShopArt.CellFace());
        highlight.RectTransform.Stretch();
        highlight.RaycastTarget = false;
        item.itemBG = highlight;

        Image icon = UiBuilder.Panel(face.RectTransform, "Icon", Color.White);
        icon.Type = ImageType.Simple;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), ROW_ICON);
        item.icon = icon;
        item.iconBG = icon.GameObject.AddComponent<Button>();

        Label title = UiBuilder.Text(face.RectTransform, "Title", "", UiSkin.FONT_SIZE * 1.1f, TextAlignment.Left);
        title.RectTransform.Stretch();
        // Keeps the title clear of its neighbours: it starts 160 + 60 = 220 from the left and
        // stops 280 + 50 = 330 from the right, which leaves 510 of a row 1060 wide.
        title.RectTransform.OffsetMin = new Vector2(ROW_ICON.X + 60f, 0f);
        title.RectTransform.OffsetMax = new Vector2(-BUY_BUTTON.X - 50f, 0f);
        item.title = title;

        Image buy = UiBuilder.Panel(face.RectTransform, "BuyButton", Color.White, DanceShopArt.CanBuy());
        buy.Type = ImageType.Simple;
        buy.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), BUY_BUTTON);
        item.buyButton = buy.GameObject.AddComponent<Button>();
        Label price = UiBuilder.Text(buy.RectTransform, "Price", "0", UiSkin.TITLE_SIZE * 0.7f);
        price.RectTransform.Stretch();
        // Leaves the left part of the button to the coin drawn in its face, whose right edge is at
        // 56 + 30 = 86. The button has the same size as that picture, so the numbers compare
        // directly.
        price.RectTransform.OffsetMin = new Vector2(110f, 0f);
        price.RectTransform.OffsetMax = new Vector2(-24f, 0f);
        price.OutlineColor = Palette.Ginger;
        price.OutlineWidth = PRICE_OUTLINE;
        item.priceText = price;
        Label free = UiBuilder.Text(buy.RectTransform, "Free", "free", UiSkin.TITLE_SIZE * 0.7f);
        free.RectTransform.Stretch();
        free.Color = Color.White;
        free.OutlineColor = Palette.Pine;
        free.OutlineWidth = PRICE_OUTLINE;
        // Both labels lie on the same button, so this one starts hidden to keep it from
        // overlapping the price.
        free.GameObject.SetActive(false);
        item.freeText = free;

        // The item holds all four faces so that it can change the button's look with the entry's
        // state; the button starts with the CanBuy face.
        item.boughtIcon = DanceShopArt.Bought();
        item.canBuyIcon = DanceShopArt.CanBuy();
        item.lockedIcon = DanceShopArt.Locked();
        item.freeIcon = DanceShopArt.Free();
        return item;
    }

    // The preview card right of the list, with the hint that leads to the rhythm dance game below it.
    private static RectTransform Preview(DanceShopTab tab)
    {
        RectTransform card = UiBuilder.Card(tab.Rect(), "Preview");
        // The anchors span the whole page and the left offset cuts away 1060 + 30 = 1090 units, so
        // the card fills whatever width remains beside the list.
        card.AnchorMin = new Vector2(0f, 0f);
        card.AnchorMax = Vector2.One;
        card.OffsetMin = new Vector2(LIST_WIDTH + PREVIEW_GAP, 0f);
        card.OffsetMax = Vector2.Zero;
        // Besides returning the card, this method gives the tab its hint, so a page that skipped
        // it would have no hintBubble.
        tab.hintBubble = Hint(card);
        return card;
    }

    private static DanceMinigameHint Hint(RectTransform card)
    {
        Image bubble = UiBuilder.Panel(card, "DanceHint", Palette.Butter.WithAlpha(0.9f), UiSkin.Outlined);
        bubble.RectTransform.AnchorMin = new Vector2(0f, 0f);
        bubble.RectTransform.AnchorMax = new Vector2(1f, 0f);
        bubble.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the card's width, so -60 means 60 narrower than the card, a margin of
        // 30 on each side. The anchors do not span the height, so 330 is the actual height.
        bubble.RectTransform.SizeDelta = new Vector2(-60f, 330f);
        bubble.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        Label text = UiBuilder.Text(bubble.RectTransform, "Text", "Win ribbons in the dance game to unlock more!", UiSkin.FONT_SIZE * 0.9f);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(560f, 130f));
        text.RectTransform.Pivot = new Vector2(0.5f, 1f);

        Button play = UiBuilder.Button(bubble.RectTransform, "PlayButton", "Play", Palette.Mint);
        // The position refers to the button's centre once the pivot below is set: 40 + 70 = 110
        // puts its lower edge 40 above the bubble's. The central pivot also makes the pulse grow
        // evenly from the middle.
        play.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f + PLAY_BUTTON.Y / 2f), PLAY_BUTTON);
        play.Rect().Pivot = new Vector2(0.5f);
        play.GetComponent<Image>()!.RaycastTarget = true;
        // DanceMinigameHint looks this component up on playBtn and attaches the action that opens
        // the game to it; without it a press on the play button would not get that action.
        play.GameObject.AddComponent<AnimatableButton>();
        DanceMinigameHint hint = bubble.GameObject.AddComponent<DanceMinigameHint>();
        // The bubble is both the hint's own clickable object and the image whose colour it fades.
        hint.hintImg = bubble;
        hint.playBtn = play.GameObject;
        return hint;
    }

    private static DanceUIParticle UnlockEffect(RectTransform tab)
    {
        GameObject effect = GameObject.Instantiate(ParticleTemplates.StarsExplode(), tab.Transform);
        DanceUIParticle particle = effect.AddComponent<DanceUIParticle>();
        // Looks for an emitter on the effect's root object alone; when there is none, nothing is
        // added to the particle list.
        if (effect.GetComponent<Engine.Particles.ParticleEmitter>() is Engine.Particles.ParticleEmitter emitter) particle.particles.Add(emitter);
        return particle;
    }
}
