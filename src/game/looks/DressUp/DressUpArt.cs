using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The dressing room's pictures: a candy-striped wall under a string of bulbs, a honey floor with a heart rug, a
/// soft spotlight on the stage, and the panel's small marks (advert badge, "none" ring, arrows, the exit and the
/// remove-all icons).
/// </summary>
public static class DressUpArt
{
    public const float PIXELS_PER_UNIT = 40f;
    public const int WALL_WIDTH = 1280;
    public const int WALL_HEIGHT = 420;
    public const int FLOOR_HEIGHT = 110;

    private static readonly Color[] Bulbs = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Palette.Mint, Palette.Lavender };

    /// <summary>The wall and floor, 32 units wide, its pivot on the floor's front edge.</summary>
    public static Sprite Room() => PictureCache.Once("DressUp/Room", () => PaintedSprite.Make("DressUpRoom", WALL_WIDTH, WALL_HEIGHT, new Vector2(0.5f, 0f), PIXELS_PER_UNIT, b =>
    {
        b.RoundedRect(0, 0, WALL_WIDTH, WALL_HEIGHT, 0, Palette.Blush);
        for (int x = 0; x < WALL_WIDTH; x += 80) b.RoundedRect(x, FLOOR_HEIGHT, x + 40, WALL_HEIGHT, 0, Palette.Rose.WithAlpha(0.35f));
        for (int x = 40; x < WALL_WIDTH; x += 80)
            for (int y = FLOOR_HEIGHT + 60; y < WALL_HEIGHT - 40; y += 90) GiftArt.Star(b, x + 20, y + (x / 80 % 2) * 45, 9, Palette.Snow.WithAlpha(0.7f));
        b.RoundedRect(0, 0, WALL_WIDTH, FLOOR_HEIGHT, 0, Palette.Ginger);
        for (int x = 0; x < WALL_WIDTH; x += 120) b.RoundedRect(x + 2, 0, x + 6, FLOOR_HEIGHT, 2, Palette.Cocoa.WithAlpha(0.25f));
        b.RoundedRect(0, FLOOR_HEIGHT - 8, WALL_WIDTH, FLOOR_HEIGHT + 10, 4, Palette.Snow);
        for (int i = 0; i * 64 < WALL_WIDTH; i++)
        {
            float x = 32 + i * 64, y = WALL_HEIGHT - 28 - 12 * MathF.Sin(i * 0.9f);
            b.Circle(x, y + 16, 3, Palette.Slate);
            b.Ellipse(x, y, 11, 15, Bulbs[i % Bulbs.Length]);
            b.Circle(x - 3, y + 5, 4, Color.White.WithAlpha(0.7f));
        }
    }));

    /// <summary>The round rug the creature stands on.</summary>
    public static Sprite Rug() => PictureCache.Once("DressUp/Rug", () => PaintedSprite.Make("DressUpRug", 360, 110, new Vector2(0.5f), PIXELS_PER_UNIT, b => b
        .Ellipse(180, 55, 176, 52, Palette.Violet).Ellipse(180, 55, 160, 44, Palette.Lilac).Ellipse(180, 55, 120, 30, Palette.Orchid.WithAlpha(0.6f))));

    /// <summary>The spotlight's soft glow behind the creature.</summary>
    public static Sprite Glow() => PictureCache.Once("DressUp/Glow", () => PaintedSprite.Make("DressUpGlow", 200, 200, new Vector2(0.5f), PIXELS_PER_UNIT / 1.5f, b =>
    {
        for (int r = 96; r > 8; r -= 8) b.Circle(100, 100, r, Palette.Butter.WithAlpha(0.09f));
    }));

    /// <summary>The badge of an advert lock: a play button on a film frame.</summary>
    public static Sprite AdBadge() => PictureCache.Once("DressUp/AdBadge", () => PaintedSprite.Make("DressUpAdBadge", 96, 96, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        b.RoundedRect(4, 14, 92, 82, 16, Palette.Ink).RoundedRect(10, 20, 86, 76, 12, Palette.Coral);
        for (int i = 0; i < 3; i++) b.Ellipse(40 + i * 9, 48, 20 - i * 6, 22 - i * 7, Palette.Snow);
    }));

    /// <summary>The "none" mark: a ring with a slash.</summary>
    public static Sprite None() => PictureCache.Once("DressUp/None", () => PaintedSprite.Make("DressUpNone", 128, 128, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        b.Circle(64, 64, 52, Palette.Cherry).Circle(64, 64, 40, Palette.Snow);
        b.Ellipse(64, 64, 50, 7, Palette.Cherry, 45f);
    }));

    /// <summary>An arrow pointing up or down.</summary>
    public static Sprite Arrow(bool up) => PictureCache.Once("DressUp/Arrow" + up, () => PaintedSprite.Make("DressUpArrow" + up, 96, 96, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        float tip = up ? 76 : 20, back = up ? 36 : 60;
        b.Circle(48, 48, 44, Palette.Violet);
        b.Ellipse(36, (tip + back) / 2f, 20, 6, Palette.Snow, up ? 55f : -55f);
        b.Ellipse(60, (tip + back) / 2f, 20, 6, Palette.Snow, up ? -55f : 55f);
    }));

    /// <summary>The exit: a little door with a heart.</summary>
    public static Sprite Exit() => PictureCache.Once("DressUp/Exit", () => PaintedSprite.Make("DressUpExit", 128, 128, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        b.Circle(64, 64, 60, Palette.Mint).RoundedRect(38, 22, 90, 104, 12, Palette.Ink).RoundedRect(44, 28, 84, 98, 9, Palette.Ginger);
        b.Circle(76, 62, 5, Palette.Sunny);
        b.Circle(58, 80, 7, Palette.Cherry).Circle(70, 80, 7, Palette.Cherry).Ellipse(64, 73, 8, 6, Palette.Cherry, 45f);
    }));

    /// <summary>Remove all: a shirt with a sparkle of clean.</summary>
    public static Sprite RemoveAll() => PictureCache.Once("DressUp/RemoveAll", () => PaintedSprite.Make("DressUpRemoveAll", 128, 128, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        b.Circle(64, 64, 60, Palette.Sky).RoundedRect(36, 26, 92, 90, 10, Palette.Snow);
        b.Ellipse(32, 82, 16, 10, Palette.Snow, 30f).Ellipse(96, 82, 16, 10, Palette.Snow, -30f);
        b.Ellipse(64, 92, 12, 7, Palette.Sky);
        GiftArt.Star(b, 96, 36, 18, Palette.Sunny);
    }));

    /// <summary>A set button's frame: a golden ring with stars while the set is worn, a soft lilac one otherwise.</summary>
    public static Sprite SetFrame(bool selected) => PictureCache.Once("DressUp/SetFrame" + selected, () => PaintedSprite.Make("DressUpSetFrame" + selected, 200, 200, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        Color ring = selected ? Palette.Gold : Palette.Lavender;
        float width = selected ? 16 : 8;
        b.RoundedRect(4, 4, 196, 196, 30, ring).RoundedRect(4 + width, 4 + width, 196 - width, 196 - width, 30 - width / 2f, UiSkin.Card);
        if (!selected) return;
        GiftArt.Star(b, 26, 174, 18, Palette.Sunny);
        GiftArt.Star(b, 176, 26, 14, Palette.Sunny);
    }));
}
