/*
 * Assembles the popup canvas: a full-screen dim, one hidden window for bonus coins, and the
 * PopupsManager that knows both. Build makes the dim, has BonusCoins construct the window with its
 * controller, then registers that controller under its Popups key. The collect button is wired
 * straight to the controller, so a press does not pass through the manager here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The main room's popups: for now the bonus-coins window that an opened coins gift shows.</summary>
public static class RoomPopups
{
    public const int SORT_ORDER = 100;
    public const float DIM_ALPHA = 0.45f;
    public static readonly Vector2 WINDOW = new(900f, 640f);
    public static readonly Vector2 COIN = new(220f, 220f);
    public static readonly Vector2 COLLECT_BUTTON = new(380f, 150f);

    public static PopupsManager Build()
    {
        Canvas canvas = Canvas.Create("Popups", SORT_ORDER);
        // Created before the window because later siblings draw on top; the other way round, the
        // tint would cover the window as well as the room.
        Image dim = UiBuilder.Panel(canvas.RectTransform, "Dim", new Color(0.3f, 0.2f, 0.45f, DIM_ALPHA));
        dim.RectTransform.Stretch();
        PopupCoinsController bonus = BonusCoins(canvas.RectTransform);
        PopupsManager manager = canvas.GameObject.AddComponent<PopupsManager>();
        manager.background = dim;
        // The key has to match the popupType that BonusCoins sets on the controller. A new popup
        // needs the same value in both places.
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.BonusCoins, bonus));
        return manager;
    }

    private static PopupCoinsController BonusCoins(RectTransform canvas)
    {
        RectTransform window = UiBuilder.Card(canvas, nameof(Popups.BonusCoins));
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        // The window starts hidden, and everything created under it below stays hidden with it
        // until the window is activated.
        window.GameObject.SetActive(false);
        Label title = UiBuilder.Text(window, "Title", "Surprise coins!", UiSkin.TITLE_SIZE);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(WINDOW.X - 80f, 120f));
        Image coin = UiBuilder.Panel(window, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        // Coin and amount share the vertical offset of 20, so they sit level, a little above the
        // window's middle and clear of the button below.
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-120f, 20f), COIN);
        Label amount = UiBuilder.Text(window, "Amount", "0", UiSkin.TITLE_SIZE * 1.4f, Engine.Text.TextAlignment.Left);
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 20f), new Vector2(300f, 200f));
        Button collect = UiBuilder.Button(window, "CollectButton", "Collect", Palette.Mint);
        collect.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), COLLECT_BUTTON);

        PopupCoinsController popup = window.GameObject.AddComponent<PopupCoinsController>();
        popup.popupType = Popups.BonusCoins;
        popup.coinsText = amount;
        // The controller is added only after the label and button exist, so it can take the label
        // and the button can be tied to its handler.
        collect.Clicked += popup.ButtonPress;
        return popup;
    }
}
