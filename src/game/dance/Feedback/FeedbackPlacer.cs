/*
 * Builds the dance screen's feedback pieces and wires up their components. LevelName and Praise
 * hang their widgets under the given canvas, while Tutorial makes an object of its own. The
 * methods don't depend on each other, so their order is free. Each returns its component, which
 * decides when anything is shown.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Places the tutorial hint, the level caption and its bar, and the praise words; their words, places and timings are authored here.</summary>
public static class FeedbackPlacer
{
    public const float NAME_SIZE = 150f;
    public const float BAR_TEXT_SIZE = 56f;
    public const float NAME_SCREEN_TIME = 1f;
    public const float NAME_FLIGHT_TIME = 0.6f;
    public const float PRAISE_SIZE = 110f;
    public const int SPARKLE_ORDER = 70;
    public static readonly Vector2 LEVEL_BAR = new(520f, 90f);
    /// <summary>
    /// Measured from the canvas's top edge, so a negative value moves the bar down.
    /// </summary>
    public const float LEVEL_BAR_TOP = -165f;
    /// <summary>
    /// SequenceCompletedText avoids repeating the previous word or place, so it needs at least two
    /// of each and shows nothing with fewer.
    /// </summary>
    public static readonly string[] PRAISE = { "Great!", "Awesome!", "Super!", "Wow!", "Fantastic!", "Cool moves!" };

    /// <summary>Praise places as fractions of the screen, away from the panel, the buttons and the dancers' faces.</summary>
    public static readonly Vector2[] PRAISE_PLACES = { new(0.25f, 0.62f), new(0.75f, 0.62f), new(0.3f, 0.45f), new(0.7f, 0.45f) };

    public static readonly Color PRAISE_OUTLINE = Palette.Plum;

    public static Tutorial Tutorial()
    {
        var obj = new GameObject(nameof(DancingMinigameV2.Tutorial));
        Tutorial tutorial = obj.AddComponent<Tutorial>();
        tutorial.correctButtonEffect = EpicPlacer.Burst("TutorialHint", Vector3.Zero, 24, 3f, SPARKLE_ORDER);
        // Inactive from the start, so the hint shows no sparkles until its object is activated.
        tutorial.correctButtonEffect.GameObject.SetActive(false);
        return tutorial;
    }

    public static LevelName LevelName(RectTransform canvas)
    {
        Image bar = UiBuilder.Panel(canvas, "LevelBar", Palette.Plum.WithAlpha(0.85f), UiSkin.Pill);
        // Keeps the bar from catching clicks meant for something beneath it.
        bar.RaycastTarget = false;
        bar.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, LEVEL_BAR_TOP), LEVEL_BAR);
        Label barText = UiBuilder.Text(bar.RectTransform, "LevelBarText", "", BAR_TEXT_SIZE);
        barText.Color = Color.White;
        barText.RectTransform.Stretch();
        Label big = UiBuilder.Text(canvas, "LevelNameText", "", NAME_SIZE);
        big.Color = Palette.Sunny;
        big.OutlineColor = Palette.Plum;
        big.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1200f, 220f));
        big.GameObject.SetActive(false);
        // Sits on the bar rather than on the big label, because it switches that label off after
        // each showing.
        LevelName name = bar.GameObject.AddComponent<LevelName>();
        name.levelBar = bar.RectTransform;
        name.levelBarText = barText;
        name.levelNameRect = big.RectTransform;
        name.levelNameText = big;
        name.screenTime = NAME_SCREEN_TIME;
        name.movementTime = NAME_FLIGHT_TIME;
        name.levelBarEffect = new GameObject(nameof(DanceUIParticle), bar.Transform).AddComponent<DanceUIParticle>();
        return name;
    }

    public static SequenceCompletedText Praise(RectTransform canvas)
    {
        var obj = new GameObject(nameof(SequenceCompletedText), canvas.Transform);
        obj.AddComponent<RectTransform>().Stretch();
        RectTransform root = obj.GetComponent<RectTransform>()!;
        SequenceCompletedText praise = obj.AddComponent<SequenceCompletedText>();
        // One label per word, built once and reused. The centre position is only a start, because
        // ShowText moves the label to the chosen place.
        praise.texts = Array.ConvertAll(PRAISE, word =>
        {
            Label label = UiBuilder.Text(root, "Praise", word, PRAISE_SIZE);
            label.OutlineColor = PRAISE_OUTLINE;
            label.RaycastTarget = false;
            label.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 160f));
            return label;
        });
        // Markers of zero size, anchored at a fraction of the stretched root: on a canvas 1000
        // units wide, 0.25 puts one at 250 from the left, and it keeps that share at other sizes.
        praise.textPositions = Array.ConvertAll(PRAISE_PLACES, at =>
            RectTransform.Create("PraisePlace", root.Transform).Place(at, Vector2.Zero, Vector2.Zero));
        // Two emitters of different count and speed, from which PlayFX draws one at random.
        praise.effects = new[] { EpicPlacer.Burst("PraiseSparkles", Vector3.Zero, 20, 2.5f, SPARKLE_ORDER), EpicPlacer.Burst("PraiseSparkles", Vector3.Zero, 30, 3.5f, SPARKLE_ORDER) };
        praise.soundEffect = SoundBank.Sound(Sounds.Sparkles);
        return praise;
    }
}
