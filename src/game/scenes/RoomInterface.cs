/*
 * Builds the room's controls in code and hands back the RoomUIManager that holds references to
 * them. Build adds the manager to the canvas's own object, then creates a stretched Controls child
 * and parents the buttons, coin bar and feeding items to it. The two private builders add to that
 * same child; FeedingItems also stores its components on the manager, while CoinsBar keeps its
 * label on its own component. Positions are offsets from an anchored corner, spaced by MARGIN.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The room's controls: back at the top left, the coin balance at the top right, games and shop at the bottom right.</summary>
public static class RoomInterface
{
    public const float MARGIN = 48f;
    public static readonly Vector2 ROUND_BUTTON = new(180f, 180f);
    public static readonly Vector2 WIDE_BUTTON = new(300f, 170f);
    public static readonly Vector2 COINS_BAR = new(330f, 130f);

    /// <summary>A held item is in front of everything in the room.</summary>
    public const float HELD_ITEM_DEPTH = -9f;

    public static RoomUIManager Build(Canvas canvas)
    {
        RoomUIManager ui = canvas.GameObject.AddComponent<RoomUIManager>();
        RectTransform controls = RectTransform.Create("Controls", canvas.Transform).Stretch();
        ui.controls = controls.GameObject;
        ui.group = controls.GameObject.AddComponent<CanvasGroup>();

        ui.backButton = UiBuilder.Button(controls, "BackButton", "<", UiSkin.Accent);
        RectTransform back = ui.backButton.GetComponent<RectTransform>()!;
        back.Place(new Vector2(0f, 1f), new Vector2(MARGIN, -MARGIN), ROUND_BUTTON);
        // Relies on UiBuilder.Button giving the button a child named "Caption" that carries a
        // Label. The ! marks only silence the compiler, so a renamed child would fail here at run
        // time.
        Label arrow = back.Transform.Find("Caption")!.GetComponent<Label>()!;
        arrow.FontSize = UiSkin.TITLE_SIZE * 1.4f;
        arrow.Color = Engine.Rendering.Color.White;
        ui.shopButton = UiBuilder.Button(controls, "ShopButton", "Shop", Palette.Butter);
        ui.shopButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-MARGIN, MARGIN), WIDE_BUTTON);
        ui.gamesButton = UiBuilder.Button(controls, "GamesButton", "Games", Palette.Mint);
        // Shop sits 48 in from the right, so this offset is -2 * 48 - 300 = -396: 348 further left
        // than Shop, which is one button width plus a 48 gap. Both buttons must stay WIDE_BUTTON
        // for that gap to hold.
        ui.gamesButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-2f * MARGIN - WIDE_BUTTON.X, MARGIN), WIDE_BUTTON);
        CoinsBar(controls);
        FeedingItems(controls, ui);
        return ui;
    }

    /// <summary>The milk bottle and the food box wait at the bottom left; each shows only while someone can be fed.</summary>
    private static void FeedingItems(RectTransform controls, RoomUIManager ui)
    {
        Image milk = Item(controls, "MilkBottle", FeedingArt.MilkBottle(), MARGIN);
        ItemMilkBottle bottle = milk.GameObject.AddComponent<ItemMilkBottle>();
        bottle.icon = milk;
        // The bottle exists twice: the icon is a canvas image, while this one is a world sprite
        // placed at HELD_ITEM_DEPTH. It starts inactive, and the item component keeps the
        // reference needed to show it.
        GameObject held = SceneBasics.SpriteObject("HeldMilkBottle", FeedingArt.MilkBottle(), new Vector3(0f, 0f, HELD_ITEM_DEPTH), RoomScene.FRONT_ORDER + 1);
        held.SetActive(false);
        bottle.bottle = held;
        milk.GameObject.SetActive(false);
        ui.uiMilkBottle = bottle;

        // One slot to the right of the milk: 2 * 48 + 180 = 276, where the milk covers 48 to 228,
        // leaving a gap of 48.
        Image food = Item(controls, "FoodBox", FeedingArt.FoodBox(), 2f * MARGIN + ROUND_BUTTON.X);
        ItemFoodBox box = food.GameObject.AddComponent<ItemFoodBox>();
        box.foodSprite = FeedingArt.FoodBox();
        food.GameObject.SetActive(false);
        ui.uiFoodBox = box;
    }

    private static Image Item(RectTransform controls, string name, Engine.Rendering.Sprite sprite, float x)
    {
        Image image = UiBuilder.Panel(controls, name, Engine.Rendering.Color.White, sprite);
        image.Type = ImageType.Simple;
        image.RectTransform.Place(Vector2.Zero, new Vector2(x, MARGIN), ROUND_BUTTON);
        return image;
    }

    private static void CoinsBar(RectTransform controls)
    {
        RectTransform card = UiBuilder.Card(controls, "CoinsBar");
        card.Place(Vector2.One, new Vector2(-MARGIN, -MARGIN), COINS_BAR);
        Image coin = UiBuilder.Panel(card, "Coin", Engine.Rendering.Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(96f, 96f));
        Label amount = UiBuilder.Text(card, "Amount", "0", UiSkin.TITLE_SIZE * 0.8f, Engine.Text.TextAlignment.Right);
        // The label fills the card first and the offsets then inset it: 120 on the left clears the
        // coin, which ends at 18 + 96 = 114, and 30 stays free on the right. A 330 wide bar leaves
        // 180 for the number.
        amount.RectTransform.Stretch();
        amount.RectTransform.OffsetMin = new Vector2(120f, 0f);
        amount.RectTransform.OffsetMax = new Vector2(-30f, 0f);
        CoinsBar bar = card.GameObject.AddComponent<CoinsBar>();
        bar.label = amount;
    }
}
