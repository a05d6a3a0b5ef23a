/*
 * Fills gradient textures pixel by pixel and keeps the sky as one shared sprite, built on the
 * first call.
 */
using Engine.Rendering;

namespace Zephlings;

/// <summary>Full-screen backdrops drawn from gradients.</summary>
public static class Backdrops
{
    private static Sprite? sky;

    /// <summary>A vertical sky-to-blush gradient, 10 by 6 world units before scaling.</summary>
    public static Sprite SkyGradient() => sky ??= Sprite.Whole(VerticalGradient(64, 256, Palette.SkyTop, Palette.SkyBottom, "Sky"), 25.6f);

    public static Texture VerticalGradient(int width, int height, Color top, Color bottom, string name)
    {
        var texture = new Texture(width, height, name);
        for (int y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes row 0 blend at 0 and the last row at 1, so at least two
            // rows are needed; row 51 of 256 blends at 51 / 255 = 0.2.
            Color c = Color.Lerp(top, bottom, (float)y / (height - 1));
            for (int x = 0; x < width; x++) texture.SetPixel(x, y, c);
        }
        texture.Apply();
        return texture;
    }
}
