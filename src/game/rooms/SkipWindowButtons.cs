using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The buttons every skip window shares: watch an ad or pay in coins, on one spot at the window's foot since only one
/// of them shows, and the close button in the top right corner.
/// </summary>
public static class SkipWindowButtons
{
    public static readonly Vector2 ACTION_BUTTON = new(420f, 170f);
    public static readonly Vector2 CLOSE_BUTTON = new(120f, 120f);
    public static readonly Vector2 COIN_ICON = new(90f, 90f);

    /// <summary>The ad and coin buttons press <paramref name="popup"/>'s button; the coin button's caption is the price.</summary>
    public static (Button Ad, Button Coins, Label? Price) Add(RectTransform window, PopupController popup, int price, float y, string coinsName)
    {
        Button ad = Watch(window, popup, y);
        Button coins = UiBuilder.Button(window, coinsName, price.ToString(CultureInfo.InvariantCulture), Palette.Butter);
        coins.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), ACTION_BUTTON);
        Image coin = UiBuilder.Panel(coins.GetComponent<RectTransform>()!, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(COIN_ICON.X, 0f), COIN_ICON);
        coins.Clicked += popup.ButtonPress;
        Close(window, popup);
        return (ad, coins, coins.Transform.Find("Caption")?.GetComponent<Label>());
    }

    /// <summary>The watch-a-video button at the window's foot; it presses <paramref name="popup"/>'s button.</summary>
    public static Button Watch(RectTransform window, PopupController popup, float y)
    {
        Button ad = UiBuilder.Button(window, "AdButton", "Watch", Palette.Mint);
        ad.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), ACTION_BUTTON);
        ad.Clicked += popup.ButtonPress;
        return ad;
    }

    /// <summary>The close button in the window's top right corner.</summary>
    public static Button Close(RectTransform window, PopupController popup)
    {
        Button close = UiBuilder.Button(window, "CloseButton", "X", UiSkin.Accent);
        close.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-CLOSE_BUTTON.X * 0.6f, -CLOSE_BUTTON.Y * 0.6f), CLOSE_BUTTON);
        close.Clicked += popup.Close;
        return close;
    }
}
