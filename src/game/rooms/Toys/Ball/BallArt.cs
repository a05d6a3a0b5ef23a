/*
 * Paints the ball's sprite from the back forwards: dark rim, cherry disc, coloured wedges, then
 * button and shine.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The room's ball: a glossy beach ball of bright wedges around a white button.</summary>
public static class BallArt
{
    public const int PIXELS = 48;

    private static readonly Color[] wedges = { Palette.Sunny, Palette.Sky, Palette.Bubblegum };

    public static Sprite Ball() => GiftArt.Make("Ball", PIXELS, PIXELS, new Vector2(0.5f), b =>
    {
        float c = PIXELS / 2f, r = c - 2f;
        b.Circle(c, c, r, Color.Lerp(Palette.Cherry, Palette.Ink, 0.3f)).Circle(c, c, r - 2f, Palette.Cherry);
        for (int i = 0; i < wedges.Length; i++)
        {
            // Three long ellipses through the centre, turned 0, 60 and 120 degrees, give six
            // wedges with cherry between them. Each is nudged 1 pixel outwards, so its tip reaches
            // 20, the cherry disc's radius.
            float degrees = 90f + i * 60f;
            float a = degrees * MathF.PI / 180f;
            b.Ellipse(c + MathF.Cos(a) * 1f, c + MathF.Sin(a) * 1f, (r - 2f) * 0.32f, r - 3f, wedges[i], degrees - 90f);
        }
        b.Circle(c, c, r * 0.18f, Palette.Snow).Ellipse(c - r * 0.42f, c + r * 0.42f, r * 0.22f, r * 0.12f, Color.White.WithAlpha(0.7f), 40f);
    });
}
