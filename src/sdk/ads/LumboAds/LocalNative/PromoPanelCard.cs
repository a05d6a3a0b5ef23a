/*
 * Builds and moves the small promotion card that the simulated native side shows. Build makes a
 * canvas of its own with the card parked outside the left edge, so Show has to follow before a
 * player sees it. Hide destroys the whole canvas, after which a new card must be built. Show, Hide
 * and the tap pulse all tween the same card object, so the first two cancel running tweens and the
 * pulse waits until none is running.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweens;
using Engine.Widgets;

namespace Lumbrix;

/// <summary>
/// The simulated native side's cross-promotion panel: a small rounded card at the left edge that slides in and out.
/// A tap is reported as a click and opens nothing.
/// </summary>
public sealed class PromoPanelCard : Behaviour
{
    public const string CANVAS_NAME = "LumboAdsPanel";

    /// <summary>Above the game's interface, below the ad overlay's cards and the developer console.</summary>
    public const int SORT_ORDER = 29000;

    public static readonly Vector2 REFERENCE = new(960f, 720f);
    /// <summary>
    /// The width also sets the hidden position and the room left for text, so changing it moves
    /// both.
    /// </summary>
    public static readonly Vector2 CARD_SIZE = new(250f, 118f);
    public const float MARGIN = 18f;
    public const float SLIDE_SECONDS = 0.45f;

    /// <summary>Above the middle of the screen's left edge, clear of the title's corner buttons.</summary>
    public const float HEIGHT_ABOVE_MIDDLE = 40f;
    /// <summary>
    /// Leaves a gap beside the icon, which is placed at 16 and is 84 wide: 16 + 84 = 100, 12 short
    /// of this.
    /// </summary>
    public const float TEXT_LEFT = 112f;
    public const string TITLE = "More fun!";
    public const string SUBTITLE = "Zephlings Dance Party";
    public const string PLAY = "Play";

    // Soft colours of the panel's own: the ad service can't read the game's palette.
    public static readonly Color CARD = new(1f, 0.98f, 0.94f);
    public static readonly Color RIM = new(0.74f, 0.64f, 0.92f);
    public static readonly Color ICON = new(1f, 0.78f, 0.66f);
    public static readonly Color ICON_STAR = new(1f, 0.93f, 0.55f);
    public static readonly Color PILL = new(0.55f, 0.85f, 0.72f);
    public static readonly Color INK = new(0.27f, 0.22f, 0.4f);

    /// <summary>
    /// The root that Build keeps across scene loads; Hide destroys this object, not just the card
    /// beneath it.
    /// </summary>
    private GameObject? canvasObject;
    private RectTransform? card;
    private Action? clicked;

    /// <summary>Tapped by a player; counted, nothing opens.</summary>
    public int clicks { get; private set; }

    public RectTransform? Card => card;

    public static PromoPanelCard Build(Action _clicked) => GameObject.Construct(() =>
    {
        Canvas canvas = Canvas.Create(CANVAS_NAME, SORT_ORDER);
        canvas.ReferenceResolution = REFERENCE;
        // Keeps the card up when the scene changes, so it stays until Hide removes it.
        GameObject.KeepAcrossLoads(canvas.GameObject);
        RectTransform face = RectTransform.Create("PromoPanel", canvas.Transform);
        Image back = face.GameObject.AddComponent<Image>();
        back.Sprite = ShapeTextures.RoundedRect(22, CARD, 4f, RIM, "PromoPanelCard");
        back.Type = ImageType.Sliced;
        // Starts at the hidden position, so nothing flashes up before the first Show.
        face.Place(new Vector2(0f, 0.5f), Hidden(0, 0), CARD_SIZE);
        Button button = face.GameObject.AddComponent<Button>();
        PromoPanelCard panel = face.GameObject.AddComponent<PromoPanelCard>();
        panel.canvasObject = canvas.GameObject;
        panel.card = face;
        panel.clicked = _clicked;
        button.Clicked += panel.Click;
        Icon(face);
        Line(face, "Title", TITLE, 24f, new Vector2(TEXT_LEFT, 26f));
        Line(face, "Subtitle", SUBTITLE, 14f, new Vector2(TEXT_LEFT, 0f));
        Pill(face);
        return panel;
    });

    public void Show(bool _animated, int _x, int _y)
    {
        if (card == null) return;
        // Stops a slide or pulse still under way, which would otherwise go on changing the card
        // after it is placed.
        Tweens.Cancel(card.GameObject);
        Vector2 shown = Shown(_x, _y);
        if (!_animated)
        {
            card.AnchoredPosition = shown;
            return;
        }
        // Starts from outside each time, so an animated Show of a card already in view slides it
        // in again.
        card.AnchoredPosition = Hidden(_x, _y);
        // OutBack runs slightly past the target and settles back; unscaled time keeps the slide
        // independent of the game's time scale.
        Tweens.AnchoredPosition(card, shown, SLIDE_SECONDS).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>Slides out and goes when animated, else goes at once.</summary>
    public void Hide(bool _animated)
    {
        if (card == null || canvasObject == null) return;
        // The completion callback holds this local, so it destroys the canvas that was current
        // when Hide was called.
        GameObject target = canvasObject;
        Tweens.Cancel(card.GameObject);
        if (!_animated)
        {
            GameObject.Destroy(target);
            return;
        }
        // The canvas is destroyed only when the slide completes, 0.45 seconds later. The target
        // ignores any offset given to Show and is always (-268, 40).
        Tweens.AnchoredPosition(card, Hidden(0, 0), SLIDE_SECONDS).SetEase(Ease.InBack).SetUnscaled().OnComplete(() => GameObject.Destroy(target));
    }

    /// <summary>
    /// Each tap is counted and passed on, even when the pulse is skipped.
    /// </summary>
    private void Click()
    {
        clicks++;
        // Skipping the pulse during another tween keeps quick taps from piling up scale changes
        // and leaves a slide undisturbed. The pulse grows the card to 1.06 and back, 0.12 seconds
        // each way.
        if (card != null && !Tweens.IsTweening(card.GameObject))
            Tweens.Scale(card.GameObject, new Vector3(1.06f, 1.06f, 1f), 0.12f).SetEase(Ease.OutQuad).SetUnscaled()
                .OnComplete(() => Tweens.Scale(card.GameObject, Vector3.One, 0.12f).SetUnscaled());
        clicked?.Invoke();
    }

    /// <summary>
    /// Without an offset this is (18, 40); an offset of (10, -5) gives (28, 35).
    /// </summary>
    private static Vector2 Shown(int _x, int _y) => new(MARGIN + _x, HEIGHT_ABOVE_MIDDLE + _y);

    /// <summary>
    /// Without an offset this is -250 - 18 = -268 across. The offset is added as in Shown, so the
    /// slide is purely sideways and always 286 units long.
    /// </summary>
    private static Vector2 Hidden(int _x, int _y) => new(-CARD_SIZE.X - MARGIN + _x, HEIGHT_ABOVE_MIDDLE + _y);

    private static void Icon(RectTransform _face)
    {
        RectTransform icon = RectTransform.Create("Icon", _face.Transform);
        Image disc = icon.GameObject.AddComponent<Image>();
        disc.Sprite = ShapeTextures.RoundedRect(20, ICON, 3f, RIM, "PromoPanelIcon");
        disc.Type = ImageType.Sliced;
        // The icon, star, texts and pill do not take raycasts, so a tap on them reaches the button
        // on the card's face.
        disc.RaycastTarget = false;
        icon.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(84f, 84f));
        RectTransform star = RectTransform.Create("Star", icon.Transform);
        Image dot = star.GameObject.AddComponent<Image>();
        dot.Sprite = ShapeTextures.Circle(18, ICON_STAR, "PromoPanelStar");
        dot.RaycastTarget = false;
        star.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
    }

    /// <summary>
    /// Makes one line of plain text and returns the label for further changes. The width is what
    /// remains right of TEXT_LEFT less 8, so 250 - 112 - 8 = 130, and the height is the font size
    /// plus 10, so 34 for the title.
    /// </summary>
    private static Label Line(RectTransform _face, string _name, string _text, float _size, Vector2 _at)
    {
        RectTransform rect = RectTransform.Create(_name, _face.Transform);
        Label label = rect.GameObject.AddComponent<Label>();
        label.Text = _text;
        label.FontSize = _size;
        label.Color = INK;
        label.Alignment = TextAlignment.Left;
        // Any markup in the text is shown as written.
        label.RichText = false;
        label.RaycastTarget = false;
        rect.Place(new Vector2(0f, 0.5f), _at, new Vector2(CARD_SIZE.X - TEXT_LEFT - 8f, _size + 10f));
        return label;
    }

    /// <summary>
    /// Only looks like a button: it has no Button of its own, and a tap on it counts as a tap on
    /// the card.
    /// </summary>
    private static void Pill(RectTransform _face)
    {
        RectTransform pill = RectTransform.Create("PlayPill", _face.Transform);
        Image face = pill.GameObject.AddComponent<Image>();
        face.Sprite = ShapeTextures.RoundedRect(14, PILL, 0f, null, "PromoPanelPill");
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;
        pill.Place(new Vector2(0f, 0.5f), new Vector2(TEXT_LEFT, -30f), new Vector2(84f, 30f));
        Label caption = Line(pill, "Caption", PLAY, 16f, Vector2.Zero);
        caption.Alignment = TextAlignment.Center;
        // Line made the caption 130 wide, more than the pill's 84; stretching fits it to the pill
        // so that the centred text sits in its middle.
        caption.RectTransform.Stretch();
    }
}
