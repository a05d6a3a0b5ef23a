/*
 * Paints the room's lamp and shower pictures in code and hands them out by name. Register ties
 * each painter to a key made of FOLDER and the painter's own method name, and Load builds the same
 * key, so it finds these pictures once Register has run. Most painters draw shapes through
 * RoomArt.Make, while Beam works out its texture pixel by pixel.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The room's lights and gadgets: spotlight housings, lenses and beams, and the shower nozzle.</summary>
public static class DecorationArt
{
    public const string FOLDER = "Decorations/";
    public const int BEAM_LENGTH = 560;

    public static void Register()
    {
        SpriteLibrary.Register(FOLDER + nameof(SpotlightHousing), SpotlightHousing);
        SpriteLibrary.Register(FOLDER + nameof(SpotlightLens), SpotlightLens);
        SpriteLibrary.Register(FOLDER + nameof(Beam), Beam);
        SpriteLibrary.Register(FOLDER + nameof(Nozzle), Nozzle);
        SpriteLibrary.Register(FOLDER + nameof(HoseHook), HoseHook);
    }

    /// <summary>
    /// Throws on an unknown name rather than returning null, so a mistyped picture shows up where
    /// it is asked for.
    /// </summary>
    public static Sprite Load(string name) =>
        SpriteLibrary.Load(FOLDER + name) ?? throw new ArgumentException($"No decoration picture '{name}'.", nameof(name));

    /// <summary>A rounded lamp can that points down; its pivot is where it hangs.</summary>
    public static Sprite SpotlightHousing() => RoomArt.Make("SpotlightHousing", 120, 140, new Vector2(0.5f, 0.82f), b => b
        .RoundedRect(52, 100, 68, 140, 6, Palette.InkSoft)
        .RoundedRect(18, 30, 102, 112, 30, Palette.Violet).RoundedRect(24, 36, 96, 106, 26, Palette.Lavender)
        .Ellipse(60, 30, 44, 16, Palette.Violet).Ellipse(60, 30, 36, 11, Palette.Cream)
        .Ellipse(40, 86, 10, 16, Color.White.WithAlpha(0.55f), -15f));

    public static Sprite SpotlightLens() => RoomArt.Make("SpotlightLens", 160, 120, new Vector2(0.5f, 0.6f), b =>
    {
        // Six see-through ellipses shrink from 76 by 46 to 31 by 16 around one centre; their
        // overlap makes the glow stronger towards the middle.
        for (int i = 0; i < 6; i++) b.Ellipse(80, 72, 76 - i * 9, 46 - i * 6, Palette.Butter.WithAlpha(0.16f));
        b.Ellipse(80, 72, 34, 12, Color.White.WithAlpha(0.9f));
    });

    /// <summary>A cone of warm light, brightest at the lamp and fading to nothing, with soft sides.</summary>
    public static Sprite Beam()
    {
        const int w = 420, h = BEAM_LENGTH;
        var t = new Texture(w, h, "Beam");
        Color warm = Color.FromHex("#FFF3C4");
        for (int row = 0; row < h; row++)
        {
            // Runs from 0 on the first row to 1 on the last. The half width grows with it from 22
            // to 206 pixels, just inside the texture's 210, and the alpha falls from 0.54 to 0.04.
            float along = row / (float)(h - 1);
            float half = 22f + along * (w / 2f - 26f);
            float alpha = 0.5f * MathF.Pow(1f - along, 1.3f) + 0.04f;
            for (int x = 0; x < w; x++)
            {
                // The half pixel measures from pixel centres, so columns 209 and 210 are both 0.5
                // from the middle and the cone is symmetric.
                float across = MathF.Abs(x + 0.5f - w / 2f) / half;
                // Full strength across the inner two thirds, then down to 0 at the cone's edge.
                // Squaring it below softens the fall: at five sixths of the way out, 0.5 becomes
                // 0.25.
                float side = Math.Clamp((1f - across) * 3f, 0f, 1f);
                t.SetPixel(x, row, warm.WithAlpha(alpha * side * side));
            }
        }
        RoomArt.ClearEdges(t);
        return new Sprite(t, new RectF(0, 0, w, h), new Vector2(0.5f, 1f), RoomArt.PIXELS_PER_UNIT, "Beam");
    }

    /// <summary>A shower head on its handle; the pivot is where the hose joins, at the top.</summary>
    public static Sprite Nozzle() => RoomArt.Make("Nozzle", 110, 170, new Vector2(0.5f, 0.9f), b =>
    {
        b.RoundedRect(44, 120, 66, 166, 9, Palette.Teal).RoundedRect(38, 60, 72, 134, 16, Palette.Silver).RoundedRect(44, 66, 56, 128, 6, Color.White.WithAlpha(0.7f))
            .Ellipse(55, 40, 50, 30, Color.FromHex("#B8C2DB")).Ellipse(55, 42, 44, 25, Palette.Silver).Ellipse(55, 24, 40, 10, Palette.Aqua);
        for (int i = -2; i <= 2; i++) b.Circle(55 + i * 14, 24, 3.2f, Color.FromHex("#4FA9C9"));
        b.Ellipse(40, 50, 14, 7, Color.White.WithAlpha(0.7f), 15f);
    });

    /// <summary>The wall hook the hose hangs from.</summary>
    public static Sprite HoseHook() => RoomArt.Make("HoseHook", 90, 90, b => b
        .Circle(45, 45, 40, Palette.Teal).Circle(45, 45, 32, Palette.Aqua).Circle(45, 45, 12, Palette.Teal).Circle(36, 56, 7, Color.White.WithAlpha(0.7f)));
}
