/*
 * Builds the popups canvas and registers each window with a PopupsManager under its Popups key.
 * Build creates the shared dim layer first, then the windows; some are made by the private helpers
 * here, the others by their own builders. The windows made here start inactive and carry a
 * controller whose popupType repeats the key they are registered under. The egg and portal windows
 * share SkipWindow, which differs only by key, titles and price.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The rooms' popups: the bonus-coins window of an opened coins gift, the coin bar's watch-a-video-for-coins
/// window, the speed-up windows of an egg and of the portal, the snow globe's skip, the coin shop and its dance reward, and the first dancing game's levels.
/// </summary>
public static class RoomPopups
{
    public const int SORT_ORDER = 100;
    public const float DIM_ALPHA = 0.45f;
    public static readonly Vector2 WINDOW = new(900f, 640f);
    public static readonly Vector2 COIN = new(220f, 220f);
    /// <summary>
    /// Left of the window's centre by half the coin's width, so the coin's right edge falls exactly
    /// on the centre line.
    /// </summary>
    public const float COIN_X = -110f;
    public const float AMOUNT_GAP = 30f;
    public const float AMOUNT_WIDTH = 320f;
    public static readonly Vector2 COLLECT_BUTTON = new(380f, 150f);
    public static readonly Vector2 SKIP_WINDOW = new(1000f, 760f);
    public const float BUTTON_Y = 70f;
    /// <summary>
    /// Shared by both times and the arrow between them, which keeps the three on one line.
    /// </summary>
    public const float TIMES_Y = 20f;

    /// <summary>The shop's creature tab drives <paramref name="shopBadge"/>, the badge of the room's shop button.</summary>
    public static PopupsManager Build(NewItemNotification? shopBadge)
    {
        Canvas canvas = Canvas.Create("Popups", SORT_ORDER);
        // Created before the windows so that it comes first among the canvas's children and lies
        // behind them.
        Image dim = UiBuilder.Panel(canvas.RectTransform, "Dim", new Color(0.3f, 0.2f, 0.45f, DIM_ALPHA));
        dim.RectTransform.Stretch();
        PopupCoinsController bonus = BonusCoins(canvas.RectTransform);
        // The price comes from the constant of the behaviour being sped up, so the button and that
        // behaviour refer to one number. The title's 20 minutes is plain text and does not follow
        // any value.
        PopupPortalTimerSkip eggSkip = SkipWindow(canvas.Transform, Popups.AdSkipEggHatching, "Watch a video to hatch sooner!", "Hatch 20 minutes sooner?",
            BaseBabyBehaviour.SKIP_HATCHING_COST);
        PopupPortalTimerSkip portalSkip = SkipWindow(canvas.Transform, Popups.AdToSkipPortal, "Watch a video to open the portal now!", "Open the portal now?",
            PortalController.SKIP_PORTAL_COST);
        ShopControllerV2 shop = ShopPopup.Build(canvas.Transform);
        // The badge is connected only if the shop's tab really is a UnicornShopTab; otherwise the
        // step is passed over. A null badge is handed on as null.
        if (shop.UnicornTab is UnicornShopTab creatures) creatures.newItemNotification = shopBadge;
        PopupsManager manager = canvas.GameObject.AddComponent<PopupsManager>();
        manager.background = dim;
        // The key has to agree with the window's own popupType, which is set separately in the
        // helper. Changing one means changing the other.
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.BonusCoins, bonus));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.WatchAdGetCoins, WatchAdCoins(canvas.RectTransform)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.AdSkipEggHatching, eggSkip));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.AdToSkipPortal, portalSkip));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.AdToSkipSnowGlobe, SnowGlobeSkipWindow.Build(canvas.Transform)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.AdToSkipChristmasMachineCooldown, ChristmasMachineSkipWindow.Build(canvas.Transform)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.Shop, shop));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.TuneHints, RoomTunesHunt.HintsPopup(canvas.Transform)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.ArcadeTuneHints, RoomTunesHunt.ArcadeHintsPopup(canvas.Transform)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.DancingMinigameLevelSelect, RewardPopupWindow.Build(canvas.Transform)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.DancingLevelList, LevelListPopup.Build(canvas.Transform)));
        return manager;
    }

    /// <summary>
    /// Returns the controller rather than the window, because the manager stores controllers.
    /// </summary>
    private static PopupCoinsController BonusCoins(RectTransform canvas)
    {
        RectTransform window = UiBuilder.Card(canvas, nameof(Popups.BonusCoins));
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        // Switched off before the controller is added, so the controller joins an object that is
        // already inactive.
        window.GameObject.SetActive(false);
        Label title = UiBuilder.Text(window, "Title", "Surprise coins!", UiSkin.TITLE_SIZE);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(WINDOW.X - 80f, 120f));
        Image coin = UiBuilder.Panel(window, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(COIN_X, 20f), COIN);
        // The amount starts a clear gap right of the coin, however many digits it has.
        Label amount = UiBuilder.Text(window, "Amount", "0", UiSkin.TITLE_SIZE * 1.4f, Engine.Text.TextAlignment.Left);
        // Place takes the centre of the box, so half its width is added: -110 + 110 + 30 + 160 =
        // 190. The box then runs from 30 to 350, and its left-aligned text starts 30 right of the
        // coin's edge at 0.
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(COIN_X + COIN.X / 2f + AMOUNT_GAP + AMOUNT_WIDTH / 2f, 20f), new Vector2(AMOUNT_WIDTH, 200f));
        Button collect = UiBuilder.Button(window, "CollectButton", "Collect", Palette.Mint);
        collect.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), COLLECT_BUTTON);

        PopupCoinsController popup = window.GameObject.AddComponent<PopupCoinsController>();
        popup.popupType = Popups.BonusCoins;
        popup.coinsText = amount;
        // The button drives the controller directly, so the controller must exist before this
        // line.
        collect.Clicked += popup.ButtonPress;
        return popup;
    }

    /// <summary>The coin bar's offer: a video for <see cref="PopupController.watchAdCoinReward"/> coins.</summary>
    internal static PopupController WatchAdCoins(RectTransform canvas)
    {
        RectTransform window = UiBuilder.Card(canvas, nameof(Popups.WatchAdGetCoins));
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.GameObject.SetActive(false);
        // Added before the labels because the amount below is read from this instance.
        PopupController popup = window.GameObject.AddComponent<PopupController>();
        popup.popupType = Popups.WatchAdGetCoins;
        Label title = UiBuilder.Text(window, "Title", "Watch a video for coins!", UiSkin.TITLE_SIZE * 0.8f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(WINDOW.X - 240f, 140f));
        Image coin = UiBuilder.Panel(window, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-120f, 30f), COIN);
        // The text is made once, here: a reward changed on the controller later would not show.
        // The invariant culture keeps the digits' format the same on every device, so a reward of
        // 50 reads +50.
        string reward = "+" + popup.watchAdCoinReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Label amount = UiBuilder.Text(window, "Amount", reward, UiSkin.TITLE_SIZE * 1.4f, Engine.Text.TextAlignment.Left);
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 30f), new Vector2(300f, 200f));
        SkipWindowButtons.Watch(window, popup, BUTTON_Y);
        SkipWindowButtons.Close(window, popup);
        return popup;
    }

    /// <summary>
    /// Builds a window offering two ways to shorten a wait, a video or coins. It is used for both
    /// the egg and the portal, so a change here reaches both.
    /// </summary>
    private static PopupPortalTimerSkip SkipWindow(Transform parent, Popups id, string adTitle, string coinsTitle, int price)
    {
        // The card sits in a holder stretched over the parent, and its anchors are taken from that
        // holder. The id names both objects, which keeps the two windows apart in the tree.
        RectTransform window = UiBuilder.Card(RectTransform.Create("Holder" + id, parent).Stretch(), id.ToString());
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, SKIP_WINDOW);
        // Keeps the pivot in the middle, so any scaling of the window grows it evenly around its
        // centre.
        window.Pivot = new Vector2(0.5f);
        window.GameObject.SetActive(false);
        PopupPortalTimerSkip popup = window.GameObject.AddComponent<PopupPortalTimerSkip>();
        popup.popupType = id;
        // Both titles take the same place and size, so they would overlap if shown together; the
        // controller holds them as separate objects to switch between.
        popup.adTitle = Title(window, "AdTitle", adTitle);
        popup.coinsTitle = Title(window, "CoinTitle", coinsTitle);
        SpeedUpTimer speedUp = window.GameObject.AddComponent<SpeedUpTimer>();
        // The present time stands left and the shortened one right. Boxes 340 wide, centred at
        // -190 and 190, leave 40 free in the middle for the arrow's sign.
        speedUp.timer = TimeLeft(window, "Now", -190f, Palette.Ink);
        speedUp.timerSpeedUp = TimeLeft(window, "After", 190f, Palette.Pine);
        Label arrow = UiBuilder.Text(window, "Arrow", ">", UiSkin.TITLE_SIZE);
        arrow.Color = Palette.InkSoft;
        arrow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, TIMES_Y), new Vector2(140f, 140f));
        popup.speedUp = speedUp;

        (Button ad, Button coins, Label? coinsText) = SkipWindowButtons.Add(window, popup, price, BUTTON_Y, "CoinButton");
        // Kept as objects rather than buttons, so a whole button can be shown or hidden.
        popup.adButton = ad.GameObject;
        popup.coinsButton = coins.GameObject;
        // May be null, since the helper's label is optional; code that writes the price has to
        // allow for that.
        popup.coinsText = coinsText;
        return popup;
    }

    /// <summary>
    /// Returns the object and not the label: the text is fixed here, and only its visibility is
    /// left to the controller.
    /// </summary>
    private static GameObject Title(RectTransform window, string name, string text)
    {
        Label title = UiBuilder.Text(window, name, text, UiSkin.TITLE_SIZE * 0.8f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(SKIP_WINDOW.X - 240f, 140f));
        return title.GameObject;
    }

    /// <summary>
    /// Starts with empty text; the label becomes the TimerCanvas's output, so the time appears only
    /// once that component writes it.
    /// </summary>
    private static TimerCanvas TimeLeft(RectTransform window, string name, float x, Color color)
    {
        Label label = UiBuilder.Text(window, name, "", UiSkin.TITLE_SIZE);
        label.Color = color;
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, TIMES_Y), new Vector2(340f, 140f));
        TimerCanvas display = label.GameObject.AddComponent<TimerCanvas>();
        display.timeLeft = label;
        return display;
    }
}
