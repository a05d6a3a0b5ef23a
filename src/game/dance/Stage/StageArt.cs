using System.Numerics;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The little theatre's pictures: the back wall, the wooden stage, the curtains and their valance, the footlights
/// and the crowd's soft silhouettes (painted white, so each spectator's tint gives its colour).
/// </summary>
public static class StageArt
{
    public const float PIXELS_PER_UNIT = 50f;
    public const int SILHOUETTE_KINDS = 3;

    public static readonly Color WallTop = Color.FromHex("#3B2A63");
    public static readonly Color WallBottom = Color.FromHex("#6A4C9C");
    public static readonly Color Board = Color.FromHex("#E9B27E");
    public static readonly Color BoardDark = Color.FromHex("#C98B5A");
    public static readonly Color BoardEdge = Color.FromHex("#A8683E");
    public static readonly Color Drape = Palette.Berry;
    public static readonly Color DrapeFold = Color.FromHex("#B83A62");
    public static readonly Color DrapeLight = Color.FromHex("#F27099");
    public static readonly Color Trim = Palette.Gold;
    public static readonly Color Glow = Palette.Butter;

    /// <summary>The crowd's tint: the wall's deepest plum, soft rather than black.</summary>
    public static readonly Color Crowd = Color.FromHex("#24163F");

    public static Sprite Wall() => PictureCache.Once("StageWall", () =>
        Sprite.Whole(Backdrops.VerticalGradient(32, 256, WallTop, WallBottom, "StageWall"), 256f / 12f));

    /// <summary>The stage's top and its front edge, 26 units wide.</summary>
    public static Sprite Floor() => PictureCache.Once("StageFloor", () =>
        PaintedSprite.Make("StageFloor", 1300, 110, new Vector2(0.5f, 1f), PIXELS_PER_UNIT, b =>
        {
            b.RoundedRect(0, 0, 1300, 110, 0, BoardEdge);
            b.RoundedRect(0, 30, 1300, 110, 0, Board);
            for (int x = 0; x < 1300; x += 90) b.RoundedRect(x, 34, x + 4, 110, 2, BoardDark);
            b.RoundedRect(0, 26, 1300, 36, 4, Trim);
        }));

    /// <summary>One drape, hanging from its top, its inner edge on the right; flipped for the other side.</summary>
    public static Sprite Curtain() => PictureCache.Once("StageCurtain", () =>
        PaintedSprite.Make("StageCurtain", 300, 520, new Vector2(1f, 1f), PIXELS_PER_UNIT, b =>
        {
            b.RoundedRect(0, 0, 300, 520, 0, Drape);
            for (int k = 0; k < 5; k++)
            {
                float x = 25 + k * 62;
                b.Ellipse(x, 260, 11, 300, DrapeFold).Ellipse(x + 24, 260, 7, 300, DrapeLight.WithAlpha(0.7f));
            }
            b.Ellipse(300, 190, 16, 28, Trim).Ellipse(300, 190, 9, 17, Palette.Sunny);
        }));

    /// <summary>The scalloped valance across the top, 26 units wide.</summary>
    public static Sprite Valance() => PictureCache.Once("StageValance", () =>
        PaintedSprite.Make("StageValance", 1300, 90, new Vector2(0.5f, 0f), PIXELS_PER_UNIT, b =>
        {
            // Clear of the top rows, so a filtered edge never wraps the drape onto the scallops' lower edge.
            b.RoundedRect(0, 36, 1300, 86, 0, Drape);
            for (int x = 0; x <= 1300; x += 65) b.Circle(x, 44, 34, Drape);
            b.RoundedRect(0, 70, 1300, 78, 3, Trim);
            for (int x = 32; x <= 1300; x += 65) b.Circle(x, 20, 8, Trim);
        }));

    /// <summary>A footlight: a warm bulb in its soft glow.</summary>
    public static Sprite Footlight() => PictureCache.Once("StageFootlight", () =>
        PaintedSprite.Make("StageFootlight", 64, 64, new Vector2(0.5f, 0.5f), PIXELS_PER_UNIT, b =>
        {
            for (int r = 30; r > 12; r -= 3) b.Circle(32, 32, r, Glow.WithAlpha(0.09f));
            b.Circle(32, 32, 11, Palette.Sunny).Circle(29, 35, 4, Color.White);
        }));

    /// <summary>The warm pool of light the footlights throw on the wall behind the dancers.</summary>
    public static Sprite LightPool() => PictureCache.Once("StageLightPool", () =>
        PaintedSprite.Make("StageLightPool", 400, 260, new Vector2(0.5f, 0.5f), PIXELS_PER_UNIT, b =>
        {
            for (int k = 0; k < 24; k++) b.Ellipse(200, 130, 195 - k * 7.5f, 125 - k * 4.8f, Glow.WithAlpha(0.022f));
        }));

    /// <summary>A spectator's head and shoulders from behind, one of <see cref="SILHOUETTE_KINDS"/> shapes.</summary>
    public static Sprite Silhouette(int kind) => PictureCache.Once("StageSilhouette" + kind, () =>
        PaintedSprite.Make("StageSilhouette" + kind, 120, 130, new Vector2(0.5f, 0f), PIXELS_PER_UNIT, b =>
        {
            Color c = Color.White;
            b.Ellipse(60, 8, 56, 34, c);
            b.Circle(60, 62, 34, c);
            switch (kind % SILHOUETTE_KINDS)
            {
                case 0:
                    b.Ellipse(60, 104, 7, 22, c).Ellipse(34, 90, 9, 15, c, 25f).Ellipse(86, 90, 9, 15, c, -25f);
                    break;
                case 1:
                    b.Circle(44, 94, 14, c).Circle(64, 100, 15, c).Circle(82, 90, 12, c);
                    break;
                default:
                    b.Ellipse(36, 94, 10, 20, c, 20f).Ellipse(84, 94, 10, 20, c, -20f);
                    break;
            }
        }));
}
