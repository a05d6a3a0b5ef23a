/*
 * Sets up a demonstration corner in two halves: world objects (an egg with a countdown, a shining
 * balloon) and a canvas card with a gift timer, a badged shop button and three animated pictures.
 * Build creates the world half first, then the card, and passes the timer, badge and badge picture
 * to a SandboxCornerOwner. The owner starts the timer and shows the badge in its OnStart, whereas
 * the colour and scale effects are started here directly.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The sandbox's corner for countdowns, the new-item badge and the motion and colour effects: a card between the
/// widgets and the developer buttons, and below the physics tray a world countdown over an egg and a floating, shining balloon.
/// </summary>
public static class SandboxEffectsCorner
{
    public const int COUNTDOWN_SECONDS = 90;
    /// <summary>
    /// Passed by SandboxCornerOwner to the gift timer when it initializes it; nothing in this class
    /// starts that timer.
    /// </summary>
    public const int TEXT_TIMER_SECONDS = 300;
    public const float SHINE_SECONDS = 0.8f;
    public const float SHINE_INTERVAL = 2.5f;

    private const float PAD = 28f;
    private const float PICTURE = 84f;
    // Between the widget card and the developer buttons, above the skeleton and physics corners.
    private static readonly Vector2 CARD_SIZE = new(560f, 300f);
    private static readonly Vector2 CARD_OFFSET = new(-530f, -26f);

    // Below the tray: the egg at the left, the balloon at the right of the physics corner's masked card.
    private static readonly Vector3 EGG_POSITION = new(2.7f, -4.05f, 0f);
    private static readonly Vector3 BALLOON_POSITION = new(7.9f, -3.6f, 0f);

    public static void Build(RectTransform canvas)
    {
        BuildWorld();
        RectTransform card = UiBuilder.Card(canvas, "Effects Corner");
        card.Place(new Vector2(1f, 1f), CARD_OFFSET, CARD_SIZE);
        SandboxCornerOwner owner = card.GameObject.AddComponent<SandboxCornerOwner>();
        owner.giftTimer = BuildTextTimer(card);
        owner.badge = BuildShopButton(card);
        owner.badgePicture = EffectsArt.NewBadge();
        BuildEffects(card);
    }

    private static void BuildWorld()
    {
        GameObject egg = SceneBasics.SpriteObject("Sandbox Egg", EffectsArt.Egg(), EGG_POSITION);
        BuildCountdown(egg.Transform);

        // Position, shine and float settings are all applied inside the callback, so the
        // FloatingObject it returns is already fully set up.
        GameObject.Construct(() =>
        {
            GameObject balloon = SceneBasics.SpriteObject("Sandbox Balloon", EffectsArt.Balloon(), BALLOON_POSITION);
            BuildShine(balloon.GetComponent<SpriteRenderer>()!);
            FloatingObject floating = balloon.AddComponent<FloatingObject>();
            floating.floatAmplitude = 0.25f;
            floating.floatSpeed = 2f;
            return floating;
        });
    }

    private static void BuildShine(SpriteRenderer sprite)
    {
        ShineRenderer.AddTo(sprite, new ShineMaterial(EffectsArt.ShineBand()) { xScroll = 1f });
        ShinySprite shiny = sprite.GameObject.AddComponent<ShinySprite>();
        shiny.sr = sprite;
        shiny.duration = SHINE_SECONDS;
        shiny.timeInterval = SHINE_INTERVAL;
    }

    private static void BuildCountdown(Transform egg)
    {
        Timer timer = GameObject.Construct(() => CountdownTemplate.Build(egg, new Vector3(0f, 1.3f, 0f)));
        // Read once so that both moments below are measured from the same instant.
        DateTime now = Clock.Now;
        // The moments lie 90 seconds after and 90 seconds before now, which makes a span of 180
        // seconds that is already half over when the scene opens.
        timer.SetTime(now.AddSeconds(COUNTDOWN_SECONDS), now.AddSeconds(-COUNTDOWN_SECONDS));
    }

    private static TextTimer BuildTextTimer(RectTransform card)
    {
        Label caption = UiBuilder.Text(card, "Next Gift", "Next gift in", 38f, TextAlignment.Left);
        caption.Color = Palette.InkSoft;
        caption.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PAD, -PAD), new Vector2(220f, 90f));
        Label digits = UiBuilder.Text(card, "Gift Countdown", "", 64f, TextAlignment.Left);
        // Starts where the caption's box ends, 28 + 220 = 248, and runs to 508 inside the 560 wide
        // card. The extra 4 lifts the larger digits towards the caption's line.
        digits.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PAD + 220f, -PAD + 4f), new Vector2(260f, 100f));
        TextTimer timer = digits.GameObject.AddComponent<TextTimer>();
        timer.textCanvasSpace = digits;
        timer.textSymbolSize = 0.62f;
        return timer;
    }

    private static NewItemNotification BuildShopButton(RectTransform card)
    {
        Button shop = UiBuilder.Button(card, "Shop Button", "Shop", Palette.Butter);
        shop.Rect().Place(new Vector2(0f, 0f), new Vector2(PAD, PAD), new Vector2(190f, 96f));
        // Parented to the button rather than the card, so the badge follows the button if it is
        // moved.
        return UiBuilder.Badge(shop.Rect(), "Shop Badge", new Vector2(8f, 4f));
    }

    /// <summary>
    /// The pictures stand 100 apart at x 268, 368 and 468. Being 84 wide, they leave gaps of 16 and
    /// end at 552, just inside the 560 wide card; the shop button ends at 218, so the row clears
    /// it. A fourth picture would not fit.
    /// </summary>
    private static void BuildEffects(RectTransform card)
    {
        Image coin = Picture(card, "Flashing Coin", EffectsArt.Coin(), new Vector2(PAD + 240f, PAD + 6f));
        LerpColor flash = coin.GameObject.AddComponent<LerpColor>();
        flash.image = coin;
        flash.endColor = Color.FromHex("#FF7FB0");
        flash.lerpCount = 0;
        flash.lerpSpeed = 2f;
        // Called after the fields above are set, so the lerp begins with these values.
        flash.StartLerp();

        Image pulsing = Picture(card, "Pulsing Flower", EffectsArt.Flower(), new Vector2(PAD + 340f, PAD + 6f));
        LerpScale pulse = pulsing.GameObject.AddComponent<LerpScale>();
        pulse.scaleIncrease = 0.25f;
        pulse.pulsateSpeed = 2f;
        pulse.lerpCount = 0;
        pulse.StartLerp();

        Image spinning = Picture(card, "Spinning Flower", EffectsArt.Flower(), new Vector2(PAD + 440f, PAD + 6f));
        spinning.GameObject.AddComponent<SpinAnimation>().speed = 4f;
    }

    /// <summary>
    /// Takes the picture's lower left corner and converts it to a centre: (268, 34) becomes (310,
    /// 76) by adding half of 84 on both axes.
    /// </summary>
    private static Image Picture(RectTransform card, string name, Sprite sprite, Vector2 position)
    {
        RectTransform rect = RectTransform.Create(name, card.Transform);
        // Centred, so the pulse and the spin turn about the picture's middle.
        rect.Place(new Vector2(0f, 0f), position + new Vector2(PICTURE / 2f), new Vector2(PICTURE));
        // Must agree with the half-size shift above; changing only one of them would move the
        // picture by 42 units.
        rect.Pivot = new Vector2(0.5f);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        // The pictures are decoration, so they are kept from catching pointer input.
        image.RaycastTarget = false;
        return image;
    }
}
