using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The window that offers to skip the snow globe's fill: the filling globe, the time left and one way to pay.</summary>
public static class SnowGlobeSkipWindow
{
    public static readonly Vector2 WINDOW = new(1000f, 780f);
    public static readonly Vector2 GLOBE = new(SeasonalArt.GLOBE_WIDTH, SeasonalArt.GLOBE_HEIGHT);
    public const float TITLE_Y = -120f;
    public const float TITLE_SIZE = UiSkin.TITLE_SIZE * 0.7f;
    /// <summary>The globe on the left and the time left beside it, between the title and the button.</summary>
    public static readonly Vector2 GLOBE_AT = new(-150f, 30f);
    public static readonly Vector2 TIME_LEFT_AT = new(140f, 30f);
    public const float BUTTON_Y = 60f;
    public const float DIGIT_WIDTH = 0.62f;

    public static PopupSnowGlobeTimerSkip Build(Transform parent)
    {
        RectTransform window = UiBuilder.Card(RectTransform.Create("HolderSnowGlobeSkip", parent).Stretch(), nameof(Popups.AdToSkipSnowGlobe));
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.Pivot = new Vector2(0.5f);
        window.GameObject.SetActive(false);
        PopupSnowGlobeTimerSkip popup = window.GameObject.AddComponent<PopupSnowGlobeTimerSkip>();
        popup.popupType = Popups.AdToSkipSnowGlobe;
        popup.adTitle = Title(window, "AdTitle", "Watch a video to let it snow now!");
        popup.coinsTitle = Title(window, "CoinsTitle", "Let it snow now?");
        Image globe = UiBuilder.Panel(window, "Globe", Color.White, SeasonalArt.Load(nameof(SeasonalArt.Globe)));
        globe.Type = ImageType.Simple;
        globe.RaycastTarget = false;
        globe.RectTransform.Place(new Vector2(0.5f, 0.5f), GLOBE_AT, GLOBE);
        popup.timer = TimeLeft(window);

        (Button ad, Button coins, Label? price) = SkipWindowButtons.Add(window, popup, SnowGlobeEffect.TIMER_SKIP_PRICE, BUTTON_Y, "CoinsButton");
        popup.adButton = ad.GameObject;
        popup.coinsButton = coins.GameObject;
        popup.coinsText = price;
        return popup;
    }

    private static GameObject Title(RectTransform window, string name, string text)
    {
        Label title = UiBuilder.Text(window, name, text, TITLE_SIZE);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, TITLE_Y), new Vector2(WINDOW.X - 2.6f * SkipWindowButtons.CLOSE_BUTTON.X, 120f));
        return title.GameObject;
    }

    private static TextTimer TimeLeft(RectTransform window)
    {
        Label label = UiBuilder.Text(window, "TimeLeft", "", UiSkin.TITLE_SIZE * 1.2f);
        label.Color = Palette.Pine;
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), TIME_LEFT_AT, new Vector2(380f, 150f));
        TextTimer timer = label.GameObject.AddComponent<TextTimer>();
        timer.textCanvasSpace = label;
        timer.textSymbolSize = DIGIT_WIDTH;
        return timer;
    }
}
