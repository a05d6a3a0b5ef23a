/*
 * Builds the end popups of a mini-game scene in code and lists them by id in a PopupsManager.
 * Build makes the canvas and its dim first, then the windows. Each private builder takes the same
 * path: Window gives an inactive card, a popup component goes onto it, and labels, preview and
 * buttons are added around that component. No state is kept here; what a popup later fills or
 * hides is handed to it through its properties. Buttons call the popup's own methods, which look
 * up the running mini-game at the tap, so building needs no running game.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The end popups every mini-game scene holds: the win popup, the lose popup, and the continue offer with and
/// without its ad, over one dim.
/// </summary>
public static class MinigamePopups
{
    public const int SORT_ORDER = 100;
    public const float DIM_ALPHA = 0.5f;
    /// <summary>
    /// The extra 280 of height over CONTINUE_WINDOW makes room for the creature preview, which the
    /// continue offer lacks.
    /// </summary>
    public static readonly Vector2 END_WINDOW = new(1100f, 1180f);
    public static readonly Vector2 CONTINUE_WINDOW = new(1100f, 900f);
    /// <summary>
    /// Two of these with BUTTON_GAP between them take 420 + 40 + 420 = 880, which fits the 1100
    /// wide windows; check that sum before changing any of the three.
    /// </summary>
    public static readonly Vector2 BUTTON = new(420f, 160f);
    public static readonly Vector2 WIDE_BUTTON = new(600f, 160f);
    public static readonly Vector2 COIN_ICON = new(110f, 110f);
    public static readonly Vector3 PREVIEW_AT = new(0f, -170f, 0f);
    public const float PREVIEW_SCALE = 1.5f;
    /// <summary>
    /// This and COINS_Y count upwards from the window's bottom edge, while titles use negative
    /// offsets down from its top.
    /// </summary>
    public const float BUTTON_Y = 70f;
    public const float BUTTON_GAP = 40f;
    public const float COINS_Y = 280f;

    public const string WIN_TITLE = "Hooray, you did it!";
    public const string LOSE_TITLE = "Oh no!";
    public const string LOSE_NOTE = "Never mind, let's try again!";
    public const string CONTINUE_TITLE = "Keep playing?";

    /// <summary>A scene's own win popup (<paramref name="win"/>) takes the plain one's place; <paramref name="more"/> are listed under their own ids.</summary>
    public static PopupsManager Build(Func<RectTransform, PopupMinigameWin>? win = null, params Func<RectTransform, PopupController>[] more)
    {
        Canvas canvas = Canvas.Create("Popups", SORT_ORDER);
        // Created before the windows, so it is the canvas's first child and lies behind them; they
        // all share it.
        Image dim = UiBuilder.Panel(canvas.RectTransform, "Dim", new Color(0.3f, 0.2f, 0.45f, DIM_ALPHA));
        dim.RectTransform.Stretch();
        PopupsManager manager = canvas.GameObject.AddComponent<PopupsManager>();
        manager.background = dim;
        // The key is fixed to Popups.Win, whatever popupType a scene's own win popup carries.
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.Win, (win ?? Win)(canvas.RectTransform)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.Lose, Lose(canvas.RectTransform)));
        // ShowWatchAdPopUp picks between this id and the next by noAds and returns without filling
        // in anything unless it gets a PopupWatchAdToContinue, so both entries must be of that
        // type.
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.WatchAdToContinue, Continue(canvas.RectTransform, Popups.WatchAdToContinue, true)));
        manager.popups.Add(new PopupsManager.PopupKeyValue(Popups.NoAdsToContinue, Continue(canvas.RectTransform, Popups.NoAdsToContinue, false)));
        foreach (Func<RectTransform, PopupController> build in more)
        {
            // A builder must set popupType before it returns, because that value becomes the key
            // in the list.
            PopupController popup = build(canvas.RectTransform);
            manager.popups.Add(new PopupsManager.PopupKeyValue(popup.popupType, popup));
        }
        return manager;
    }

    private static PopupMinigameWin Win(RectTransform canvas)
    {
        RectTransform window = Window(canvas, Popups.Win, END_WINDOW);
        PopupMinigameWin popup = window.GameObject.AddComponent<PopupMinigameWin>();
        popup.popupType = Popups.Win;
        Title(window, "Title", WIN_TITLE, -90f, Palette.Pine);
        popup.skeleton = Preview(window, ZephlingAnimation.RandomDance, ZephlingAnimation.FaceHappy01);
        // The label is handed over at "0"; the count of the run has to be written into it later.
        popup.coinsCollected = CoinsLine(window);
        Button home = UiBuilder.Button(window, "ExitButton", "Back home", Palette.Mint);
        home.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0f, BUTTON_Y), WIDE_BUTTON);
        home.Clicked += popup.ExitGame;
        return popup;
    }

    private static PopupMinigameLose Lose(RectTransform canvas)
    {
        RectTransform window = Window(canvas, Popups.Lose, END_WINDOW);
        PopupMinigameLose popup = window.GameObject.AddComponent<PopupMinigameLose>();
        popup.popupType = Popups.Lose;
        Title(window, "Title", LOSE_TITLE, -90f, Palette.Ink);
        Label note = Title(window, "Note", LOSE_NOTE, -200f, Palette.InkSoft);
        note.FontSize = UiSkin.FONT_SIZE;
        popup.skeleton = Preview(window, ZephlingAnimation.BodyIdle01, ZephlingAnimation.FaceSad);
        Button restart = UiBuilder.Button(window, "RestartButton", "Try again", Palette.Mint);
        // The pair sits (420 + 40) / 2 = 230 to either side of the middle: restart at -230, home
        // at 230.
        restart.Rect().Place(new Vector2(0.5f, 0f), new Vector2(-(BUTTON.X + BUTTON_GAP) / 2f, BUTTON_Y), BUTTON);
        restart.Clicked += popup.RestartGame;
        // InitPopupData hides this object when the portal jumper forbids a restart; the home
        // button then keeps its place on the right.
        popup.restartBtn = restart.GameObject;
        Button home = UiBuilder.IconButton(window, "ExitButton", UiBuilder.EXIT_CAPTION, Palette.Butter, ButtonIconArt.Home(), UiSkin.BUTTON_ICON);
        home.Rect().Place(new Vector2(0.5f, 0f), new Vector2((BUTTON.X + BUTTON_GAP) / 2f, BUTTON_Y), BUTTON);
        home.Clicked += popup.ExitGame;
        return popup;
    }

    /// <summary>With <paramref name="withAd"/> the ad and coin buttons stand side by side, else the coin button alone.</summary>
    private static PopupWatchAdToContinue Continue(RectTransform canvas, Popups id, bool withAd)
    {
        RectTransform window = Window(canvas, id, CONTINUE_WINDOW);
        PopupWatchAdToContinue popup = window.GameObject.AddComponent<PopupWatchAdToContinue>();
        popup.popupType = id;
        Title(window, "Title", CONTINUE_TITLE, -90f, Palette.Ink);
        // Stays blank until InitLevelText fills it, and also afterwards for a game that keeps the
        // empty default of GetLevelText.
        popup.levelText = Title(window, "Level", "", -200f, Palette.InkSoft);
        popup.levelText.FontSize = UiSkin.FONT_SIZE;
        // With the ad the buttons stand at -230 and 230; without it the offset is 0 and the coin
        // button is centred.
        float offer = withAd ? (BUTTON.X + BUTTON_GAP) / 2f : 0f;
        if (withAd)
        {
            Button ad = UiBuilder.Button(window, "AdButton", "Watch", Palette.Mint);
            ad.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(-offer, -20f), BUTTON);
            ad.Clicked += popup.WatchAd;
        }
        // The caption comes from the same constant that TrySpendCoins charges, so the shown price
        // and the paid one change together.
        Button coins = UiBuilder.IconButton(window, "CoinButton", PopupWatchAdToContinue.COINS_AMOUNT_TO_CONTINUE.ToString(CultureInfo.InvariantCulture),
            Palette.Butter, RoomArt.Load(nameof(RoomArt.Coin)), COIN_ICON);
        coins.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(offer, -20f), BUTTON);
        coins.Clicked += popup.TrySpendCoins;
        Button decline = UiBuilder.Button(window, "DeclineButton", "No, thanks", UiSkin.Track);
        decline.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0f, BUTTON_Y), WIDE_BUTTON);
        // Declining does not leave the scene: the running game answers with the lose popup.
        decline.Clicked += popup.UserHideWatchAdPopUp;
        return popup;
    }

    /// <summary>
    /// Wraps the card in a full-canvas holder named after the id and switches off only the card, so
    /// the holder stays active. Callers add their popup component to the returned card.
    /// </summary>
    public static RectTransform Window(RectTransform canvas, Popups id, Vector2 size)
    {
        RectTransform window = UiBuilder.Card(RectTransform.Create("Holder" + id, canvas.Transform).Stretch(), id.ToString());
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        window.Pivot = new Vector2(0.5f);
        window.GameObject.SetActive(false);
        return window;
    }

    public static Label Title(RectTransform window, string name, string text, float y, Color color)
    {
        Label title = UiBuilder.Text(window, name, text, UiSkin.TITLE_SIZE);
        title.Color = color;
        // The width follows the window, 1100 - 120 = 980 here, so the window must have its size
        // before a title is added.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(window.Size.X - 120f, 130f));
        return title;
    }

    public static UISkeletonController Preview(RectTransform window, ZephlingAnimation body, ZephlingAnimation face)
    {
        // Body, face and wings play on separate tracks, so a caller's choice of body and face
        // leaves the wing idle running beside them.
        UISkeletonController preview = CreatureTemplates.Preview("Preview",
            new ZephlingAnimationUI(body, AnimationTrack.Body),
            new ZephlingAnimationUI(face, AnimationTrack.Face),
            new ZephlingAnimationUI(ZephlingAnimation.WingIdle, AnimationTrack.Wings));
        preview.Transform.SetParent(window.Transform, false);
        preview.Transform.LocalPosition = PREVIEW_AT;
        preview.Transform.LocalScale = new Vector3(PREVIEW_SCALE);
        return preview;
    }

    /// <summary>The coins of the run beside a coin, under the creature.</summary>
    public static Label CoinsLine(RectTransform window)
    {
        Image coin = UiBuilder.Panel(window, "Coin", Color.White, RoomArt.Load(nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        // The coin is only a picture and must not catch taps.
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-80f, COINS_Y), COIN_ICON);
        // Left alignment keeps the first digit beside the coin as the number grows.
        Label amount = UiBuilder.Text(window, "Coins", "0", UiSkin.TITLE_SIZE, Engine.Text.TextAlignment.Left);
        amount.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(110f, COINS_Y), new Vector2(240f, 130f));
        return amount;
    }
}
