using System.Numerics;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The room's controls: back at the top left, the coin balance at the top right, games and shop at the bottom right.</summary>
public static class RoomInterface
{
    public const float MARGIN = 48f;
    public static readonly Vector2 ROUND_BUTTON = new(180f, 180f);
    public static readonly Vector2 WIDE_BUTTON = new(300f, 170f);
    public static readonly Vector2 COINS_BAR = new(330f, 130f);

    public static RoomUIManager Build(Canvas canvas)
    {
        RoomUIManager ui = canvas.GameObject.AddComponent<RoomUIManager>();
        RectTransform controls = RectTransform.Create("Controls", canvas.Transform).Stretch();
        ui.controls = controls.GameObject;
        ui.group = controls.GameObject.AddComponent<CanvasGroup>();
        ui.UiButtonsParent = controls.Transform;

        ui.backButton = UiBuilder.Button(controls, "BackButton", "<", UiSkin.Accent);
        RectTransform back = ui.backButton.GetComponent<RectTransform>()!;
        back.Place(new Vector2(0f, 1f), new Vector2(MARGIN, -MARGIN), ROUND_BUTTON);
        Label arrow = back.Transform.Find("Caption")!.GetComponent<Label>()!;
        arrow.FontSize = UiSkin.TITLE_SIZE * 1.4f;
        arrow.Color = Engine.Rendering.Color.White;
        ui.shopButton = UiBuilder.Button(controls, "ShopButton", "Shop", Palette.Butter);
        ui.shopButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-MARGIN, MARGIN), WIDE_BUTTON);
        ui.gamesButton = UiBuilder.Button(controls, "GamesButton", "Games", Palette.Mint);
        ui.gamesButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-2f * MARGIN - WIDE_BUTTON.X, MARGIN), WIDE_BUTTON);
        CoinsBar(controls);
        return ui;
    }

    private static void CoinsBar(RectTransform controls)
    {
        RectTransform card = UiBuilder.Card(controls, "CoinsBar");
        card.Place(Vector2.One, new Vector2(-MARGIN, -MARGIN), COINS_BAR);
        Image coin = UiBuilder.Panel(card, "Coin", Engine.Rendering.Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(96f, 96f));
        Label amount = UiBuilder.Text(card, "Amount", "0", UiSkin.TITLE_SIZE * 0.8f, Engine.Text.TextAlignment.Right);
        amount.RectTransform.Stretch();
        amount.RectTransform.OffsetMin = new Vector2(120f, 0f);
        amount.RectTransform.OffsetMax = new Vector2(-30f, 0f);
        CoinsBar bar = card.GameObject.AddComponent<CoinsBar>();
        bar.label = amount;
    }
}
