/*
 * Builds the end popup's widgets under a canvas and returns the SequenceGameOver component that
 * runs them. Build adds that component early, hands it each label, the light and the gift as they
 * are made, and last connects the two buttons to its Back and Retry. The texts made here are
 * placeholders, which the component's OnStart replaces with the results.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The sequence game's end popup, made when the game ends: coins, score and best, and the gift when one was won.</summary>
public static class SequenceGameOverTemplate
{
    public static readonly Vector2 WINDOW = new(1000f, 1000f);
    public static readonly Vector2 BUTTON = new(380f, 150f);
    public static readonly Vector2 GIFT = new(240f, 240f);
    public static readonly Vector2 LIGHT = new(520f, 520f);

    public static SequenceGameOver Build(RectTransform canvas)
    {
        RectTransform window = UiBuilder.Card(canvas, "GameOver");
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        // The popup grows by scaling, so a central pivot makes it open outwards from its middle.
        window.Pivot = new Vector2(0.5f);
        // The references set on it below must be in place by the time its OnStart runs, because
        // that method skips a widget that is null.
        SequenceGameOver popup = window.GameObject.AddComponent<SequenceGameOver>();
        Image light = UiBuilder.Panel(window, "PurpleLight", Palette.Lilac.WithAlpha(0.6f), UiSkin.Dot);
        light.Type = ImageType.Simple;
        light.RaycastTarget = false;
        // Shares the gift's centre point, and at 520 against 240 leaves a rim of 140 showing on
        // each side of it.
        light.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), LIGHT);
        // The component rotates this transform every frame; a central pivot makes it spin in place
        // instead of swinging round an edge.
        light.RectTransform.Pivot = new Vector2(0.5f);
        popup.purpleLight = light.Transform;
        Image gift = UiBuilder.Panel(window, "Gift", Color.White, GiftArt.Box(0));
        gift.Type = ImageType.Simple;
        gift.RaycastTarget = false;
        gift.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), GIFT);
        popup.giftGO = gift.GameObject;

        UiBuilder.Text(window, "Title", "Well played!", UiSkin.TITLE_SIZE).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 130f));
        popup.textScore = Line(window, "Score", UiSkin.TITLE_SIZE * 1.3f, -200f);
        popup.textBestScore = Line(window, "BestScore", UiSkin.FONT_SIZE, -330f);
        Image coin = UiBuilder.Panel(window, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-70f, 250f), new Vector2(100f, 100f));
        popup.textCoins = UiBuilder.Text(window, "Coins", "0", UiSkin.TITLE_SIZE, Engine.Text.TextAlignment.Left);
        popup.textCoins.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(100f, 250f), new Vector2(200f, 110f));

        Button back = UiBuilder.Button(window, "BackButton", "Home", Palette.Butter);
        // Half of 380 + 40 is 210, so the buttons sit at -210 and 210 and leave a gap of 40
        // between them.
        back.Rect().Place(new Vector2(0.5f, 0f), new Vector2(-(BUTTON.X + 40f) / 2f, 60f), BUTTON);
        back.Clicked += popup.Back;
        Button retry = UiBuilder.Button(window, "RetryButton", "Again", Palette.Mint);
        retry.Rect().Place(new Vector2(0.5f, 0f), new Vector2((BUTTON.X + 40f) / 2f, 60f), BUTTON);
        retry.Clicked += popup.Retry;
        return popup;
    }

    /// <summary>
    /// Makes an empty centred line near the window's top. A more negative y puts it lower, and the
    /// box height follows the font size: size 50 gives 70.
    /// </summary>
    private static Label Line(RectTransform window, string name, float size, float y)
    {
        Label label = UiBuilder.Text(window, name, "", size);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(800f, size * 1.4f));
        return label;
    }
}
