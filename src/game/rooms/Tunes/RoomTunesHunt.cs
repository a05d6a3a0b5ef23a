/*
 * Builds the objects of the main room's tune hunt and wires them to the controllers that run it.
 * Spots and Tune supply the places and the collectable, Stickers fills the hunt controller's three
 * badge fields, and the two popup methods return ready but hidden windows. Both popups are put
 * together from the same private helpers: Window for the card, HintButton for the picture buttons
 * and CloseButton for the way out. Stickers and windows start inactive, so other code has to
 * switch them on.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The main room's tune hunt: the spots the locked egg shoots tunes to, the tune itself, the stickers and the hints popup.</summary>
public static class RoomTunesHunt
{
    /// <summary>Spread over the whole room at heights a child can spot, in front of the wall decorations.</summary>
    public static readonly Vector3[] SPOTS =
    {
        new(-20f, 3f, -5f), new(-15.5f, 1.2f, -5f), new(-7f, 3.3f, -5f), new(-3f, 0.9f, -5f), new(2.5f, 3.2f, -5f),
        new(7f, 1.5f, -5f), new(11.5f, 3.3f, -5f), new(15f, 1f, -5f), new(19.5f, 2.8f, -5f), new(23.5f, 1.7f, -5f),
    };

    public const float TUNE_SCALE = 1.1f;
    public const float GLOW_SCALE = 1.25f;
    public const float TOUCH_RADIUS = 1.1f;
    /// <summary>
    /// The glow draws at this order and the note at one more, so the note stays in front of its
    /// glow.
    /// </summary>
    public const int TUNE_ORDER = 40;
    public static readonly Vector2 STICKER = new(64f, 64f);
    public static readonly Vector2 WINDOW = new(960f, 660f);
    public static readonly Vector2 HINT_BUTTON = new(320f, 320f);
    /// <summary>
    /// Used in two ways: the hints popup takes it as each button's distance from the centre, so 320
    /// wide buttons at -200 and 200 leave 80 between them, while the arcade popup takes it as the
    /// free space between neighbours.
    /// </summary>
    public const float HINT_BUTTON_GAP = 200f;

    public static List<GameObject> Spots(Transform parent)
    {
        var spots = new List<GameObject>();
        for (int i = 0; i < SPOTS.Length; i++)
        {
            var spot = new GameObject("TuneSpot" + i, parent);
            // World position, so the spots land at the listed coordinates wherever the parent
            // stands. The list keeps the order of SPOTS, and each name ends in its index.
            spot.Transform.Position = SPOTS[i];
            spots.Add(spot);
        }
        return spots;
    }

    /// <summary>A big twinkling note in a turning golden glow, with sparkles trailing behind it on its way to the bar.</summary>
    public static Template Tune() => new("CollectableTune", () =>
    {
        var root = new GameObject("CollectableTune");
        GameObject glow = SceneBasics.SpriteObject("Glow", TunesArt.Glow(), new Vector3(0f, 0f, 0.02f), TUNE_ORDER, root.Transform);
        glow.Transform.LocalScale = new Vector3(GLOW_SCALE, GLOW_SCALE, 1f);
        Sprite[] frames = TunesArt.NoteFrames();
        GameObject note = SceneBasics.SpriteObject("Tune", frames[0], Vector3.Zero, TUNE_ORDER + 1, root.Transform);
        note.Transform.LocalScale = new Vector3(TUNE_SCALE, TUNE_SCALE, 1f);
        // The collider sits on the root, whose scale is left alone here, so neither the note's nor
        // the glow's scale changes the touch radius.
        root.AddComponent<CircleCollider2D>().Radius = TOUCH_RADIUS;
        CollectableTune tune = root.AddComponent<CollectableTune>();
        tune.glow = glow.GetComponent<SpriteRenderer>();
        tune.tune = note.GetComponent<SpriteRenderer>();
        // NoteFrames hands out one cached array; the list is a copy, so changing it leaves the
        // shared frames as they are.
        tune.tuneSprites = new List<Sprite>(frames);
        tune.trail = Trail(root.Transform);
        tune.fxPrefab = RoomTemplates.StarBurst();
        return root;
    });

    /// <summary>One sticker per mini-game that still hides a tune, on the corner of the games button.</summary>
    public static void Stickers(CollectableTunesController hunt, Button? gamesButton)
    {
        // Without a button, or a rect on it, the hunt's sticker fields keep the values they had.
        if (gamesButton?.GetComponent<RectTransform>() is not RectTransform games) return;
        hunt.jumperTuneSticker = Sticker(games, "JumperTuneSticker", TunesArt.Jumper(), 0);
        hunt.basketballTuneSticker = Sticker(games, "BasketballTuneSticker", TunesArt.Basketball(), 1);
        hunt.drawingTuneSticker = Sticker(games, "DrawingTuneSticker", TunesArt.Coloring(), 2);
    }

    public static TuneHintsPopupController HintsPopup(Transform canvas)
    {
        // The window comes back inactive, and the buttons must be assigned before it is shown:
        // OnActivate subscribes only to buttons that are already set.
        RectTransform window = Window(canvas, Popups.TuneHints, "Find the tunes!");
        TuneHintsPopupController popup = window.GameObject.AddComponent<TuneHintsPopupController>();
        popup.popupType = Popups.TuneHints;
        popup.clickAnywhere = false;
        popup.jumper = TunesArt.Jumper();
        popup.basketball = TunesArt.Basketball();
        popup.coloring = TunesArt.Coloring();
        popup.miniGameHintsButton = HintButton(window, "MiniGameHintButton", "Play", -HINT_BUTTON_GAP, Palette.Mint, out Image picture);
        // No picture is chosen here; ShowRandomMinigame puts in the offered game's sprite each
        // time the popup activates. The map button's picture is set once, below.
        popup.miniGameImage = picture;
        popup.mapHintsButton = HintButton(window, "MapHintButton", "Look", HINT_BUTTON_GAP, Palette.Sky, out Image map);
        map.Sprite = TunesArt.NoteFrames()[0];
        CloseButton(window);
        return popup;
    }

    /// <summary>Two of the three games that pay a tune for the arcade, side by side.</summary>
    public static ArcadeTuneHintsPopupController ArcadeHintsPopup(Transform canvas)
    {
        RectTransform window = Window(canvas, Popups.ArcadeTuneHints, "Play for more tunes!");
        ArcadeTuneHintsPopupController popup = window.GameObject.AddComponent<ArcadeTuneHintsPopupController>();
        popup.popupType = Popups.ArcadeTuneHints;
        RectTransform row = RectTransform.Create("Games", window.Transform);
        // The row is 880 wide. Two 320 wide buttons with one 200 gap take 840 of it; three would
        // need 1360.
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(WINDOW.X - 80f, HINT_BUTTON.Y));
        row.Pivot = new Vector2(0.5f);
        row.AnchoredPosition = new Vector2(0f, -30f);
        HorizontalLayoutGroup line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = HINT_BUTTON_GAP;
        line.ChildAlignment = new Vector2(0.5f, 0.5f);
        popup.jumperBtn = GameButton(row, "JumperButton", TunesArt.Jumper(), Palette.Mint);
        popup.basketballBtn = GameButton(row, "BasketballButton", TunesArt.Basketball(), Palette.Peach);
        popup.coloringBtn = GameButton(row, "ColoringButton", TunesArt.Coloring(), Palette.Lilac);
        CloseButton(window);
        return popup;
    }

    /// <summary>A hidden card in the middle of the screen with its title at the top.</summary>
    private static RectTransform Window(Transform canvas, Popups id, string caption)
    {
        // The holder stretches over the canvas and stays active; only the card inside it is hidden
        // and returned, so callers add their controller to the card.
        RectTransform window = UiBuilder.Card(RectTransform.Create("Holder" + id, canvas).Stretch(), id.ToString());
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.Pivot = new Vector2(0.5f);
        window.GameObject.SetActive(false);
        Label title = UiBuilder.Text(window, "Title", caption, UiSkin.TITLE_SIZE);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(WINDOW.X - 80f, 120f));
        return window;
    }

    private static Button GameButton(RectTransform row, string name, Sprite picture, Color color)
    {
        // The x of 0 has no lasting effect, as the row's layout group spaces the buttons.
        Button button = HintButton(row, name, "Play", 0f, color, out Image image);
        image.Sprite = picture;
        return button;
    }

    private static void CloseButton(RectTransform window)
    {
        Button close = UiBuilder.Button(window, "CloseButton", "X", UiSkin.Accent);
        close.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-20f, -20f), new Vector2(110f, 110f));
        // The handler closes whichever popup is active and knows nothing of this window, which
        // lets both popups share it.
        close.Clicked += PopupsManager.CloseActivePopup;
    }

    private static Button HintButton(RectTransform window, string name, string caption, float x, Color color, out Image picture)
    {
        // The caption goes on a label of its own near the bottom edge, leaving the middle to the
        // picture, which is handed out so that callers can set its sprite now or later.
        Button button = UiBuilder.Button(window, name, "", color);
        RectTransform rect = button.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(x, -30f), HINT_BUTTON);
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(x, -30f);
        picture = UiBuilder.Panel(rect, "Picture", Color.White);
        picture.Type = ImageType.Simple;
        // Touches pass through the picture to the button beneath it.
        picture.RaycastTarget = false;
        // The picture is 320 * 0.62 = 198.4 units square and centred 30 above the middle, so its
        // lower edge is 90.8 above the button's bottom, which leaves that strip to the label.
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), HINT_BUTTON * 0.62f);
        picture.RectTransform.Pivot = new Vector2(0.5f);
        picture.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        Label label = UiBuilder.Text(rect, "Label", caption, UiSkin.FONT_SIZE);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(HINT_BUTTON.X, 70f));
        return button;
    }

    private static GameObject Sticker(RectTransform games, string name, Sprite picture, int slot)
    {
        Image badge = UiBuilder.Panel(games, name, Color.White, TunesArt.Sticker());
        badge.Type = ImageType.Simple;
        badge.RaycastTarget = false;
        // Slots 0, 1 and 2 land at x = -10, 60 and 130: one sticker width plus a gap of 6 apart,
        // starting slightly outside the button's left edge.
        badge.RectTransform.Place(new Vector2(0f, 1f), new Vector2(slot * (STICKER.X + 6f) - 10f, STICKER.Y * 0.6f), STICKER);
        Image game = UiBuilder.Panel(badge.RectTransform, "Game", Color.White, picture);
        game.Type = ImageType.Simple;
        game.RaycastTarget = false;
        game.RectTransform.Place(new Vector2(1f, 0f), new Vector2(10f, -10f), STICKER * 0.55f);
        // The game picture is a child of the badge, so switching the badge on or off takes both
        // along.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static ParticleEmitter Trail(Transform parent)
    {
        var obj = new GameObject("Trail", parent);
        ParticleEmitter trail = obj.AddComponent<ParticleEmitter>();
        // At 40 a second and 0.45 seconds of life, about 18 sparkles are alive at once, each
        // drifting roughly 0.18 units from where it was born.
        trail.EmissionRate = 40f;
        trail.StartLifetime = 0.45f;
        trail.StartSpeed = 0.4f;
        trail.StartSize = 0.35f;
        trail.SpreadAngle = 180f;
        trail.StartColor = new Gradient().AddColor(0f, Palette.Butter).AddColor(1f, Palette.Bubblegum);
        // The trail's object starts inactive, so it must be switched on before any sparkle
        // appears.
        obj.SetActive(false);
        return trail;
    }
}
