using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The line-up's spotlight: a warm pool on the floor under the row and a soft cone rising from it.</summary>
public static class LineUpArt
{
    public const float PIXELS_PER_UNIT = 100f;
    public static readonly Color LIGHT = Color.FromHex("#FFE27A");

    /// <summary>Its pivot is the middle of the pool.</summary>
    public static Sprite Spotlight() => PictureCache.Once("LineUpSpotlight", () =>
        PaintedSprite.Make("LineUpSpotlight", 800, 640, new Vector2(0.5f, 0.12f), PIXELS_PER_UNIT, b =>
        {
            for (int i = 0; i < 12; i++)
            {
                float y = 80 + i * 46f, half = 380 - i * 22f;
                b.Ellipse(400, y, half, 50, LIGHT.WithAlpha(0.07f * (1f - i / 14f)));
            }
            b.Ellipse(400, 78, 390, 70, LIGHT.WithAlpha(0.35f)).Ellipse(400, 78, 300, 50, LIGHT.WithAlpha(0.3f));
        }));
}
