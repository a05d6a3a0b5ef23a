/*
 * Paints the cloud, the milk bottle and the icon set in code with ShapeBrush, each on first
 * request, and keeps the result in a static field for later calls. The icons are built together
 * into one array whose index is the numeric value of MindBubbleState. Shapes are laid down in call
 * order, so later ones cover earlier ones, and y grows upwards, which is why the trailing puffs
 * have the small y values.
 */
using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The creature's thought bubble and the icons it shows, by <see cref="MindBubbleState"/>; painted once and kept.</summary>
public static class ThoughtBubbleArt
{
    private const float PIXELS_PER_UNIT = 100f;
    /// <summary>
    /// Side of the square icon canvas in pixels; at 100 pixels per unit an icon spans 0.9 units
    /// against the cloud's 1.5.
    /// </summary>
    private const int ICON = 90;

    /// <summary>Local height of the icon's centre above the bubble's pivot, so it sits in the cloud, not in its tail.</summary>
    public const float ICON_RAISE = 0.08f;

    private static Sprite? bubble;
    private static Sprite? milkBottle;
    private static Sprite?[]? icons;

    /// <summary>A round white cloud with two small puffs trailing down to the left.</summary>
    public static Sprite Bubble() => bubble ??= Sprite.Whole(new ShapeBrush(150, 150, "ThoughtBubble")
        .Circle(30, 18, 9, Palette.Ink.WithAlpha(0.25f))
        .Circle(30, 20, 8, Color.White)
        .Circle(44, 38, 13, Palette.Ink.WithAlpha(0.25f))
        .Circle(44, 40, 12, Color.White)
        .Ellipse(82, 86, 62, 56, Palette.Ink.WithAlpha(0.25f))
        .Ellipse(82, 88, 60, 54, Color.White)
        .Ellipse(62, 112, 20, 12, Palette.SkyTop.WithAlpha(0.55f), -20f)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>A chubby bottle of milk with a pink teat, a shine on the glass and a lilac band.</summary>
    public static Sprite MilkBottle() => milkBottle ??= Sprite.Whole(new ShapeBrush(100, 150, "MilkBottle")
        .Ellipse(50, 132, 13, 15, Palette.Ink.WithAlpha(0.3f))
        .Ellipse(50, 132, 11, 13, Palette.Bubblegum)
        .RoundedRect(30, 104, 70, 120, 6, Palette.Ink.WithAlpha(0.3f))
        .RoundedRect(32, 106, 68, 118, 5, Palette.Lavender)
        .RoundedRect(16, 8, 84, 108, 24, Palette.Ink.WithAlpha(0.3f))
        .RoundedRect(18, 10, 82, 106, 22, Palette.Snow)
        .RoundedRect(22, 14, 78, 74, 18, Palette.Cream)
        .RoundedRect(18, 56, 82, 66, 3, Palette.Lilac)
        .Ellipse(31, 82, 6, 14, Color.White.WithAlpha(0.85f), -8f)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>
    /// Callers share the same array instance, so treat it as read-only.
    /// </summary>
    public static Sprite?[] Icons() => icons ??= BuildIcons();

    private static Sprite?[] BuildIcons()
    {
        // The length is the number of enum members, so indexing by value works only while the
        // values run from 0 without gaps: eight members, 0 to 7. A new member without an
        // assignment below leaves a null entry.
        var all = new Sprite?[Enum.GetValues<MindBubbleState>().Length];
        // Both sprites are painted once and stored twice: food at indices 0 and 1, the heart at 4
        // and 5.
        Sprite food = Food(), heart = Heart();
        all[(int)MindBubbleState.BabyEat] = food;
        all[(int)MindBubbleState.AdultEat] = food;
        all[(int)MindBubbleState.Poop] = Poop();
        all[(int)MindBubbleState.Growup] = GrowUp();
        all[(int)MindBubbleState.Love] = heart;
        all[(int)MindBubbleState.Heart] = heart;
        all[(int)MindBubbleState.Happy] = Happy();
        all[(int)MindBubbleState.Boombox] = Note();
        return all;
    }

    private static Sprite Whole(ShapeBrush brush) => Sprite.Whole(brush.Done(), PIXELS_PER_UNIT);

    /// <summary>
    /// Two circles make the lobes, and two ellipses tilted in opposite directions meet below them
    /// as the point.
    /// </summary>
    private static Sprite Heart() => Whole(new ShapeBrush(ICON, ICON, "BubbleHeart")
        .Circle(31, 56, 20, Palette.Berry)
        .Circle(59, 56, 20, Palette.Berry)
        .Ellipse(36, 38, 12, 27, Palette.Berry, 40f)
        .Ellipse(54, 38, 12, 27, Palette.Berry, -40f)
        .Ellipse(28, 62, 7, 5, Color.White.WithAlpha(0.7f), 30f));

    /// <summary>
    /// The smile is a berry ellipse partly covered by a yellow one in the face colour: berry spans
    /// y 23 to 43, yellow 32 to 44, so a crescent from 23 to 32 stays visible. Swapping the two
    /// would lose the smile.
    /// </summary>
    private static Sprite Happy() => Whole(new ShapeBrush(ICON, ICON, "BubbleHappy")
        .Circle(45, 45, 38, Palette.Sunny)
        .Circle(33, 53, 5, Palette.EyeInk)
        .Circle(57, 53, 5, Palette.EyeInk)
        .Ellipse(45, 33, 16, 10, Palette.Berry)
        .Ellipse(45, 38, 17, 6, Palette.Sunny)
        .Circle(24, 40, 6, Palette.Blush.WithAlpha(0.6f))
        .Circle(66, 40, 6, Palette.Blush.WithAlpha(0.6f)));

    private static Sprite Food() => Whole(new ShapeBrush(ICON, ICON, "BubbleFood")
        .Ellipse(45, 40, 34, 32, Palette.Cherry)
        .Ellipse(34, 50, 8, 10, Color.White.WithAlpha(0.5f), 20f)
        .RoundedRect(42, 68, 48, 84, 3, Palette.Cocoa)
        .Ellipse(58, 78, 12, 6, Palette.Leaf, 25f));

    /// <summary>
    /// Three stacked ellipses narrow upwards, with half-widths 36, 27 and 17; the white dots come
    /// last so that they stay on top.
    /// </summary>
    private static Sprite Poop() => Whole(new ShapeBrush(ICON, ICON, "BubblePoop")
        .Ellipse(45, 20, 36, 13, Palette.Cocoa)
        .Ellipse(45, 40, 27, 12, Palette.Cocoa)
        .Ellipse(45, 58, 17, 10, Palette.Cocoa)
        .Circle(47, 72, 6, Palette.Cocoa)
        .Circle(38, 40, 4, Color.White)
        .Circle(52, 40, 4, Color.White));

    private static Sprite GrowUp() => Whole(new ShapeBrush(ICON, ICON, "BubbleGrowUp")
        .Ellipse(32, 56, 14, 30, Palette.Leaf, 35f)
        .Ellipse(58, 56, 14, 30, Palette.Leaf, -35f)
        .RoundedRect(38, 8, 52, 60, 7, Palette.Leaf)
        .Circle(45, 74, 10, Palette.Sunny));

    /// <summary>
    /// The beam is drawn from x 37 to 79, the outer edges of the two stems, so moving a stem means
    /// moving the beam too.
    /// </summary>
    private static Sprite Note() => Whole(new ShapeBrush(ICON, ICON, "BubbleNote")
        .Ellipse(28, 22, 14, 11, Palette.Violet, -20f)
        .Ellipse(64, 30, 14, 11, Palette.Violet, -20f)
        .RoundedRect(37, 22, 44, 78, 3, Palette.Violet)
        .RoundedRect(72, 30, 79, 84, 3, Palette.Violet)
        .RoundedRect(37, 70, 79, 84, 4, Palette.Violet));
}
