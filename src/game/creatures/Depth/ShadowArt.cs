using Engine.Rendering;

namespace Zephlings;

/// <summary>The soft shadow under creatures and toys, painted once and kept.</summary>
public static class ShadowArt
{
    public const int WIDTH = 150;
    public const int HEIGHT = 40;

    private static Sprite? shadow;

    /// <summary>A flat violet ellipse that fades towards its rim, centred on its pivot.</summary>
    public static Sprite Shadow()
    {
        if (shadow is not null) return shadow;
        var brush = new ShapeBrush(WIDTH, HEIGHT, "CreatureShadow");
        for (int ring = 0; ring < 5; ring++)
        {
            float k = 1f - ring * 0.17f;
            brush.Ellipse(WIDTH / 2f, HEIGHT / 2f, WIDTH / 2f * k - 1f, HEIGHT / 2f * k - 1f, Palette.Ink.WithAlpha(0.07f));
        }
        return shadow = Sprite.Whole(brush.Done(), 100f);
    }
}
