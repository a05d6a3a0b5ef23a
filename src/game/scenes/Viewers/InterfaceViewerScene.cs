/*
 * Assembles a test stage in code: camera, sky, a win popup with a dancing creature, and a button
 * with a tutorial hand. Build creates it all in one pass, then gives the popup, the button's
 * transform and the hand to an InterfaceViewer, which drives the scene from there. On start the
 * viewer fills the popup with its first kind and begins the hint, and a click on the button runs
 * NextKind, which refills the popup.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A scene outside the game's flow for looking at the interface's creatures and hints (open it with
/// <c>--scene interface</c>): an end-of-game popup with its live creature preview, and the tutorial hand tapping
/// the button that shows the next kind.
/// </summary>
public static class InterfaceViewerScene
{
    public const int BUILD_INDEX = 102;
    public const string NAME = "interface";
    public static readonly Vector2 CARD_SIZE = new(1000f, 1100f);
    public static readonly Vector2 BUTTON_SIZE = new(420f, 150f);
    /// <summary>
    /// Not used in Build: InterfaceViewer passes it to the hand with each run of taps, along with
    /// the button's transform.
    /// </summary>
    public static readonly Vector2 HAND_OFFSET = new(130f, -10f);
    public static readonly Vector3 PREVIEW_AT = new(0f, -360f, 0f);
    public const float PREVIEW_SCALE = 2.2f;

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        SceneBasics.MainCamera(Palette.SkyTop);
        DressUpCatalogue.PlaceDatabase();
        SceneBasics.Sky();
        Canvas canvas = Canvas.Create("Canvas");
        RectTransform card = UiBuilder.Card(canvas.RectTransform, "Win");
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 130f), CARD_SIZE);
        PopupController popup = card.GameObject.AddComponent<PopupController>();
        popup.popupType = Popups.Win;
        popup.animateIn = false;
        Label title = UiBuilder.Text(card, "Title", "Well done!", UiSkin.TITLE_SIZE);
        // Anchored to the card's top edge, so a negative y moves down; the width is the card's
        // 1000 less 80, which gives 920.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(CARD_SIZE.X - 80f, 120f));
        popup.score = UiBuilder.Text(card, "Score", "", UiSkin.TITLE_SIZE);
        popup.score.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(400f, 100f));
        UISkeletonController preview = CreatureTemplates.Preview("Preview",
            new ZephlingAnimationUI(ZephlingAnimation.RandomDance, AnimationTrack.Body),
            new ZephlingAnimationUI(ZephlingAnimation.FaceHappy01, AnimationTrack.Face),
            new ZephlingAnimationUI(ZephlingAnimation.WingIdle, AnimationTrack.Wings));
        preview.Transform.SetParent(card.Transform, false);
        // Position and scale are local and set after parenting, so they count from the card: 360
        // units below its origin.
        preview.Transform.LocalPosition = PREVIEW_AT;
        preview.Transform.LocalScale = new Vector3(PREVIEW_SCALE);
        popup.skeleton = preview;

        Button next = UiBuilder.Button(canvas.RectTransform, "Next Kind", "Next", Palette.Mint);
        next.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0f, 230f), BUTTON_SIZE);
        InterfaceViewer viewer = new GameObject("Interface Viewer").AddComponent<InterfaceViewer>();
        // The viewer skips a null popup and gives no hint unless both hand and button are set, so
        // these must be assigned before its OnStart runs.
        viewer.popup = popup;
        viewer.nextButton = next.Transform;
        viewer.hand = HintHandTemplate.Build(canvas.Transform);
        next.Clicked += viewer.NextKind;
    }
}
