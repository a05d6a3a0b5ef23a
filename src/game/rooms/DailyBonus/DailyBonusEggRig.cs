using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The daily bonus egg: a rainbow egg in seven shell pieces, stacked in bands from the bottom cup to the top cap.
/// Behind it a pale ghost of the whole egg shows where the missing pieces belong. The first visit pops the egg in
/// and shatters it; each claim glues one piece back, bottom first; the last claim smooths the seams away and the
/// finished egg bounces with sparkles.
/// </summary>
public static class DailyBonusEggRig
{
    public const string NAME = "daily_bonus_egg";
    public const string APPEAR_AND_SHATTER = "appear_and_shatter";
    public const string PART_APPEAR = "part_appear_";
    public const string COMPLETE_BIND = "complete_bind";
    public const string NO_CRACKS = "no_cracks";
    public const int PIECES = 7;

    public const float HALF_WIDTH = 1f;
    public const float HALF_HEIGHT = 1.3f;
    private const float TOOTH = 0.07f;
    private const int GRID = 12;
    private const float OUTLINE = 0.035f;
    private const float SOFT = 0.02f;

    private static readonly float[] Cuts = { -HALF_HEIGHT, -0.72f, -0.18f, 0.36f, 0.82f, HALF_HEIGHT };
    /// <summary>The bonus egg's colour bands, top to bottom; its icon is painted in the same.</summary>
    public static readonly Color[] BANDS = { Palette.Lavender, Palette.Sky, Palette.Mint, Palette.Butter, Palette.Rose };

    /// <summary>Piece by piece: its band and the grid columns it spans (a band split in two shares a jagged seam).</summary>
    private static readonly (int Band, int From, int To)[] Layout =
    {
        (0, 0, GRID), (1, 0, 5), (1, 5, GRID), (2, 0, 7), (2, 7, GRID), (3, 0, GRID), (4, 0, GRID),
    };

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    /// <summary>The animation that glues piece <paramref name="part"/> (1 to 7) back on.</summary>
    public static string PartAppear(int part) => PART_APPEAR + part;

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0f;
        BoneData root = data.AddBone("root");
        BoneData egg = data.AddBone("egg", root);
        Skin skin = data.DefaultSkin;
        Add(data, skin, "ghost", egg, new ShapeAttachment("ghost", Outline(), new ShapeStyle(Palette.Snow.WithAlpha(0.8f), Palette.InkSoft.WithAlpha(0.6f), OUTLINE, SOFT)));

        var bones = new BoneData[PIECES];
        var centres = new Vector2[PIECES];
        var pieceSlots = new List<SlotData>[PIECES];
        var polygons = new Vector2[PIECES][];
        for (int i = 0; i < PIECES; i++)
        {
            polygons[i] = Piece(Layout[i].Band, Layout[i].From, Layout[i].To);
            centres[i] = Centre(polygons[i]);
            bones[i] = data.AddBone("piece" + (i + 1), egg);
            Color band = BANDS[Layout[i].Band];
            pieceSlots[i] = new List<SlotData>
            {
                Add(data, skin, "piece" + (i + 1), bones[i], new ShapeAttachment("piece" + (i + 1), polygons[i], new ShapeStyle(band, Palette.Ink, OUTLINE, SOFT))),
                Add(data, skin, "spot" + (i + 1), bones[i], Spot(i, centres[i])),
            };
        }
        var whole = new List<SlotData>();
        for (int i = 0; i < PIECES; i++)
            whole.Add(Add(data, skin, "whole" + (i + 1), egg, new ShapeAttachment("whole" + (i + 1), polygons[i], ShapeStyle.Flat(BANDS[Layout[i].Band]))));
        for (int i = 0; i < PIECES; i++) whole.Add(Add(data, skin, "whole_spot" + (i + 1), egg, Spot(i, centres[i])));
        whole.Add(Add(data, skin, "rim", egg, new ShapeAttachment("rim", Outline(), new ShapeStyle(Color.Clear, Palette.Ink, OUTLINE, SOFT))));
        whole.Add(Add(data, skin, "shine", egg, new ShapeAttachment("shine", Shapes.Ellipse(new Vector2(-0.42f, 0.55f), 0.16f, 0.34f), ShapeStyle.Flat(Color.White.WithAlpha(0.7f)))));

        BoneData pop = data.AddBone("pop", egg);
        SlotData popSlot = Add(data, skin, "pop", pop, new ShapeAttachment("pop", Shapes.Blob(Vector2.Zero, 0.42f, 0.35f, 5), new ShapeStyle(Color.White.WithAlpha(0.8f), Palette.Sunny, 0.06f, 0.05f)));
        var sparkles = new BoneData[4];
        Vector2[] sparkleAt = { new(-1.35f, 0.9f), new(1.3f, 1.2f), new(1.45f, -0.35f), new(-1.4f, -0.6f) };
        Color[] sparkleColours = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Palette.Lavender };
        for (int i = 0; i < sparkles.Length; i++)
        {
            sparkles[i] = data.AddBone("sparkle" + i, root);
            sparkles[i].X = sparkleAt[i].X;
            sparkles[i].Y = sparkleAt[i].Y;
            Add(data, skin, "sparkle" + i, sparkles[i], new ShapeAttachment("sparkle" + i, Star(0.26f), new ShapeStyle(sparkleColours[i], Color.White, 0.04f, 0.03f)));
        }
        DailyBonusEggMoves.AddAll(data, new DailyBonusEggParts(egg, bones, centres, pieceSlots, whole, pop, popSlot, sparkles));
        return data;
    }

    private static SlotData Add(SkeletonData data, Skin skin, string name, BoneData bone, Attachment attachment)
    {
        SlotData slot = data.AddSlot(name, bone, attachment.Name);
        skin.SetAttachment(slot, attachment.Name, attachment);
        return slot;
    }

    /// <summary>Half the egg's width at height <paramref name="y"/>: round at the bottom, a little narrower at the top.</summary>
    private static float HalfWidth(float y)
    {
        float t = Math.Clamp(y / HALF_HEIGHT, -1f, 1f);
        return HALF_WIDTH * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) * (1f - 0.12f * t);
    }

    private static Vector2[] Outline()
    {
        var points = new Vector2[48];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            float y = -MathF.Cos(a) * HALF_HEIGHT;
            points[i] = new Vector2(MathF.Sin(a) >= 0f ? HalfWidth(y) : -HalfWidth(y), y);
        }
        return points;
    }

    // A seam's point in grid column k: the jagged teeth alternate up and down, flat at the egg's tips.
    private static Vector2 SeamPoint(int cut, int k)
    {
        float y = Cuts[cut];
        if (cut > 0 && cut < Cuts.Length - 1) y += k % 2 == 0 ? -TOOTH : TOOTH;
        float f = -1f + 2f * k / GRID;
        return new Vector2(f * HalfWidth(y), y);
    }

    // The upright seam between two halves of a band, zigzagging a little sideways.
    private static IEnumerable<Vector2> SplitSeam(int band, int k, bool upward)
    {
        Vector2 low = SeamPoint(band, k), high = SeamPoint(band + 1, k);
        const int STEPS = 4;
        for (int s = 0; s <= STEPS; s++)
        {
            int j = upward ? s : STEPS - s;
            float y = low.Y + (high.Y - low.Y) * j / STEPS;
            float f = -1f + 2f * k / GRID + (j == 0 || j == STEPS ? 0f : j % 2 == 0 ? -0.06f : 0.06f);
            yield return new Vector2(f * HalfWidth(y), y);
        }
    }

    private static IEnumerable<Vector2> Side(float fromY, float toY, float sign)
    {
        const int STEPS = 8;
        for (int s = 0; s <= STEPS; s++)
        {
            float y = fromY + (toY - fromY) * s / STEPS;
            yield return new Vector2(sign * HalfWidth(y), y);
        }
    }

    private static Vector2[] Piece(int band, int from, int to)
    {
        var points = new List<Vector2>();
        for (int k = from; k <= to; k++) points.Add(SeamPoint(band, k));
        points.AddRange(to == GRID ? Side(SeamPoint(band, GRID).Y, SeamPoint(band + 1, GRID).Y, 1f) : SplitSeam(band, to, true));
        for (int k = to; k >= from; k--) points.Add(SeamPoint(band + 1, k));
        points.AddRange(from == 0 ? Side(SeamPoint(band + 1, 0).Y, SeamPoint(band, 0).Y, -1f) : SplitSeam(band, from, false));
        return points.ToArray();
    }

    private static Vector2 Centre(Vector2[] polygon)
    {
        Vector2 min = polygon[0], max = polygon[0];
        foreach (Vector2 p in polygon)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min + max) / 2f;
    }

    private static ShapeAttachment Spot(int piece, Vector2 centre)
    {
        float size = piece == 0 || piece == PIECES - 1 ? 0.09f : 0.11f;
        Vector2 at = centre + new Vector2(piece % 2 == 0 ? 0.12f : -0.1f, 0.02f);
        return new ShapeAttachment("spot" + (piece + 1), Shapes.Blob(at, size, 0.12f, 5, piece), ShapeStyle.Flat(Color.White.WithAlpha(0.6f)));
    }

    private static Vector2[] Star(float radius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length + MathF.PI / 2f;
            float r = i % 2 == 0 ? radius : radius * 0.42f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }
}
