using System.Numerics;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>The epic moment's pictures: the white star (tinted yellow by its tween) and the soft spotlight cone.</summary>
public static class EpicArt
{
    public const float PIXELS_PER_UNIT = 100f;

    public static Sprite Star() => PictureCache.Once("EpicStar", () =>
        PaintedSprite.Make("EpicStar", 200, 200, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            for (int i = 0; i < 5; i++) b.Circle(100, 100, 96 - i * 8, Color.White.WithAlpha(0.08f));
            GiftArt.Star(b, 100, 100, 80, Color.White);
        }));

    /// <summary>Wide at the floor, narrow at the top, fading upwards; its pivot is the floor's middle.</summary>
    public static Sprite Spotlight() => PictureCache.Once("EpicSpotlight", () =>
        PaintedSprite.Make("EpicSpotlight", 500, 700, new Vector2(0.5f, 0f), PIXELS_PER_UNIT / 1.4f, b =>
        {
            for (int i = 0; i < 14; i++)
            {
                float y = 40 + i * 48f, half = 230 - i * 13f;
                b.Ellipse(250, y, half, 40, Color.FromHex("#FFF6C8").WithAlpha(0.09f * (1f - i / 16f)));
            }
            b.Ellipse(250, 40, 230, 40, Color.FromHex("#FFF6C8").WithAlpha(0.25f));
        }));
}
