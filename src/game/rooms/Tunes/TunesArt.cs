using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The tunes of the hunt: a chunky pair of beamed notes that twinkles, its golden glow, and the tune stickers.</summary>
public static class TunesArt
{
    public const int NOTE_W = 112;
    public const int NOTE_H = 128;
    public const int FRAMES = 4;
    public const int GLOW_SIZE = 192;
    public const int GLOW_RAYS = 8;

    private static readonly Color NoteFill = Palette.Berry;
    private static readonly Color NoteShine = Palette.Bubblegum;

    // The sparkle hops round the note from frame to frame.
    private static readonly Vector2[] Twinkles = { new(96, 112), new(14, 84), new(100, 30), new(56, 120) };

    private static Sprite[]? frames;
    private static Sprite? glow;

    /// <summary>The flip-book of a tune: the same notes, a sparkle at a new place and a shine that comes and goes.</summary>
    public static Sprite[] NoteFrames() => frames ??= BuildFrames();

    /// <summary>Soft golden light with rays behind a tune, the part that pulses and turns.</summary>
    public static Sprite Glow() => glow ??= GiftArt.Make("TuneGlow", GLOW_SIZE, GLOW_SIZE, new Vector2(0.5f), b =>
    {
        float c = GLOW_SIZE / 2f;
        for (int i = 0; i < GLOW_RAYS; i++)
            b.Ellipse(c, c, c - 4f, 13f, Palette.Tangerine.WithAlpha(0.5f), i * 180f / GLOW_RAYS);
        for (int r = 0; r < 5; r++) b.Circle(c, c, c * (0.62f - r * 0.1f), Palette.Sunny.WithAlpha(0.4f));
    });

    /// <summary>A small note on a round badge: where a mini-game still hides a tune.</summary>
    public static Sprite Sticker() => GiftArt.MakeOnce("TuneSticker", 72, 72, new Vector2(0.5f), b =>
    {
        b.Circle(36, 36, 34, CreaturePart.OutlineOf(Palette.Sunny)).Circle(36, 36, 30, Palette.Sunny);
        Notes(b, 36f - NOTE_W * 0.25f, 36f - NOTE_H * 0.25f, 0.5f, false);
    });

    /// <summary>The jumper game: a creature-pink ball hopping over three stacked clouds.</summary>
    public static Sprite Jumper() => GiftArt.MakeOnce("HintJumper", 160, 160, new Vector2(0.5f), b =>
    {
        foreach ((float x, float y) in new[] { (50f, 30f), (112f, 70f), (56f, 110f) })
            b.RoundedRect(x - 34, y - 10, x + 34, y + 10, 10, CreaturePart.OutlineOf(Palette.Leaf)).RoundedRect(x - 30, y - 7, x + 30, y + 7, 7, Palette.Leaf);
        b.Circle(104, 122, 22, CreaturePart.OutlineOf(Palette.Bubblegum)).Circle(104, 122, 18, Palette.Bubblegum)
            .Circle(98, 126, 3.5f, Palette.EyeInk).Circle(110, 126, 3.5f, Palette.EyeInk).Circle(96, 130, 4, Color.White.WithAlpha(0.6f));
    });

    /// <summary>The basketball game: an orange ball with its seams.</summary>
    public static Sprite Basketball() => GiftArt.MakeOnce("HintBasketball", 160, 160, new Vector2(0.5f), b =>
    {
        Color seam = CreaturePart.OutlineOf(Palette.Tangerine);
        b.Circle(80, 80, 66, seam).Circle(80, 80, 60, Palette.Tangerine)
            .Ellipse(28, 80, 30, 54, seam).Ellipse(22, 80, 30, 56, Palette.Tangerine)
            .Ellipse(132, 80, 30, 54, seam).Ellipse(138, 80, 30, 56, Palette.Tangerine)
            .RoundedRect(77, 18, 83, 142, 3, seam).RoundedRect(18, 77, 142, 83, 3, seam)
            .Ellipse(58, 112, 16, 9, Color.White.WithAlpha(0.45f), 30f);
    });

    /// <summary>The colouring book: a painter's palette with bright dabs of paint.</summary>
    public static Sprite Coloring() => GiftArt.MakeOnce("HintColoring", 160, 160, new Vector2(0.5f), b =>
    {
        b.Ellipse(80, 78, 70, 56, CreaturePart.OutlineOf(Palette.Cocoa)).Ellipse(80, 78, 65, 51, Palette.Cream).Circle(108, 56, 12, CreaturePart.OutlineOf(Palette.Cocoa)).Circle(108, 56, 9, Palette.Snow);
        Color[] dabs = { Palette.Cherry, Palette.Sunny, Palette.Leaf, Palette.Cornflower, Palette.Violet };
        for (int i = 0; i < dabs.Length; i++)
        {
            float a = MathF.PI * (0.2f + i * 0.3f);
            b.Circle(80 + MathF.Cos(a) * 42, 80 + MathF.Sin(a) * 30, 12, dabs[i]);
        }
    });

    private static Sprite[] BuildFrames()
    {
        var list = new Sprite[FRAMES];
        for (int i = 0; i < FRAMES; i++)
        {
            int frame = i;
            list[i] = GiftArt.Make("TuneNote" + i, NOTE_W, NOTE_H, new Vector2(0.5f), b =>
            {
                Notes(b, 0f, 0f, 1f, frame % 2 == 0);
                Vector2 t = Twinkles[frame];
                Twinkle(b, t.X, t.Y, frame % 2 == 0 ? 11f : 8f);
            });
        }
        return list;
    }

    // Two note heads joined by a beam, drawn outline first so the shape stays bold at any size.
    private static void Notes(ShapeBrush b, float x, float y, float k, bool shine)
    {
        Color outline = CreaturePart.OutlineOf(NoteFill);
        float o = 5f;
        Part(b, x, y, k, o, outline);
        Part(b, x, y, k, 0f, NoteFill);
        b.Ellipse(x + 28 * k, y + 32 * k, 10 * k, 6 * k, NoteShine, 20f).Ellipse(x + 76 * k, y + 44 * k, 10 * k, 6 * k, NoteShine, 20f);
        b.RoundedRect(x + 44 * k, y + 103 * k, x + 88 * k, y + 108 * k, 2 * k, NoteShine);
        if (shine) b.Circle(x + 24 * k, y + 36 * k, 4 * k, Color.White.WithAlpha(0.9f)).Circle(x + 72 * k, y + 48 * k, 4 * k, Color.White.WithAlpha(0.9f));
    }

    private static void Part(ShapeBrush b, float x, float y, float k, float grow, Color color)
    {
        b.Ellipse(x + 30 * k, y + 28 * k, (18 + grow) * k, (14 + grow) * k, color, 20f)
            .Ellipse(x + 78 * k, y + 40 * k, (18 + grow) * k, (14 + grow) * k, color, 20f)
            .RoundedRect(x + (40 - grow) * k, y + 30 * k, x + (50 + grow) * k, y + (112 + grow) * k, 4 * k, color)
            .RoundedRect(x + (88 - grow) * k, y + 42 * k, x + (98 + grow) * k, y + (112 + grow) * k, 4 * k, color)
            .RoundedRect(x + (40 - grow) * k, y + (94 - grow) * k, x + (98 + grow) * k, y + (112 + grow) * k, 5 * k, color);
    }

    // A four-pointed twinkle of two crossed ellipses with a bright core.
    private static void Twinkle(ShapeBrush b, float cx, float cy, float r) =>
        b.Ellipse(cx, cy, r, r * 0.3f, Color.White, 0f).Ellipse(cx, cy, r, r * 0.3f, Color.White, 90f).Circle(cx, cy, r * 0.35f, Palette.Butter);
}
