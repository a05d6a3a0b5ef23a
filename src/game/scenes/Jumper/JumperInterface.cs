/*
 * Lays out the jumper's canvas and stores the parts that play needs in fields of the game and
 * preset controllers. Hop builds the two direction buttons, and Marker builds the two icons on the
 * progress bar. The preset controller must already be able to give its CurrentPreset, because the
 * gift icon is read from it during the build.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The jumper's own interface: back, the two hop buttons, the score, the start hint and the progress bar with its markers.</summary>
public static class JumperInterface
{
    /// <summary>
    /// Lower than MinigameScene.INTERFACE_SORT_ORDER, which is 10, so the coin bar's canvas draws
    /// over this one.
    /// </summary>
    public const int SORT_ORDER = 5;
    public static readonly Vector2 HOP_BUTTON = new(220f, 220f);
    public static readonly Vector2 BACK_BUTTON = UiSkin.WIDE_BUTTON;
    public static readonly Vector2 BAR = new(44f, 560f);
    public static readonly Vector2 MARKER = new(84f, 84f);
    public const float MARGIN = 40f;

    public static void Build(JumperControllerV2 game, JumperPresetController presets)
    {
        Canvas canvas = Canvas.Create("JumperInterface", SORT_ORDER);
        RectTransform root = canvas.RectTransform;
        Button back = UiBuilder.ExitButton(root, "BackButton");
        // Measured from the top left corner: with a margin of 40 the offset is (40, -150).
        back.Rect().Place(new Vector2(0f, 1f), new Vector2(MARGIN, -MARGIN - 110f), BACK_BUTTON);
        back.Clicked += game.ExitGame;
        game.backButton = back.GameObject;
        game.btnLeft = Hop(root, "LeftButton", ButtonIconArt.Left(), 0f, () => game.GoInADirection(-1));
        game.btnRight = Hop(root, "RightButton", ButtonIconArt.Right(), 1f, () => game.GoInADirection(1));

        Label score = UiBuilder.Text(root, "Score", "0", UiSkin.TITLE_SIZE);
        score.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(400f, 110f));
        // Takes no touches, so the text cannot swallow a tap meant for something beneath it.
        score.RaycastTarget = false;
        game.textScore = score;
        Label hint = UiBuilder.Text(root, "StartHint", "Tap left or right to hop up!", UiSkin.FONT_SIZE);
        hint.RectTransform.Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900f, 100f));
        hint.RaycastTarget = false;
        game.textStartGame = hint.GameObject;

        Image bar = UiBuilder.Panel(root, "Progress", UiSkin.Track, UiSkin.Pill);
        bar.RaycastTarget = false;
        bar.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-MARGIN - 20f, 0f), BAR);
        game.rectProgress = bar.RectTransform;
        Image gift = Marker(bar.RectTransform, "GiftMarker", presets.CurrentPreset.giftIcon);
        presets.progressGiftIcon = gift;
        game.rectGiftBox = gift.RectTransform;
        game.rectAnimal = Marker(bar.RectTransform, "AnimalMarker", JumperArt.Marker()).RectTransform;
    }

    /// <summary>
    /// The side is both the horizontal anchor and the choice of margin sign: 0 gives +40 from the
    /// left edge, 1 gives -40 from the right. Any value but exactly 0 gets the negative margin.
    /// </summary>
    private static Engine.Objects.GameObject Hop(RectTransform root, string name, Engine.Rendering.Sprite icon, float side, System.Action hop)
    {
        Button button = UiBuilder.PictureButton(root, name, icon, Palette.Butter.WithAlpha(0.8f));
        button.Rect().Place(new Vector2(side, 0f), new Vector2(side == 0f ? MARGIN : -MARGIN, MARGIN), HOP_BUTTON);
        button.Clicked += hop;
        return button.GameObject;
    }

    /// <summary>
    /// Both markers start at the middle of the bar's bottom edge; the controller holds their
    /// rectangles and the bar's, so it can move them along it.
    /// </summary>
    private static Image Marker(RectTransform bar, string name, Sprite? sprite)
    {
        Image marker = UiBuilder.Panel(bar, name, Color.White, sprite);
        marker.Type = ImageType.Simple;
        marker.RaycastTarget = false;
        marker.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, MARKER);
        return marker;
    }
}
