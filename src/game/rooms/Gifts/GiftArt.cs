using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The room's gift boxes by what they hold (coins, two toy wrappings, a big box for the machine and the dance floor,
/// the clothes rack and dress-up), the placeholder toys of the catalogue, the dance floor and the matching machine,
/// and the padlock every locked thing shows.
/// </summary>
public static class GiftArt
{
    /// <summary>Box and lid colours, ribbon and bow, per visual variant.</summary>
    private static readonly (Color Box, Color Lid, Color Ribbon, Color Bow)[] Wrappings =
    {
        (Palette.Sunny, Palette.Butter, Palette.Tangerine, Palette.Ginger),
        (Palette.Blush, Palette.Rose, Palette.Butter, Palette.Sunny),
        (Palette.Mint, Palette.Aqua, Palette.Lilac, Palette.Lavender),
        (Palette.Lavender, Palette.Lilac, Palette.Sky, Palette.Cornflower),
        (Palette.Peach, Palette.Cream, Palette.Bubblegum, Palette.Berry),
        (Palette.Sky, Palette.Snow, Palette.Bubblegum, Palette.Blush),
    };

    public static int Variants => Wrappings.Length;

    public static Sprite Box(int variant)
    {
        (Color box, Color lid, Color ribbon, Color bow) = Wrappings[variant];
        bool big = variant == 3;
        int w = big ? 200 : 160, h = big ? 200 : 170;
        float mid = w / 2f;
        return MakeOnce("GiftBox" + variant, w, h, new Vector2(0.5f, 0.06f), b => b
            .Ellipse(mid, 10, mid - 6, 10, Color.Black.WithAlpha(0.12f))
            .RoundedRect(14, 8, w - 14, h * 0.62f, 14, Darker(box)).RoundedRect(18, 12, w - 18, h * 0.6f, 12, box)
            .RoundedRect(6, h * 0.54f, w - 6, h * 0.76f, 14, Darker(lid)).RoundedRect(10, h * 0.56f, w - 10, h * 0.74f, 12, lid)
            .RoundedRect(mid - 12, 8, mid + 12, h * 0.76f, 4, ribbon)
            .Ellipse(mid - 22, h * 0.84f, 26, 16, bow, 25f).Ellipse(mid + 22, h * 0.84f, 26, 16, bow, -25f).Circle(mid, h * 0.79f, 11, Darker(bow))
            .Ellipse(34, h * 0.5f, 10, 16, Color.White.WithAlpha(0.35f), -20f));
    }

    /// <summary>A stand-in for a toy not made yet: a soft block of the toy's size with a star on its face.</summary>
    public static Sprite ToyPlaceholder(string name, Vector2 size, Color color)
    {
        int w = (int)(size.X * RoomArt.PIXELS_PER_UNIT), h = (int)(size.Y * RoomArt.PIXELS_PER_UNIT);
        float r = System.MathF.Min(w, h) * 0.18f;
        return Make("Toy" + name, w, h, new Vector2(0.5f, 0.04f), b =>
        {
            b.Ellipse(w / 2f, 8, w / 2f - 4, 8, Color.Black.WithAlpha(0.12f))
                .RoundedRect(4, 6, w - 4, h - 4, r, Darker(color)).RoundedRect(10, 12, w - 10, h - 10, r * 0.8f, color)
                .Ellipse(w * 0.3f, h * 0.78f, w * 0.12f, h * 0.06f, Color.White.WithAlpha(0.45f), -20f);
            Star(b, w / 2f, h * 0.5f, System.MathF.Min(w, h) * 0.22f, Color.White.WithAlpha(0.85f));
        });
    }

    /// <summary>A soft dot of the star burst that pops out of an opening box.</summary>
    public static Sprite Sparkle(Color color) => Make("Sparkle", 40, 40, new Vector2(0.5f), b => b
        .Circle(20, 20, 18, color.WithAlpha(0.5f)).Circle(20, 20, 12, color).Circle(16, 24, 4, Color.White.WithAlpha(0.8f)));

    /// <summary>Five overlapping ellipses: a chunky star without thin spikes.</summary>
    public static void Star(ShapeBrush b, float cx, float cy, float r, Color color)
    {
        b.Circle(cx, cy, r * 0.45f, color);
        for (int i = 0; i < 5; i++)
        {
            float a = System.MathF.PI / 2f + i * 2f * System.MathF.PI / 5f;
            b.Ellipse(cx + System.MathF.Cos(a) * r * 0.5f, cy + System.MathF.Sin(a) * r * 0.5f, r * 0.5f, r * 0.2f, color, a * 180f / System.MathF.PI);
        }
    }

    public static Color Darker(Color c) => new(c.R * 0.82f, c.G * 0.78f, c.B * 0.86f, c.A);

    /// <summary>A sprite painted by <paramref name="paint"/> on a canvas of w × h pixels, at the room's pixel density.</summary>
    public static Sprite Make(string name, int w, int h, Vector2 pivot, System.Action<ShapeBrush> paint)
    {
        var brush = new ShapeBrush(w, h, name);
        paint(brush);
        Texture t = RoomArt.ClearEdges(brush.Texture);
        return new Sprite(t, new RectF(0, 0, t.Width, t.Height), pivot, RoomArt.PIXELS_PER_UNIT, name);
    }

    /// <summary>As <see cref="Make"/>, for a picture its name alone describes: painted on first use, then shared (see <see cref="PictureCache"/>).</summary>
    public static Sprite MakeOnce(string name, int w, int h, Vector2 pivot, System.Action<ShapeBrush> paint) =>
        PictureCache.Once(name, () => Make(name, w, h, pivot, paint));

    /// <summary>A chunky golden padlock: the locked egg's lock, a locked tune's and a locked page's or palette's icon.</summary>
    public static Sprite Padlock() => MakeOnce("Padlock", 80, 96, new Vector2(0.5f), b =>
    {
        for (int i = 0; i <= 16; i++)
        {
            float a = System.MathF.PI * i / 16f;
            b.Circle(40 + System.MathF.Cos(a) * 17, 60 + System.MathF.Sin(a) * 20, 6, Palette.Slate);
        }
        b.RoundedRect(17, 40, 29, 62, 5, Palette.Slate).RoundedRect(51, 40, 63, 62, 5, Palette.Slate)
            .RoundedRect(10, 6, 70, 58, 12, CreaturePart.OutlineOf(Palette.Sunny)).RoundedRect(14, 10, 66, 54, 10, Palette.Sunny)
            .Circle(40, 36, 8, Palette.Cocoa).RoundedRect(37, 16, 43, 34, 3, Palette.Cocoa).Ellipse(24, 44, 5, 8, Color.White.WithAlpha(0.6f));
    });
}
