using Engine.Rendering;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>The default pupil picture: a dark iris with a lighter ring low in it and two white highlights.</summary>
public static class CreaturePupilArt
{
    /// <summary>The picture's name in the sprite library, which the default outfit's pupils point at.</summary>
    public const string PATH = "Clothes/Eyes/shape_default";

    public const int WIDTH = 40, HEIGHT = 52;

    /// <summary>About the size of a grown creature's iris.</summary>
    public const float PIXELS_PER_UNIT = 200f;

    public static void Register() => SpriteLibrary.Register(PATH, Draw);

    private static Sprite Draw()
    {
        Texture texture = new ShapeBrush(WIDTH, HEIGHT, "default pupils")
            .Ellipse(20f, 26f, 19f, 25f, EyeInk)
            .Ellipse(20f, 16f, 12f, 10f, Color.Lerp(EyeInk, Violet, 0.55f))
            .Ellipse(14f, 35f, 7f, 8f, Color.White)
            .Circle(27f, 17f, 3.5f, Color.White.WithAlpha(0.9f))
            .Done();
        return Sprite.Whole(texture, PIXELS_PER_UNIT, "default pupils");
    }
}
