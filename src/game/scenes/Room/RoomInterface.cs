using System.Numerics;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The room's controls: back at the top left, the coin balance at the top right, games and shop at the bottom right.</summary>
public static class RoomInterface
{
    /// <summary>A held item is in front of everything in the room.</summary>
    public const float HELD_ITEM_DEPTH = -9f;
    public static readonly Vector2 COINS_BAR = new(CoinsBarArt.WIDTH, CoinsBarArt.HEIGHT);
    public static readonly Vector2 COIN_ICON = new(96f, 96f);
    public static readonly Vector2 BADGE_OFFSET = new(-12f, -8f);

    /// <summary>How often the bar flashes and pulses when coins are short, and by how much it grows.</summary>
    public const int COIN_FLASHES = 2;
    public const float COIN_PULSE = 0.12f;

    /// <summary>The room's controls; <paramref name="gamesList"/> is false for a room without a games list, which gets no games button.</summary>
    public static RoomUIManager Build(Canvas canvas, bool gamesList = true)
    {
        RoomUIManager ui = canvas.GameObject.AddComponent<RoomUIManager>();
        RectTransform controls = RectTransform.Create("Controls", canvas.Transform).Stretch();
        ui.uiCanvasGroup = controls.GameObject.AddComponent<CanvasGroup>();

        ui.backBtn = UiBuilder.PictureButton(controls, "BackButton", ButtonIconArt.Back(), UiSkin.Accent);
        ui.backBtn.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(UiSkin.MARGIN, -UiSkin.MARGIN), UiSkin.ROUND_BUTTON);
        ui.shopBtn = UiBuilder.IconButton(controls, "ShopButton", "Shop", Palette.Butter, ButtonIconArt.Bag(), UiSkin.BUTTON_ICON);
        ui.shopBtn.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-UiSkin.MARGIN, UiSkin.MARGIN), UiSkin.WIDE_BUTTON);
        ui.shopNotification = UiBuilder.Badge(ui.shopBtn.Rect(), "ShopBadge", BADGE_OFFSET);
        if (gamesList)
        {
            ui.gamesBtn = UiBuilder.IconButton(controls, "GamesButton", "Games", Palette.Mint, ButtonIconArt.Joystick(), UiSkin.BUTTON_ICON);
            ui.gamesBtn.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-2f * UiSkin.MARGIN - UiSkin.WIDE_BUTTON.X, UiSkin.MARGIN), UiSkin.WIDE_BUTTON);
            ui.gamesNotification = UiBuilder.Badge(ui.gamesBtn.Rect(), "GamesBadge", BADGE_OFFSET);
        }
        ui.coinsBar = CoinsBar(controls);
        // Beside the coin bar rather than under it, where the arcade's door signs and the room's bed stand.
        ui.tunesBar = RoomTunesBar.Build(controls, new Vector2(-2f * UiSkin.MARGIN - COINS_BAR.X, -UiSkin.MARGIN));
        FeedingItems(controls, ui);
        FreeGiftBanner.Build(controls);
        return ui;
    }

    /// <summary>The milk bottle, the food box and the boombox wait at the bottom left; each shows only while it has a use.</summary>
    private static void FeedingItems(RectTransform controls, RoomUIManager ui)
    {
        Image milk = Item(controls, "MilkBottle", FeedingArt.MilkBottle(), 0);
        ItemMilkBottle bottle = milk.GameObject.AddComponent<ItemMilkBottle>();
        bottle.img = milk;
        bottle.TagFilter = NewbornTemplates.TAG;
        bottle.animator = milk.GameObject.AddComponent<ItemAttentionAnimation>();
        milk.GameObject.SetActive(false);
        ui.uiMilkBottle = bottle;

        Image food = Item(controls, "FoodBox", FeedingArt.FoodBox(), 1);
        ItemFoodBox box = food.GameObject.AddComponent<ItemFoodBox>();
        box.img = food;
        box.defaultFood = FeedingArt.FoodBox();
        box.TagFilter = BaseAnimalBehaviour.ANIMAL_TAG;
        food.GameObject.SetActive(false);
        ui.uiFoodBox = box;

        Image music = Item(controls, "Boombox", BoomboxArt.Icon(BoomboxType.Flower), 2);
        ItemBoombox boombox = music.GameObject.AddComponent<ItemBoombox>();
        boombox.img = music;
        boombox.TagFilter = BaseAnimalBehaviour.ANIMAL_TAG;
        boombox.flowerBoombox = BoomboxArt.Icon(BoomboxType.Flower);
        boombox.fluffyBoombox = BoomboxArt.Icon(BoomboxType.Fluffy);
        boombox.unicornBoombox = BoomboxArt.Icon(BoomboxType.Unicorn);
        boombox.boomboxPrefab = RoomTemplates.Boombox();
        ui.uiBoombox = boombox;
    }

    /// <summary>An item's picture in the <paramref name="slot"/>th place from the left; it is grabbed and moved by its centre.</summary>
    private static Image Item(RectTransform controls, string name, Engine.Rendering.Sprite sprite, int slot)
    {
        Image image = UiBuilder.Panel(controls, name, Engine.Rendering.Color.White, sprite);
        image.Type = ImageType.Simple;
        image.RectTransform.Place(Vector2.Zero, new Vector2(UiSkin.MARGIN + slot * (UiSkin.MARGIN + UiSkin.ROUND_BUTTON.X), UiSkin.MARGIN) + UiSkin.ROUND_BUTTON / 2f, UiSkin.ROUND_BUTTON);
        image.RectTransform.Pivot = new Vector2(0.5f);
        return image;
    }

    /// <summary>The coin balance at the top right of <paramref name="controls"/>, which flashes and pulses when coins are short.</summary>
    public static CoinsBar CoinsBar(RectTransform controls)
    {
        Image face = UiBuilder.Panel(controls, "CoinsBar", Engine.Rendering.Color.White, CoinsBarArt.Ads());
        face.Type = ImageType.Simple;
        RectTransform card = face.RectTransform;
        card.Place(Vector2.One, new Vector2(-UiSkin.MARGIN, -UiSkin.MARGIN), COINS_BAR);
        Image coin = UiBuilder.Panel(card, "Coin", Engine.Rendering.Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), COIN_ICON);
        Label amount = UiBuilder.Text(card, "Amount", "0", UiSkin.TITLE_SIZE * 0.8f, Engine.Text.TextAlignment.Right);
        amount.RectTransform.Stretch();
        amount.RectTransform.OffsetMin = new Vector2(120f, 0f);
        amount.RectTransform.OffsetMax = new Vector2(-CoinsBarArt.PLUS_RIGHT_SPACE, 0f);

        CoinsBar bar = card.GameObject.AddComponent<CoinsBar>();
        bar.image = face;
        bar.adsSprite = face.Sprite;
        bar.noAdsSprite = CoinsBarArt.NoAds();
        bar.text = amount;
        bar.barRect = coin.RectTransform;
        bar.button = card.GameObject.AddComponent<Button>();
        // Where the bar only shows the balance its button is off; it keeps its look rather than fading to see-through.
        bar.button.Colors = ColorBlock.Default with { Disabled = Engine.Rendering.Color.White };
        bar.canvasGroup = card.GameObject.AddComponent<CanvasGroup>();
        bar.enableShopOpenInScene = false;
        bar.coinPrefab = FlyingCoin();
        LerpColor flash = card.GameObject.AddComponent<LerpColor>();
        flash.image = face;
        flash.endColor = Palette.Cherry;
        flash.lerpCount = COIN_FLASHES;
        bar.lerpColor = flash;
        LerpScale pulse = card.GameObject.AddComponent<LerpScale>();
        pulse.scaleIncrease = COIN_PULSE;
        pulse.lerpCount = COIN_FLASHES;
        bar.lerpScale = pulse;
        return bar;
    }

    private static Engine.Objects.Template<Coin> FlyingCoin() => new("Coin", () =>
    {
        RectTransform rect = RectTransform.Create("Coin");
        rect.Size = COIN_ICON;
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = RoomArt.Load(nameof(RoomArt.Coin));
        image.RaycastTarget = false;
        return rect.GameObject.AddComponent<Coin>();
    });
}
