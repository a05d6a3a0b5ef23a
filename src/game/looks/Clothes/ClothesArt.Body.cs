/*
 * Paints body garments from simple shapes, one method for each kind, onto the ClothesPainter
 * passed in. Positions and sizes are fractions of the painter's width and height, with y growing
 * upwards, so a drawing follows its canvas. The style supplies the colours and motif, and nothing
 * is kept between calls. Order matters within a method: the base goes down first and details are
 * laid over it.
 */
using System;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>Shirts, skirts, trousers, cloaks, shoes and socks.</summary>
public static partial class ClothesArt
{
    private static void Shirt(ClothesPainter p, ClothesStyle s, DressUpItem item)
    {
        float rx = p.Width * 0.47f, ry = p.Height * 0.46f, cx = p.Cx, cy = p.Cy;
        p.Ellipse(cx, cy, rx, ry, s.Main);
        // Items with "IAP" in their enum name always get the motif, so renaming one can change its
        // look. Others go by remainder: 0 gives stripes, 1 dots, 2 the motif; motif 4, for
        // example, gives dots.
        int pattern = item.ToString().Contains("IAP") ? 3 : s.Motif % 3;
        if (pattern == 0)
        {
            // Four stripes, at y of -0.55, -0.17, 0.21 and 0.59.
            for (float y = -0.55f; y <= 0.6f; y += 0.38f)
            {
                // Half the ellipse's width at this height, less a tenth to stay inside the edge:
                // at y = -0.55 it is about 0.75 of rx. Beyond 1 either way the root would be NaN.
                float half = rx * MathF.Sqrt(1f - y * y) * 0.9f;
                p.FlatBox(cx - half, cy + y * ry - ry * 0.07f, cx + half, cy + y * ry + ry * 0.07f, ry * 0.06f, s.Accent.WithAlpha(0.85f));
            }
        }
        else if (pattern == 1)
        {
            // Offsets are in units of the radii; the farthest, (0.62, 0.4), lies about 0.74 out,
            // so the dots stay on the cloth.
            foreach ((float x, float y) in new[] { (-0.4f, 0.3f), (0.1f, 0.45f), (0.45f, 0f), (-0.1f, -0.35f), (-0.55f, -0.15f), (0.3f, -0.5f), (0.62f, 0.4f) })
                p.Flat(cx + x * rx, cy + y * ry, ry * 0.1f, ry * 0.1f, s.Accent);
        }
        else p.Motif(s.Motif, cx, cy - ry * 0.05f, ry * 0.8f, s.Accent);
        // A hem at the back and a collar at the neck, so it reads as a shirt rather than a patch.
        p.Flat(cx + rx * 0.86f, cy - ry * 0.05f, rx * 0.1f, ry * 0.62f, s.Trim.WithAlpha(0.85f));
        p.Ellipse(cx - rx * 0.62f, cy + ry * 0.55f, rx * 0.2f, ry * 0.2f, s.Trim, 30f);
    }

    private static void Sleeve(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        p.Box(w * 0.1f, h * 0.18f, w * 0.9f, h * 0.92f, h * 0.3f, s.Main);
        p.Box(w * 0.08f, h * 0.08f, w * 0.92f, h * 0.3f, h * 0.1f, s.Accent);
    }

    private static void Skirt(ClothesPainter p, ClothesStyle s, bool shorts)
    {
        float w = p.Width, h = p.Height;
        if (shorts)
        {
            // Shorts fill only the right part of the canvas and return before the scallops.
            p.Box(w * 0.45f, h * 0.15f, w * 0.95f, h * 0.9f, h * 0.3f, s.Main);
            p.FlatBox(w * 0.45f, h * 0.72f, w * 0.95f, h * 0.86f, h * 0.06f, s.Accent);
            return;
        }
        p.Box(w * 0.1f, h * 0.35f, w * 0.9f, h * 0.9f, h * 0.25f, s.Main);
        // The scallops reach from 0.08 to 0.52 of the height, overlapping the box's lower edge at
        // 0.35 so no gap shows.
        for (int i = 0; i < 8; i++) p.Circle(w * (0.12f + i * 0.108f), h * 0.3f, h * 0.22f, s.Main);
        for (int i = 0; i < 5; i++) p.Flat(w * (0.2f + i * 0.15f), h * 0.55f, h * 0.07f, h * 0.07f, s.Accent);
        p.FlatBox(w * 0.1f, h * 0.78f, w * 0.9f, h * 0.9f, h * 0.05f, s.Trim.WithAlpha(0.9f));
    }

    private static void Frill(ClothesPainter p, ClothesStyle s)
    {
        // Neighbouring circles overlap only while the canvas is less than about eight times as
        // wide as it is high.
        for (int i = 0; i < 10; i++) p.Circle(p.Width * (0.06f + i * 0.098f), p.Cy, p.Height * 0.4f, i % 2 == 0 ? s.Accent : s.Trim);
    }

    private static void PantsLeg(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        p.Box(w * 0.1f, h * 0.08f, w * 0.9f, h * 0.95f, w * 0.35f, s.Main);
        p.FlatBox(w * 0.1f, h * 0.08f, w * 0.9f, h * 0.2f, w * 0.1f, s.Accent);
    }

    private static void Cloak(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        p.Ellipse(w * 0.52f, h * 0.45f, w * 0.46f, h * 0.42f, s.Main, -8f);
        // Shares the cloak's tilt of -8 so the inner panel stays parallel to its edge.
        p.Flat(w * 0.55f, h * 0.4f, w * 0.34f, h * 0.28f, s.Accent.WithAlpha(0.6f), -8f);
        p.Motif(s.Motif, w * 0.6f, h * 0.45f, h * 0.3f, s.Trim);
        p.Circle(w * 0.12f, h * 0.78f, h * 0.09f, Gold);
    }

    private static void Shoe(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        p.Box(w * 0.12f, h * 0.28f, w * 0.9f, h * 0.92f, h * 0.3f, s.Main);
        // The sole overlaps the upper between 0.28 and 0.32 of the height, which keeps them
        // joined.
        p.Box(w * 0.06f, h * 0.1f, w * 0.94f, h * 0.32f, h * 0.12f, s.Trim);
        p.Flat(w * 0.3f, h * 0.62f, w * 0.08f, h * 0.08f, s.Accent).Flat(w * 0.5f, h * 0.66f, w * 0.08f, h * 0.08f, s.Accent);
    }

    private static void Sock(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        p.Box(w * 0.14f, h * 0.04f, w * 0.86f, h * 0.96f, w * 0.3f, s.Accent);
        // Three stripes, starting at 0.25, 0.47 and 0.69; here the main colour marks the stripes
        // and the accent is the base.
        for (float y = 0.25f; y < 0.9f; y += 0.22f) p.FlatBox(w * 0.14f, h * y, w * 0.86f, h * (y + 0.08f), 2f, s.Main);
    }
}
