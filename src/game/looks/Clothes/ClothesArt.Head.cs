/*
 * Paints eyewear, jewellery and festive headgear as layered shapes on a ClothesPainter, where a
 * later shape covers an earlier one. Eye makes its own canvas and returns a finished sprite, while
 * the other methods only draw on the canvas that Paint has sized and will finish. Those methods
 * place shapes mainly by fractions of the canvas, with y growing upward, so one drawing serves
 * both rig sizes.
 */
using System;
using Engine.Rendering;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>Eyes, glasses, earrings, necklaces and the festive hats.</summary>
public static partial class ClothesArt
{
    /// <summary>
    /// Sized by the pupil art instead of ClothesPlaces, since the iris places there have zero size
    /// and the pupils have no place.
    /// </summary>
    private static Sprite Eye(ClothesStyle style, DressUpItemType type, string path)
    {
        var p = new ClothesPainter(CreaturePupilArt.WIDTH, CreaturePupilArt.HEIGHT, path);
        float cx = p.Cx, cy = p.Cy;
        if (type == DressUpItemType.EyeIris)
        {
            p.Flat(cx, cy, 19f, 25f, style.Main).Flat(cx, cy - 3f, 13f, 17f, style.Accent.WithAlpha(0.8f)).Flat(cx, cy, 8f, 11f, EyeInk);
        }
        else
        {
            p.Flat(cx, cy, 19f, 25f, EyeInk);
            p.Motif(style.Motif, cx, cy - 2f, 22f, style.Main);
        }
        // The two glints go on last so that neither the iris rings nor the motif hides them.
        p.Flat(cx - 6f, cy + 9f, 6f, 7f, Color.White).Flat(cx + 7f, cy - 9f, 3f, 3f, Color.White.WithAlpha(0.9f));
        return p.Done(path);
    }

    private static void Glasses(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        // The right lens is larger than the left: 0.4 of the height against 0.34.
        float left = w * 0.26f, right = w * 0.74f, cy = h * 0.5f, rl = h * 0.34f, rr = h * 0.4f;
        Color lens = s.Motif == 5 ? EyeInk.WithAlpha(0.75f) : s.Accent.WithAlpha(0.35f);
        // Bridge and side bar come before the lenses, whose frames then cover the bar ends. The
        // side bar stops 3 pixels short of the edge, which leaves room for its 2.4 pixel outline.
        p.Box(left, cy + rl * 0.1f, right, cy + rl * 0.38f, 3f, s.Main);
        p.Box(right, cy + rr * 0.2f, w - 3f, cy + rr * 0.45f, 3f, s.Main);
        foreach ((float x, float r) in new[] { (left, rl), (right, rr) })
        {
            switch (s.Motif)
            {
                case 0 or 2:
                    p.Circle(x, cy, r, s.Main).Flat(x, cy, r * 0.78f, r * 0.78f, lens);
                    break;
                case 3:
                    p.Box(x - r, cy - r * 0.8f, x + r, cy + r * 0.8f, r * 0.35f, s.Main).FlatBox(x - r * 0.78f, cy - r * 0.6f, x + r * 0.78f, cy + r * 0.6f, r * 0.3f, lens);
                    break;
                case 4:
                    p.Ellipse(x, cy, r * 1.15f, r * 0.8f, s.Main, 12f).Flat(x, cy, r * 0.9f, r * 0.6f, lens, 12f);
                    break;
                // Motifs 1 and 5 share the heart frame; only the lens colour chosen above tells
                // them apart.
                default:
                    p.Motif(0, x, cy, r * 2.1f, s.Main);
                    p.Flat(x, cy + r * 0.05f, r * 0.55f, r * 0.5f, lens);
                    break;
            }
            p.Flat(x - r * 0.35f, cy + r * 0.35f, r * 0.18f, r * 0.12f, Color.White.WithAlpha(0.8f), 30f);
        }
    }

    private static void Earring(ClothesPainter p, ClothesStyle s)
    {
        float cx = p.Cx, top = p.Height - 6f, w = p.Width;
        // Numbered items have Snow as trim, so they get a gold stud.
        p.Circle(cx, top, w * 0.13f, s.Trim == Snow ? Gold : s.Trim);
        switch (s.Motif)
        {
            case 0 or 5:
                for (int i = 0; i < 9; i++)
                {
                    // Angles run clockwise from the top, from 0.15π to 1.75π. A tenth bead would
                    // fall at 1.95π, so the gap in the hoop is at the top, by the stud.
                    float a = MathF.PI * (0.15f + i * 0.2f);
                    p.Circle(cx + MathF.Sin(a) * w * 0.3f, top - w * 0.38f + MathF.Cos(a) * w * 0.38f, w * 0.09f, s.Main);
                }
                break;
            case 1:
                p.Motif(1, cx, top - p.Height * 0.42f, w * 0.6f, s.Main);
                break;
            default:
                p.Ellipse(cx, top - p.Height * 0.45f, w * 0.26f, p.Height * 0.28f, s.Main).Flat(cx - w * 0.08f, top - p.Height * 0.38f, w * 0.07f, w * 0.1f, Color.White.WithAlpha(0.8f));
                break;
        }
    }

    private static void Necklace(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i <= 12; i++)
        {
            // The 13 beads hang in an arc from 0.1π to 0.9π: the ends sit near 0.7 of the height
            // and the middle one, at 0.5π, at 0.35. The pendant is drawn afterwards, just below
            // that bead.
            float t = i / 12f, a = MathF.PI * (0.1f + 0.8f * t);
            p.Circle(w / 2f - MathF.Cos(a) * w * 0.4f, h * 0.85f - MathF.Sin(a) * h * 0.5f, h * 0.06f, i % 2 == 0 ? s.Accent : s.Main);
        }
        p.Motif(s.Motif, w / 2f, h * 0.24f, h * 0.34f, s.Main);
    }

    private static void HatTop(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 9; i++)
        {
            // Shrinking circles form the cone. Squaring t keeps the lower part upright and bends
            // the tip sideways: x is 0.3 at t = 0, 0.425 at 0.5 and 0.8 at 1, where the bobble
            // covers the end.
            float t = i / 8f;
            p.Circle(w * (0.3f + 0.5f * t * t), h * (0.25f + 0.55f * t), w * (0.28f - 0.22f * t), s.Main);
        }
        p.Circle(w * 0.82f, h * 0.82f, w * 0.11f, Snow);
    }

    private static void HatBrim(ClothesPainter p)
    {
        // The brim's place is 1.25 by 0.36 head radii, so a circle's radius is about 0.121 of the
        // width. With steps of 0.127 the neighbours overlap into one fluffy band.
        for (int i = 0; i < 7; i++) p.Circle(p.Width * (0.12f + i * 0.127f), p.Cy, p.Height * 0.42f, Snow);
    }

    private static void TopHat(ClothesPainter p, ClothesStyle s)
    {
        float w = p.Width, h = p.Height;
        p.Box(w * 0.28f, h * 0.25f, w * 0.72f, h * 0.92f, 4f, s.Main);
        p.FlatBox(w * 0.28f, h * 0.3f, w * 0.72f, h * 0.42f, 2f, s.Accent);
        // The brim reaches from 0.1 to 0.3 of the height, so it hides the crown's lower edge at
        // 0.25 and meets the band.
        p.Ellipse(w * 0.5f, h * 0.2f, w * 0.45f, h * 0.1f, s.Main);
        p.Circle(w * 0.64f, h * 0.36f, h * 0.07f, s.Trim);
    }

    /// <summary>
    /// Serves both horn slots, whose places have equal sizes; the colours are fixed and ignore the
    /// item's style.
    /// </summary>
    private static void Antlers(ClothesPainter p)
    {
        float w = p.Width, h = p.Height;
        Color horn = Cocoa;
        p.Ellipse(w * 0.5f, h * 0.45f, w * 0.1f, h * 0.4f, horn, -12f);
        p.Ellipse(w * 0.32f, h * 0.62f, w * 0.08f, h * 0.2f, horn, 40f);
        p.Ellipse(w * 0.7f, h * 0.72f, w * 0.08f, h * 0.18f, horn, -50f);
        p.Circle(w * 0.52f, h * 0.12f, w * 0.1f, Cherry);
    }
}
