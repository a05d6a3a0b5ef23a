/*
 * Builds the games popup in code and wires it to its controller. Place runs Build, which makes the
 * window, a page per tab and the cards on it, and collects the cards in one shared entry list. The
 * results travel in a GamesPopupParts record to PlaceManager, which sets them on a new
 * GamesManager. The popup component has to exist before the pages, because each card binds its
 * button to it. Sizes and offsets come from the constants at the top, and several of them only fit
 * together as a set.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The games window of the main room: two tab buttons, the close button and a page per tab with a card per entry.
/// An open card shows its creature and plays on a tap; a locked one shows the egg of its creature, and a tap on it
/// wobbles the card. The dress-up card also shows an egg for each grown creature still missing.
/// </summary>
public static class GamesPopupLayout
{
    /// <summary>
    /// Less PAGE_INSET on both sides, a page is 1720 wide. Four cards take 4 * 380 + 3 * 40 = 1640
    /// and fit; a fifth would need 2060.
    /// </summary>
    public static readonly Vector2 WINDOW = new(1800f, 1000f);
    public static readonly Vector2 TAB_BUTTON = new(440f, 130f);
    public static readonly Vector2 CARD = new(380f, 560f);
    public static readonly Vector2 PORTRAIT = new(300f, 300f);
    /// <summary>
    /// Smaller than PORTRAIT, so Card lowers it by half the height difference to share the
    /// portrait's centre.
    /// </summary>
    public static readonly Vector2 EGG = new(230f, 230f);
    public static readonly Vector2 PROGRESS_EGG = new(80f, 80f);
    public static readonly Vector2 PLAY = new(220f, 90f);
    public const float CARD_SPACING = 40f;
    public const float PICTURE_TOP = 40f;
    /// <summary>
    /// The title is 80 high and so spans 135 to 215 from the card's bottom, between the play badge,
    /// which ends at 35 + 90 = 125, and the portrait, which ends at 560 - 340 = 220.
    /// </summary>
    public const float TITLE_BOTTOM = 135f;
    public const float FOOT_BOTTOM = 35f;
    public const float TAB_ROW_TOP = 60f;
    public const float TAB_SPACING = 30f;
    /// <summary>
    /// Clears the tab row, which ends at 60 + 130 = 190, by 40 units.
    /// </summary>
    public const float PAGE_TOP = 230f;
    public const float PAGE_INSET = 40f;
    public const float WOBBLE = 0.08f;
    public const int WOBBLES = 2;
    /// <summary>
    /// Indexed by an entry's tab number, so the order has to match the tab constants in
    /// GamesListEntries. The captions also go into the tab buttons' object names.
    /// </summary>
    public static readonly string[] TAB_CAPTIONS = { "Games", "Activities" };

    /// <summary>Adds the games window to the room's popups, then the list's controller, which finds the window when it starts.</summary>
    public static GamesManager Place(PopupsManager popups)
    {
        GamesPopupParts parts = Build(popups.Transform);
        popups.popups.Add(new PopupsManager.PopupKeyValue(Popups.Games, parts.Popup));
        return PlaceManager(parts);
    }

    private static GamesPopupParts Build(Transform parent)
    {
        RectTransform window = UiBuilder.Card(RectTransform.Create("HolderGames", parent).Stretch(), nameof(Popups.Games));
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.Pivot = new Vector2(0.5f);
        window.GameObject.SetActive(false);
        GamesPopup popup = window.GameObject.AddComponent<GamesPopup>();
        // The same value as the key under which Place registers the window; the two have to agree.
        popup.popupType = Popups.Games;

        RectTransform pages = RectTransform.Create("Pages", window.Transform).Stretch(PAGE_INSET);
        // Replaces the inset that Stretch gave the top edge, so the pages begin below the tab
        // buttons while the other sides keep PAGE_INSET.
        pages.OffsetMax = new Vector2(-PAGE_INSET, -PAGE_TOP);
        var entries = new List<LockedGames>();
        GameObject games = Page(pages, "GamesTab", GamesListEntries.GAMES_TAB, popup, entries);
        GameObject activities = Page(pages, "ActivitiesTab", GamesListEntries.ACTIVITIES_TAB, popup, entries);
        // Agrees with the games button being switched on below: the window opens on the games
        // page.
        activities.SetActive(false);
        AnimatableButtonToggle gamesButton = TabButton(window, GamesListEntries.GAMES_TAB);
        AnimatableButtonToggle activitiesButton = TabButton(window, GamesListEntries.ACTIVITIES_TAB);
        // Each button lists the other, and both links stand before the first state is set.
        gamesButton.reverseToggle.Add(activitiesButton);
        activitiesButton.reverseToggle.Add(gamesButton);
        gamesButton.SetToggleState(true);

        Button close = UiBuilder.Button(window, "CloseButton", "X", UiSkin.Accent);
        close.Rect().Place(Vector2.One, new Vector2(-SkipWindowButtons.CLOSE_BUTTON.X * 0.6f, -SkipWindowButtons.CLOSE_BUTTON.Y * 0.6f), SkipWindowButtons.CLOSE_BUTTON);
        close.Clicked += () => PopupsManager.CloseActivePopup();
        return new GamesPopupParts(popup, gamesButton, activitiesButton, games, activities, entries);
    }

    private static GamesManager PlaceManager(GamesPopupParts parts)
    {
        // Made as an object of its own, not under the window, so the window's inactive state does
        // not extend to the controller.
        GamesManager manager = new GameObject(nameof(GamesManager)).AddComponent<GamesManager>();
        manager.lockData = parts.Entries;
        manager.gamesButton = parts.GamesButton;
        manager.activitiesButton = parts.ActivitiesButton;
        manager.gamesTab = parts.GamesTab;
        manager.activitiesTab = parts.ActivitiesTab;
        return manager;
    }

    private static AnimatableButtonToggle TabButton(RectTransform window, int tab)
    {
        // The unpressed picture is only the starting face; the toggle below gets the same image as
        // its target, with a picture for each state.
        Image face = UiBuilder.Panel(window, TAB_CAPTIONS[tab] + "TabButton", Color.White, ShopArt.TabUnpressed());
        // Tabs run rightwards from the window's top left corner: tab 0 at x 40, tab 1 at 40 + 440
        // + 30 = 510.
        face.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PAGE_INSET + tab * (TAB_BUTTON.X + TAB_SPACING), -TAB_ROW_TOP), TAB_BUTTON);
        Label caption = UiBuilder.Text(face.RectTransform, "Caption", TAB_CAPTIONS[tab], UiSkin.FONT_SIZE * 1.1f);
        caption.RectTransform.Stretch(12f);
        AnimatableButtonToggle toggle = face.GameObject.AddComponent<AnimatableButtonToggle>();
        toggle.targetImage = face;
        toggle.toggleON = ShopArt.TabPressed();
        toggle.toggleOFF = ShopArt.TabUnpressed();
        return toggle;
    }

    /// <summary>
    /// Fills one page and appends its cards to the list shared by both tabs. The sort covers the
    /// whole list, so after the second call the entries of both pages are merged into one authored
    /// order.
    /// </summary>
    private static GameObject Page(RectTransform pages, string name, int tab, GamesPopup popup, List<LockedGames> entries)
    {
        RectTransform page = RectTransform.Create(name, pages.Transform).Stretch();
        GamesListEntry[] onPage = GamesListEntries.ENTRIES.Where(e => e.Tab == tab).ToArray();
        for (int i = 0; i < onPage.Length; i++)
        {
            // Centres the row on the page whatever its length, with card centres 420 apart: three
            // cards stand at -420, 0 and 420, two at -210 and 210. An empty tab skips the loop.
            float x = (i - (onPage.Length - 1) / 2f) * (CARD.X + CARD_SPACING);
            GameListGame card = Card(page, onPage[i], x, popup);
            entries.Add(new LockedGames { gameListGame = card, lockItem = onPage[i].LockItem, displaySprite = Portrait(onPage[i].LockItem) });
        }
        // The badge visits the entries in their authored order, whatever page holds them.
        entries.Sort((a, b) => Order(a.game).CompareTo(Order(b.game)));
        return page.GameObject;
    }

    /// <summary>
    /// Searches the authored entries from the start; a game that is not among them gives -1 and
    /// would sort first. The game is read through the card, so Card has to set it before Page
    /// sorts.
    /// </summary>
    private static int Order(GamesList game) => GamesListEntries.ENTRIES.ToList().FindIndex(e => e.Game == game);

    private static GameListGame Card(RectTransform page, GamesListEntry entry, float x, GamesPopup popup)
    {
        Image face = UiBuilder.Panel(page, entry.Game + "Entry", UiSkin.Card, UiSkin.Outlined);
        face.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), CARD);
        face.RectTransform.Pivot = new Vector2(0.5f);
        Button button = face.GameObject.AddComponent<Button>();
        // PlayAction picks the handler once, while the card is built. A game without a case of its
        // own there falls through to the naming button.
        button.Clicked += popup.PlayAction(entry.Game);
        // Dress-up needs the derived component because only that one is given the progress eggs
        // below.
        GameListGame card = entry.Game == GamesList.DressUp ? face.GameObject.AddComponent<DressupGameListGame>() : face.GameObject.AddComponent<GameListGame>();
        card.game = entry.Game;
        card.unlockCondition = entry.Condition;
        card.button = button;
        card.animalImg = Picture(face.RectTransform, "Creature", Portrait(entry.LockItem), PORTRAIT, PICTURE_TOP);
        // The top offset is 40 + (300 - 230) / 2 = 75, which puts the egg's centre at 190, the
        // same as the portrait's.
        card.eggImg = Picture(face.RectTransform, "Egg", EggPortrait(entry.LockItem), EGG, PICTURE_TOP + (PORTRAIT.Y - EGG.Y) / 2f);
        Label title = UiBuilder.Text(face.RectTransform, "Title", entry.Title, UiSkin.FONT_SIZE * 1.1f);
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, TITLE_BOTTOM), new Vector2(CARD.X - 30f, 80f));
        card.playBtn = PlayBadge(face.RectTransform);
        if (card is DressupGameListGame dressUp) dressUp.lockIndicator = ProgressEggs(face.RectTransform, entry.LockItem);

        LerpScale wobble = face.GameObject.AddComponent<LerpScale>();
        wobble.scaleIncrease = WOBBLE;
        wobble.lerpCount = WOBBLES;
        card.inactiveScaleFeedback = wobble;
        LerpColor tint = card.eggImg.GameObject.AddComponent<LerpColor>();
        tint.image = card.eggImg;
        tint.endColor = Palette.Cherry;
        tint.lerpCount = WOBBLES;
        card.inactiveColorFeedback = tint;
        // Added after the pictures, title and badge, so the cover is the last child and lies over
        // them.
        card.inactiveClickHandler = TapCatcher(face.RectTransform, card);
        return card;
    }

    private static Image Picture(RectTransform card, string name, Sprite sprite, Vector2 size, float top)
    {
        Image picture = UiBuilder.Panel(card, name, Color.White, sprite);
        picture.Type = ImageType.Simple;
        // Lets a tap pass through the picture to the card's button or to the locked cover.
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -top), size);
        return picture;
    }

    /// <summary>
    /// Only a sign that the card can be played: the pill has no button, and the whole card takes
    /// the tap.
    /// </summary>
    private static GameObject PlayBadge(RectTransform card)
    {
        Image pill = UiBuilder.Panel(card, "Play", Palette.Mint, UiSkin.Pill);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, FOOT_BOTTOM), PLAY);
        UiBuilder.Text(pill.RectTransform, "Caption", "Play").RectTransform.Stretch();
        return pill.GameObject;
    }

    /// <summary>
    /// Stands at the same foot position as the play badge. The row is sized for three eggs, so a
    /// change to ADULTS_FOR_PROGRESS needs a new width here too.
    /// </summary>
    private static PopupDressupLockIndicator ProgressEggs(RectTransform card, UnicornTypes kind)
    {
        RectTransform row = RectTransform.Create("ProgressEggs", card.Transform);
        row.Place(new Vector2(0.5f, 0f), new Vector2(0f, FOOT_BOTTOM), new Vector2(3f * PROGRESS_EGG.X, PROGRESS_EGG.Y));
        PopupDressupLockIndicator indicator = row.GameObject.AddComponent<PopupDressupLockIndicator>();
        for (int i = 0; i < DressupGameListGame.ADULTS_FOR_PROGRESS; i++)
        {
            Image egg = UiBuilder.Panel(row, "Egg" + i, Color.White, EggPortrait(kind));
            egg.Type = ImageType.Simple;
            egg.RaycastTarget = false;
            egg.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(i * PROGRESS_EGG.X, 0f), PROGRESS_EGG);
            // List order matters: the indicator hides egg 0 at the first progress and egg 2 from
            // one half on, so the middle egg is the last to go. It indexes up to 2 and needs at
            // least three eggs.
            indicator.eggsToHide.Add(egg.GameObject);
        }
        return indicator;
    }

    /// <summary>Covers the locked card, so a tap reaches the lock's feedback instead of the play button.</summary>
    private static CanvasGroup TapCatcher(RectTransform card, GameListGame entry)
    {
        Image cover = UiBuilder.Panel(card, "Locked", Color.Clear);
        cover.RectTransform.Stretch();
        Button tap = cover.GameObject.AddComponent<Button>();
        tap.Clicked += entry.OnClickInactive;
        return cover.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Page and Card both ask for this picture, and the shared key lets them use one drawing. The
    /// key includes the kind, and the prefix differs from the egg's, so the pictures cannot be
    /// mixed up.
    /// </summary>
    private static Sprite Portrait(UnicornTypes kind) => PictureCache.Once("GamesList" + CreaturePortraits.GROWN_PREFIX + kind, () => CreaturePortraits.Grown(kind));

    private static Sprite EggPortrait(UnicornTypes kind) => PictureCache.Once("GamesList" + CreaturePortraits.EGG_PREFIX + kind, () => CreaturePortraits.Egg(kind));
}
