/*
 * Draws the jumper's small pictures in code from stacked shapes, where a later shape covers the
 * earlier ones. Apart from Sparkle, they go through GiftArt.MakeOnce with a name, a size in
 * pixels, a pivot as a fraction of that size and a callback that paints on the brush. Coordinates
 * are pixels with y growing upwards. JumperTemplates hangs several of these sprites on objects, so
 * a changed size or pivot also shifts what stands on the platforms.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The jumper's pictures: the coin's frames, the trampoline, the guitar, the sun, the tune gift and the gift marker.</summary>
public static partial class JumperArt
{
    /// <summary>The coin's spin: full face, narrowing, edge-on, widening.</summary>
    public static IReadOnlyList<Sprite> CoinFrames() =>
    [
        Coin(0, 1f), Coin(1, 0.6f), Coin(2, 0.2f), Coin(3, 0.6f),
    ];

    /// <summary>
    /// Only the horizontal radii shrink with the width, and the added 1 keeps a sliver visible
    /// edge-on. At 0.2 the outer radius is 22 * 0.2 + 1 = 5.4 pixels; at 1 it is 23, which still
    /// fits the 48-pixel picture.
    /// </summary>
    private static Sprite Coin(int frame, float width) => GiftArt.MakeOnce("JumperCoin" + frame, 48, 48, new Vector2(0.5f), b => b
        .Ellipse(24, 24, 22 * width + 1, 22, Palette.Sunny)
        .Ellipse(24, 24, 16 * width + 1, 16, Palette.Butter)
        .Ellipse(20, 18, 5 * width + 1, 6, Color.White.WithAlpha(0.6f)));

    public static Sprite Shadow() => GiftArt.MakeOnce("JumperShadow", 60, 16, new Vector2(0.5f), b => b
        .Ellipse(30, 8, 28, 7, Color.Black.WithAlpha(0.25f)));

    public static Sprite Trampoline() => GiftArt.MakeOnce("JumperTrampoline", 110, 60, new Vector2(0.5f, 0.1f), b => b
        .RoundedRect(10, 30, 22, 58, 5, Palette.Ink)
        .RoundedRect(88, 30, 100, 58, 5, Palette.Ink)
        .Ellipse(55, 22, 52, 14, Palette.Bubblegum)
        .Ellipse(55, 18, 38, 7, Color.White.WithAlpha(0.5f)));

    /// <summary>
    /// JumperTemplates.Guitar uses this for both the standing and the flying picture, so they share
    /// the pivot 26 pixels above the lower edge.
    /// </summary>
    public static Sprite Guitar() => GiftArt.MakeOnce("JumperGuitar", 70, 130, new Vector2(0.5f, 0.2f), b => b
        .Ellipse(35, 95, 32, 32, Palette.Cherry)
        .Ellipse(35, 95, 12, 12, Palette.Ink)
        .RoundedRect(29, 6, 41, 70, 5, Palette.Sunny)
        .RoundedRect(24, 2, 46, 16, 5, Palette.Ink)
        .Ellipse(24, 84, 8, 12, Color.White.WithAlpha(0.4f)));

    /// <summary>
    /// Hangs down from its pivot at the top edge. The glow reaches up to y = 120 of 160, which
    /// leaves 40 empty pixels between the pivot and the visible trail.
    /// </summary>
    public static Sprite Trail() => GiftArt.MakeOnce("JumperTrail", 40, 160, new Vector2(0.5f, 1f), b => b
        .Ellipse(20, 60, 16, 60, Palette.Butter.WithAlpha(0.55f))
        .Ellipse(20, 40, 9, 38, Color.White.WithAlpha(0.8f)));

    /// <summary>A smiling sun in a soft glow.</summary>
    public static Sprite Sun() => GiftArt.MakeOnce("JumperSun", 240, 240, new Vector2(0.5f), b => b
        .Circle(120, 120, 116, Palette.Sunny.WithAlpha(0.25f))
        .Circle(120, 120, 92, Palette.Sunny.WithAlpha(0.45f))
        .Circle(120, 120, 72, Palette.Sunny)
        .Ellipse(96, 146, 10, 14, Palette.Snow.WithAlpha(0.7f))
        .Circle(98, 126, 7, Palette.EyeInk)
        .Circle(142, 126, 7, Palette.EyeInk)
        .Ellipse(82, 106, 12, 8, Palette.Blush)
        .Ellipse(158, 106, 12, 8, Palette.Blush)
        .Ellipse(120, 100, 18, 9, Palette.Cocoa)
        .Ellipse(120, 104, 18, 7, Palette.Sunny));

    public static Sprite Sparkle() => GiftArt.Sparkle(Palette.Butter);

    /// <summary>The creature's marker on the progress bar.</summary>
    public static Sprite Marker() => GiftArt.MakeOnce("JumperMarker", 84, 84, new Vector2(0.5f), b => b
        .Circle(42, 42, 40, Palette.Ink)
        .Circle(42, 42, 32, Palette.Sky)
        .Circle(34, 32, 9, Color.White.WithAlpha(0.6f)));

    /// <summary>The tune gift: a note in a bubble.</summary>
    public static Sprite Tune() => GiftArt.MakeOnce("JumperTune", 90, 90, new Vector2(0.5f, 0.1f), b => b
        .Circle(45, 45, 43, Palette.Lavender.WithAlpha(0.8f))
        .Ellipse(36, 62, 14, 10, Palette.Ink, -20f)
        .RoundedRect(46, 18, 52, 62, 3, Palette.Ink)
        .RoundedRect(46, 16, 68, 24, 3, Palette.Ink));
}
