using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The window of a wait that can be skipped: the title, a picture of what waits with the time left beside it, and one way to pay.</summary>
public static class TimerSkipWindow
{
    public static readonly Vector2 WINDOW = new(1000f, 780f);
    public const float TITLE_Y = -120f;
    public const float TITLE_SIZE = UiSkin.TITLE_SIZE * 0.7f;
    /// <summary>The picture on the left and the time left beside it, between the title and the button.</summary>
    public static readonly Vector2 PICTURE_AT = new(-150f, 30f);
    public static readonly Vector2 TIME_LEFT_AT = new(140f, 30f);
    public const float BUTTON_Y = 60f;
    public const float DIGIT_WIDTH = 0.62f;

    /// <summary>A hidden window of popup <paramref name="id"/> under <paramref name="parent"/>, its coin button priced <paramref name="price"/>.</summary>
    public static T Build<T>(Transform parent, Popups id, string adTitle, string coinsTitle, Sprite picture, Vector2 pictureSize, int price)
        where T : TimerSkipPopup, new()
    {
        RectTransform window = UiBuilder.Card(RectTransform.Create("Holder" + id, parent).Stretch(), id.ToString());
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.Pivot = new Vector2(0.5f);
        window.GameObject.SetActive(false);
        T popup = window.GameObject.AddComponent<T>();
        popup.popupType = id;
        popup.adTitle = Title(window, "AdTitle", adTitle);
        popup.coinsTitle = Title(window, "CoinsTitle", coinsTitle);
        Image shown = UiBuilder.Panel(window, "Picture", Color.White, picture);
        shown.Type = ImageType.Simple;
        shown.RaycastTarget = false;
        shown.RectTransform.Place(new Vector2(0.5f, 0.5f), PICTURE_AT, pictureSize);
        popup.timer = TimeLeft(window);

        (Button ad, Button coins, Label? priceText) = SkipWindowButtons.Add(window, popup, price, BUTTON_Y, "CoinsButton");
        popup.adButton = ad.GameObject;
        popup.coinsButton = coins.GameObject;
        popup.coinsText = priceText;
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
