/*
 * Paints the fans in the stands and holds the colour lists they draw from. Fan turns a colour and
 * a look index into a cache key, and hands GiftArt.MakeOnce that key with a painting routine. The
 * routine stacks shapes from back to front, y counting up from the feet, so the order of the calls
 * decides what covers what. Both indices must be zero or more, since a negative remainder would
 * index outside the lists.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

public static partial class BasketballArt
{
    public static readonly Color[] FAN_COLOURS = { Palette.Mint, Palette.Peach, Palette.Sky, Palette.Rose, Palette.Pear, Palette.Lavender, Palette.Butter, Palette.Aqua };
    public static readonly Color[] SCARF_COLOURS = { Palette.Berry, Palette.Cornflower, Palette.Tangerine, Palette.Teal };

    /// <summary>Fan pictures differ by colour, by arms (up or down) and by ears or a small horn.</summary>
    public const int FAN_LOOKS = 4;

    /// <summary>
    /// A fan in the stands: a round little creature with a scarf in a team colour, big eyes and a smile; some cheer with
    /// their arms up, some wear a horn instead of ears.
    /// </summary>
    public static Sprite Fan(int colour, int look) => GiftArt.MakeOnce($"CourtFan{colour % FAN_COLOURS.Length}_{look % FAN_LOOKS}", 128, 176, new Vector2(0.5f, 0f), b =>
    {
        Color c = FAN_COLOURS[colour % FAN_COLOURS.Length], rim = GiftArt.Darker(GiftArt.Darker(c));
        // The colour and look counts, eight and four, are both multiples of the four scarves, so
        // indices sharing a key agree on the scarf: 9 and 5 give 14 % 4 = 2, as do 1 and 1. Other
        // list lengths can break that.
        Color scarf = SCARF_COLOURS[(colour + look) % SCARF_COLOURS.Length];
        bool armsUp = look % 2 == 0, horn = look >= 2;
        if (armsUp)
        {
            // Raised arms go in before the body and head, which hide their inner ends; lowered
            // arms come after the body and lie on it.
            b.Ellipse(26, 104, 12 + INK, 30 + INK, rim, 28f).Ellipse(102, 104, 12 + INK, 30 + INK, rim, -28f);
            b.Ellipse(26, 104, 12, 30, c, 28f).Ellipse(102, 104, 12, 30, c, -28f);
            b.Circle(14, 130, 12 + INK, rim).Circle(114, 130, 12 + INK, rim).Circle(14, 130, 12, c).Circle(114, 130, 12, c);
        }
        b.RoundedRect(28 - INK, 0, 100 + INK, 82 + INK, 32, rim).RoundedRect(28, 0, 100, 82, 28, c);
        b.Ellipse(64, 30, 22, 24, Palette.Snow.WithAlpha(0.55f));
        if (!armsUp) b.Ellipse(28, 30, 10 + INK, 22 + INK, rim, -12f).Ellipse(100, 30, 10 + INK, 22 + INK, rim, 12f).Ellipse(28, 30, 10, 22, c, -12f).Ellipse(100, 30, 10, 22, c, 12f);
        if (horn) b.Ellipse(64, 164, 8 + INK, 14 + INK, GiftArt.Darker(Palette.Gold)).Ellipse(64, 164, 8, 14, Palette.Butter);
        else b.Circle(30, 146, 14 + INK, rim).Circle(98, 146, 14 + INK, rim).Circle(30, 146, 14, c).Circle(98, 146, 14, c).Circle(30, 146, 7, Palette.Blush.WithAlpha(0.6f)).Circle(98, 146, 7, Palette.Blush.WithAlpha(0.6f));
        b.Circle(64, 112, 42 + INK, rim).Circle(64, 112, 42, c);
        b.Ellipse(48, 132, 14, 9, Color.White.WithAlpha(0.45f), 20f);
        b.RoundedRect(30, 66, 98, 82, 8, GiftArt.Darker(scarf)).RoundedRect(32, 68, 96, 80, 6, scarf).RoundedRect(78, 40, 92, 74, 6, scarf);
        b.Circle(50, 110, 10, Palette.EyeInk).Circle(78, 110, 10, Palette.EyeInk);
        b.Circle(47, 114, 3.5f, Color.White).Circle(75, 114, 3.5f, Color.White).Circle(53, 106, 1.8f, Color.White).Circle(81, 106, 1.8f, Color.White);
        b.Ellipse(38, 96, 8, 5, Palette.Blush.WithAlpha(0.55f)).Ellipse(90, 96, 8, 5, Palette.Blush.WithAlpha(0.55f));
        // The fur-coloured ellipse sits 4 higher than the ink one and hides its upper part,
        // leaving a smile.
        b.Ellipse(64, 93, 9, 6, Palette.Ink).Ellipse(64, 97, 10, 5, c);
    });
}
