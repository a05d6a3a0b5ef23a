using System.Numerics;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The viewer's interface card: the page's first kind as a popup's creature preview shows it, dressed and
/// animating on a clipping stage between the card's face and its caption, so the kit's masking, scaling and
/// order can be seen.
/// </summary>
public static class CreatureViewerPreview
{
    public static readonly Vector2 CARD_SIZE = new(620f, 470f);
    public static readonly Vector2 CARD_MARGIN = new(40f, 40f);
    public const float STAGE_INSET = 22f;
    public const float CAPTION_HEIGHT = 86f;
    public const float PIXELS_PER_UNIT = 120f;
    public const float FEET_ABOVE_STAGE = 34f;
    public const string CARD_NAME = "Preview Card";

    private static readonly ZephlingAnimationUI[] Loops =
    {
        new(ZephlingAnimation.BodyIdle01, AnimationTrack.Body),
        new(ZephlingAnimation.FaceHappy01, AnimationTrack.Face),
        new(ZephlingAnimation.WingIdle, AnimationTrack.Wings),
    };

    /// <summary>A card in the lower right corner of <paramref name="canvas"/> holding the popup preview.</summary>
    public static UISkeletonController Build(RectTransform canvas)
    {
        RectTransform card = UiBuilder.Card(canvas, CARD_NAME).Place(new Vector2(1f, 0f), new Vector2(-CARD_MARGIN.X, CARD_MARGIN.Y), CARD_SIZE);
        Image stage = UiBuilder.Panel(card, "Preview Stage", Palette.Sky);
        stage.RectTransform.Stretch(STAGE_INSET);
        stage.RectTransform.OffsetMax = new Vector2(-STAGE_INSET, -CAPTION_HEIGHT);
        stage.GameObject.AddComponent<RectMask>();
        RectTransform feet = RectTransform.Create("Preview Feet", stage.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, FEET_ABOVE_STAGE), Vector2.Zero);
        UISkeletonController preview = CreatureTemplates.Preview("Preview", Loops);
        preview.Transform.SetParent(feet.Transform, false);
        foreach (SkeletonGraphicsCustom graphic in preview.skeletons) graphic.PixelsPerUnit = PIXELS_PER_UNIT;
        Label caption = UiBuilder.Text(card, "Preview Caption", "In a popup", 44f);
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -STAGE_INSET / 2f), new Vector2(CARD_SIZE.X - 2f * STAGE_INSET, CAPTION_HEIGHT - STAGE_INSET / 2f));
        return preview;
    }
}
