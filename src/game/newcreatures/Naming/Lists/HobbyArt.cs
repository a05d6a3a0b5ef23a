/*
 * Paints each hobby's picture from a few shapes in code. Toy and Icon ask PictureCache under a key
 * made of a prefix and the hobby; the painter they hand over is Paint, which looks up the motif
 * and its two colours in MOTIFS, lays the badge down first for an icon, and then calls Draw.
 * Hobbies may share a motif and differ by colour, as the three balls do. NamingLists.Hobbies walks
 * the keys of MOTIFS, so an entry there is what puts a hobby in that list.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The hobbies' pictures: a toy for each, and the same toy on a round badge as its icon.</summary>
public static class HobbyArt
{
    /// <summary>
    /// Canvas side in pixels; at 100 pixels per unit a picture is 1.6 units wide. Draw's
    /// coordinates are written for this size, with 80 as the centre, and do not scale with it.
    /// </summary>
    public const int SIZE = 160;
    public const float PIXELS_PER_UNIT = 100f;

    public enum Motif { Ball, Star, Note, Wheel, Bowl, Frame, Flower, Drop, Book, Drum, Skate }

    /// <summary>Each hobby's motif, main colour and detail colour.</summary>
    public static readonly IReadOnlyDictionary<Hobby, (Motif Shape, string Main, string Detail)> MOTIFS = new Dictionary<Hobby, (Motif, string, string)>
    {
        [Hobby.Astronomy] = (Motif.Star, "#FFD86B", "#8A5CB8"),
        [Hobby.Basketball] = (Motif.Ball, "#FF9A3D", "#7A3B12"),
        [Hobby.Cooking] = (Motif.Bowl, "#FFF4E0", "#F26B6B"),
        [Hobby.Cycling] = (Motif.Wheel, "#5B5FA8", "#B8F2D8"),
        [Hobby.Dancing] = (Motif.Skate, "#FF8FC7", "#FFF1B5"),
        [Hobby.Drawing] = (Motif.Frame, "#FFFBF4", "#5CC4C0"),
        [Hobby.Drums] = (Motif.Drum, "#F26B6B", "#FFF4E0"),
        [Hobby.Fishing] = (Motif.Drop, "#8FB0FF", "#FFB26B"),
        [Hobby.Football] = (Motif.Ball, "#FBF8FF", "#3E2C63"),
        [Hobby.Gardening] = (Motif.Flower, "#FF9EB8", "#8FD98F"),
        [Hobby.Movies] = (Motif.Frame, "#3E2C63", "#FFD36E"),
        [Hobby.Music] = (Motif.Note, "#A77BE0", "#FFC2D6"),
        [Hobby.Photography] = (Motif.Frame, "#A8A3C7", "#5B5FA8"),
        [Hobby.Piano] = (Motif.Book, "#FBF8FF", "#3E2C63"),
        [Hobby.Reading] = (Motif.Book, "#E0527E", "#FFF4E0"),
        [Hobby.Singing] = (Motif.Note, "#FF9E8A", "#FFF1B5"),
        [Hobby.Skating] = (Motif.Skate, "#9FE8E4", "#5B5FA8"),
        [Hobby.Swimming] = (Motif.Drop, "#5CC4C0", "#FBF8FF"),
        [Hobby.Volleyball] = (Motif.Ball, "#FFF1B5", "#8FB0FF"),
    };

    /// <summary>
    /// The prefix keeps the toy and the icon of one hobby under separate cache keys.
    /// </summary>
    public static Sprite Toy(Hobby hobby) => PictureCache.Once("HobbyToy" + hobby, () => Paint("HobbyToy" + hobby, hobby, false));

    public static Sprite Icon(Hobby hobby) => PictureCache.Once("HobbyIcon" + hobby, () => Paint("HobbyIcon" + hobby, hobby, true));

    /// <summary>
    /// Hobby.None has no entry in MOTIFS, so painting it throws KeyNotFoundException.
    /// </summary>
    private static Sprite Paint(string name, Hobby hobby, bool badge) =>
        PaintedSprite.Make(name, SIZE, SIZE, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            (Motif shape, string main, string detail) = MOTIFS[hobby];
            if (badge)
            {
                // The shade reaches from y 0 to 156 and the Snow disc from 8 to 156, so the shade
                // shows as a rim that is thickest, 8 pixels, at the bottom.
                b.Circle(80, 78, 78, Palette.Ink.WithAlpha(0.25f));
                b.Circle(80, 82, 74, Palette.Snow);
            }
            Draw(b, shape, Color.FromHex(main), Color.FromHex(detail));
        });

    /// <summary>
    /// Later shapes cover earlier ones, so order matters within a case: a backing must be laid
    /// before what sits on it.
    /// </summary>
    private static void Draw(ShapeBrush b, Motif shape, Color main, Color detail)
    {
        Color ink = Palette.EyeInk;
        switch (shape)
        {
            case Motif.Ball:
                b.Circle(80, 80, 52, ink).Circle(80, 80, 48, main);
                b.Ellipse(80, 80, 48, 4, detail).Ellipse(80, 80, 4, 48, detail).Ellipse(80, 80, 26, 46, detail.WithAlpha(0.6f));
                // Covers the middle of the tinted ellipse and of both seams, leaving a curved band
                // 4 pixels wide and the seams only outside it.
                b.Ellipse(80, 80, 22, 42, main);
                break;
            case Motif.Star:
                // Each ellipse reaches out both ways from the centre, so five turns of 72 degrees
                // give ten rays, 36 degrees apart.
                for (int i = 0; i < 5; i++) b.Ellipse(80, 82, 14, 50, main, i * 72f);
                b.Circle(80, 82, 26, main).Circle(116, 120, 8, detail).Circle(40, 44, 6, detail);
                break;
            case Motif.Note:
                b.Ellipse(60, 50, 22, 16, main, -20f).Ellipse(112, 62, 22, 16, main, -20f);
                b.RoundedRect(74, 50, 84, 130, 4, main).RoundedRect(126, 62, 136, 136, 4, main).Ellipse(105, 130, 30, 8, main, 12f);
                b.Circle(56, 54, 6, detail);
                break;
            case Motif.Wheel:
                b.Circle(80, 80, 54, main).Circle(80, 80, 42, detail).Circle(80, 80, 12, main);
                // Four ellipses through the hub, 45 degrees apart, make eight spokes.
                for (int i = 0; i < 4; i++) b.Ellipse(80, 80, 3, 42, main, i * 45f);
                break;
            case Motif.Bowl:
                b.Ellipse(80, 70, 58, 36, ink).Ellipse(80, 72, 54, 32, detail).Ellipse(80, 90, 54, 14, main);
                b.Circle(64, 110, 10, Palette.Snow.WithAlpha(0.8f)).Circle(92, 120, 8, Palette.Snow.WithAlpha(0.7f));
                break;
            case Motif.Frame:
                b.RoundedRect(22, 36, 138, 124, 14, ink).RoundedRect(28, 42, 132, 118, 10, main);
                b.Circle(80, 80, 26, detail).Circle(80, 80, 14, main).RoundedRect(104, 96, 122, 110, 4, detail);
                break;
            case Motif.Flower:
                b.RoundedRect(76, 16, 84, 80, 4, detail).Ellipse(60, 40, 18, 8, detail, 30f);
                // Six ellipses at 30-degree steps cover half a turn and, pointing both ways, make
                // twelve petals.
                for (int i = 0; i < 6; i++) b.Ellipse(80, 100, 14, 34, main, i * 30f);
                b.Circle(80, 100, 14, Palette.Sunny);
                break;
            case Motif.Drop:
                b.Ellipse(74, 80, 50, 30, main).Ellipse(130, 80, 10, 26, main, 0f).Circle(52, 88, 7, Palette.Snow).Circle(52, 88, 3, ink);
                b.Ellipse(84, 70, 20, 5, detail, -10f);
                break;
            case Motif.Book:
                b.RoundedRect(20, 40, 140, 120, 10, ink).RoundedRect(24, 44, 136, 116, 8, main);
                // Bars 12 wide start every 20, so the first spans 36 to 48 and the last 116 to
                // 128, inside the cover's edge at 136.
                for (int i = 0; i < 5; i++) b.RoundedRect(36 + i * 20, 76, 48 + i * 20, 116, 3, detail);
                break;
            case Motif.Drum:
                b.RoundedRect(30, 36, 130, 108, 16, main).Ellipse(80, 108, 50, 16, detail).Ellipse(80, 108, 44, 11, Palette.Snow);
                b.RoundedRect(40, 46, 120, 54, 4, detail).Ellipse(120, 138, 5, 26, Palette.Cocoa, -30f);
                break;
            case Motif.Skate:
                b.RoundedRect(30, 56, 126, 118, 24, main).RoundedRect(24, 44, 136, 60, 8, detail);
                b.Circle(44, 34, 12, ink).Circle(116, 34, 12, ink).Circle(44, 34, 5, Palette.Silver).Circle(116, 34, 5, Palette.Silver);
                break;
        }
    }
}
