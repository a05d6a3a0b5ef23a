using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Sprites of the sandbox's toys: soft shaded balls and a striped card.</summary>
public static class SandboxArt
{
    private const int BALL_PIXELS = 64;

    /// <summary>A ball one world unit across, lit from the top left, with a soft outline.</summary>
    public static Sprite Ball(Color color, string name)
    {
        var texture = new Texture(BALL_PIXELS, BALL_PIXELS, name);
        float r = BALL_PIXELS / 2f;
        for (int y = 0; y < BALL_PIXELS; y++)
        {
            for (int x = 0; x < BALL_PIXELS; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float light = Math.Clamp(1.2f - MathF.Sqrt((dx + 0.35f) * (dx + 0.35f) + (dy + 0.35f) * (dy + 0.35f)) * 0.6f, 0.6f, 1.15f);
                Color shaded = d > 0.88f ? Color.Lerp(color, Palette.Ink, 0.45f) : new Color(color.R * light, color.G * light, color.B * light);
                float alpha = Math.Clamp((1f - d) * r, 0f, 1f);
                texture.SetPixel(x, y, shaded.WithAlpha(alpha));
            }
        }
        texture.Apply();
        return Sprite.Whole(texture, BALL_PIXELS, name);
    }

    /// <summary>A card of diagonal pastel stripes, <paramref name="width"/> by <paramref name="height"/> world units.</summary>
    public static Sprite Stripes(float width, float height)
    {
        const int ppu = 32;
        int w = (int)(width * ppu), h = (int)(height * ppu);
        var texture = new Texture(w, h, "Stripes");
        Color[] bands = { Palette.Mint, Palette.Butter, Palette.Peach, Palette.Lilac };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) texture.SetPixel(x, y, bands[(x + y) / 12 % bands.Length]);
        texture.Apply();
        return Sprite.Whole(texture, ppu, "Stripes");
    }
}
