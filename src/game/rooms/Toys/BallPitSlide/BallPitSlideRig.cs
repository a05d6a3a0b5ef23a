using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A slide into a pool of balls: a leafy ladder up to a violet deck with a waving flag, a tangerine chute that curves
/// down to a round sky-blue pool. The back (ladder, chute and the pool's far rim) draws behind the balls; the pool's
/// smiling front wall, heaped with balls over its rim, draws before the rider and hides its legs.
/// </summary>
public static class BallPitSlideRig
{
    public const string BACK = "ball_pit_slide_back";
    public const string FRONT = "ball_pit_slide_front";
    public const string IDLE = "idle";

    /// <summary>The pool: its middle across, half its width, the height of its rim and the depth of the rim's ellipse.</summary>
    public const float POOL_X = 0.45f;
    public const float POOL_RX = 1.45f;
    public const float RIM_Y = 0.95f;
    public const float RIM_RY = 0.24f;
    private const float FOOT_Y = 0.24f;

    /// <summary>Where the rider stands in the pool's middle.</summary>
    public static readonly Vector2 POOL_SNAP = new(POOL_X, 0.28f);

    /// <summary>The middle of the ladder's foot.</summary>
    public const float LADDER_X = -1.53f;

    private const float CHUTE_TOP_X = -0.88f;
    private const float CHUTE_LENGTH = 1.18f;
    private const float CHUTE_BOTTOM_Y = 1.16f;
    private const float CHUTE_DROP = 1.36f;
    private const float CHUTE_WIDTH = 0.3f;
    private const float DECK_Y = 2.5f;
    private const float FLAG_X = -1.5f;

    /// <summary>The rider sits this far above the chute's middle line.</summary>
    public const float SEAT_HEIGHT = 0.12f;

    /// <summary>Part of the ride spent on the chute; the rest is the little hop off its lip into the pool.</summary>
    public const float CHUTE_SHARE = 0.8f;

    public const float HOP_HEIGHT = 0.3f;

    /// <summary>The rider leans back into the chute by this share of its slope, so it slides seated rather than diving.</summary>
    public const float LEAN = 0.6f;

    public static readonly Color[] BallColours = BallPitArt.BallColours;

    private static readonly Color pool = Palette.Sky;
    private static readonly Color poolInside = CreaturePart.Darker(Palette.Cornflower, 0.25f);

    public static SkeletonDataAsset Back { get; } = new(BACK, BuildBack);

    public static SkeletonDataAsset Front { get; } = new(FRONT, BuildFront);

    /// <summary>The chute's middle line from the deck (t = 0) to its lip over the pool (t = 1): level at both ends, steep between.</summary>
    public static Vector2 Chute(float t)
    {
        float level = 1f - 3f * t * t + 2f * t * t * t;
        return new Vector2(CHUTE_TOP_X + CHUTE_LENGTH * t, CHUTE_BOTTOM_Y + CHUTE_DROP * level);
    }

    /// <summary>Where the rider is at <paramref name="u"/> of the ride (0 on the deck, 1 in the pool's middle) and how it leans, in degrees.</summary>
    public static (Vector2 Seat, float Degrees) Ride(float u)
    {
        if (u < CHUTE_SHARE)
        {
            float t = u / CHUTE_SHARE;
            Vector2 ahead = Chute(Math.Min(1f, t + 0.01f)) - Chute(Math.Max(0f, t - 0.01f));
            return (Chute(t) + new Vector2(0f, SEAT_HEIGHT), LEAN * MathF.Atan2(ahead.Y, ahead.X) * 180f / MathF.PI);
        }
        float s = (u - CHUTE_SHARE) / (1f - CHUTE_SHARE);
        Vector2 lip = Chute(1f) + new Vector2(0f, SEAT_HEIGHT);
        return (Vector2.Lerp(lip, POOL_SNAP, s) + new Vector2(0f, HOP_HEIGHT * MathF.Sin(MathF.PI * s)), 0f);
    }

    /// <summary>The pool's rim at <paramref name="angle"/> radians: 0 right, π/2 the far side, 3π/2 the near side.</summary>
    private static Vector2 Rim(float angle) => new(POOL_X + MathF.Cos(angle) * POOL_RX, RIM_Y + MathF.Sin(angle) * RIM_RY);

    private static SkeletonData BuildBack()
    {
        var data = new SkeletonData(BACK);
        BoneData root = Bone(data, "root", null);
        BoneData flag = Bone(data, "flag", root, FLAG_X, DECK_Y + 0.82f);
        Shadow(data, root, 2.05f, 0.05f);

        Fill(data, "pole", root, ToyArt.Post(new Vector2(FLAG_X, DECK_Y), new Vector2(FLAG_X, DECK_Y + 0.87f), 0.07f), Palette.Silver);
        Fill(data, "flag", flag, new[] { new Vector2(0f, 0.05f), new Vector2(0.5f, -0.1f), new Vector2(0f, -0.28f) }, Palette.Cherry);
        Shape(data, "flagStar", flag, ToyArt.Star(new Vector2(0.15f, -0.11f), 0.06f), ToyArt.Flat(Palette.Sunny));

        Ladder(data, root);
        Fill(data, "post", root, ToyArt.Post(new Vector2(Chute(0.5f).X, 0.03f), new Vector2(Chute(0.5f).X, Chute(0.5f).Y - 0.1f), 0.13f), Palette.Sunny);
        Fill(data, "deck", root, Shapes.RoundedBox(new Vector2(-1.24f, DECK_Y), new Vector2(0.76f, 0.2f), 0.08f), Palette.Violet);
        Shine(data, "deckShine", root, new Vector2(-1.4f, DECK_Y + 0.04f), 0.18f, 0.03f);
        Fill(data, "arch", root, ToyArt.Band(t => new Vector2(FLAG_X + 0.56f * t, DECK_Y + 0.1f + 0.4f * MathF.Sin(t * MathF.PI)), 0.09f, 16), Palette.Lavender);

        Fill(data, "poolInside", root, Shapes.Ellipse(new Vector2(POOL_X, RIM_Y), POOL_RX, RIM_RY, 32), poolInside);
        Fill(data, "rimFar", root, ToyArt.Band(t => Rim(MathF.PI * t), 0.12f, 20), Palette.Snow);

        Fill(data, "chuteSide", root, ToyArt.Band(t => Chute(t) - new Vector2(0f, 0.08f), CHUTE_WIDTH, 28), CreaturePart.Darker(Palette.Tangerine, 0.2f));
        Fill(data, "chute", root, ToyArt.Band(Chute, CHUTE_WIDTH, 28), Palette.Tangerine);
        Shape(data, "chuteShine", root, ToyArt.Band(t => Chute(0.04f + t * 0.9f) + new Vector2(0f, 0.07f), 0.07f, 24), ToyArt.Flat(Palette.Snow.WithAlpha(0.7f)));
        for (int i = 0; i < 3; i++)
            Shape(data, "chuteStar" + i, root, ToyArt.Star(Chute(0.2f + i * 0.3f) - new Vector2(0f, 0.09f), 0.055f), ToyArt.Flat(Palette.Sunny));

        Animation idle = data.AddAnimation(IDLE, 2.4f);
        idle.Rotate(flag).Key(0f, -6f, KeyCurve.Smooth).Key(1.2f, 7f, KeyCurve.Smooth).Key(2.4f, -6f);
        idle.Scale(flag).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.6f, new Vector2(0.9f, 1.05f), KeyCurve.Smooth).Key(1.2f, Vector2.One, KeyCurve.Smooth)
            .Key(1.8f, new Vector2(1.05f, 0.95f), KeyCurve.Smooth).Key(2.4f, Vector2.One);
        return data;
    }

    private static void Ladder(SkeletonData data, BoneData root)
    {
        Vector2 backFoot = new(-1.78f, 0.03f), backTop = new(FLAG_X, DECK_Y), frontFoot = new(-1.28f, 0.03f), frontTop = new(-1f, DECK_Y);
        Fill(data, "railBack", root, ToyArt.Post(backFoot, backTop, 0.13f), Palette.Leaf);
        for (int i = 0; i < 5; i++)
        {
            float f = (0.4f + i * 0.44f) / DECK_Y;
            Fill(data, "rung" + i, root, ToyArt.Post(Vector2.Lerp(backFoot, backTop, f), Vector2.Lerp(frontFoot, frontTop, f), 0.09f), Palette.Sunny);
        }
        Fill(data, "railFront", root, ToyArt.Post(frontFoot, frontTop, 0.13f), Palette.Leaf);
    }

    private static SkeletonData BuildFront()
    {
        var data = new SkeletonData(FRONT);
        BoneData root = Bone(data, "root", null);
        BoneData tub = Bone(data, "tub", root, POOL_X, 0f);
        BoneData heap = Bone(data, "heap", tub);

        Fill(data, "wall", tub, Wall(), pool);
        Fill(data, "stripe", tub, Band(RIM_Y - 0.22f, RIM_Y - 0.12f), CreaturePart.Lighter(pool, 0.5f));
        for (int i = 0; i < 4; i++)
        {
            float x = (i - 1.5f) * 0.75f;
            Shape(data, "dot" + i, tub, Shapes.Ellipse(new Vector2(x, RIM_Y - 0.17f - Dip(x)), 0.06f, 0.05f, 10), ToyArt.Flat(BallColours[i * 2 % BallColours.Length]));
        }
        Shape(data, "rimNear", tub, ToyArt.Band(t => Rim(MathF.PI * (1f + t)) - new Vector2(POOL_X, 0f), 0.14f, 24), Paint(Palette.Snow));
        for (int i = 0; i < 15; i++)
        {
            float a = MathF.PI * (1.05f + i * 0.9f / 14f);
            Vector2 at = Rim(a) - new Vector2(POOL_X, 0f) + new Vector2(0f, 0.05f + (i % 3) * 0.035f);
            Ball(data, "heap" + i, heap, at, 0.13f, BallColours[(i * 5 + 2) % BallColours.Length]);
        }
        (SlotData, SlotData) eyes = Face(data, "face", tub, new Vector2(0f, 0.33f), 1.5f);
        Shine(data, "wallShine", tub, new Vector2(-POOL_RX * 0.7f, 0.62f), 0.1f, 0.14f);

        Animation idle = data.AddAnimation(IDLE, 3f);
        idle.Scale(tub).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.5f, new Vector2(1.012f, 0.985f), KeyCurve.Smooth).Key(3f, Vector2.One);
        idle.Translate(heap).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.75f, new Vector2(0f, 0.02f), KeyCurve.Smooth).Key(1.5f, Vector2.Zero, KeyCurve.Smooth)
            .Key(2.25f, new Vector2(0f, 0.015f), KeyCurve.Smooth).Key(3f, Vector2.Zero);
        Blink(idle, eyes, 2.2f);
        return data;
    }

    /// <summary>The near wall of the round pool: between the near half of the rim and the near half of its foot.</summary>
    private static Vector2[] Wall() => Band(FOOT_Y, RIM_Y);

    /// <summary>The strip of the pool's near wall between two heights, curved like the rim.</summary>
    private static Vector2[] Band(float from, float to)
    {
        const int steps = 24;
        var points = new Vector2[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * (1f + i / (float)steps);
            float x = MathF.Cos(a) * POOL_RX;
            points[i] = new Vector2(x, to - Dip(x));
            points[points.Length - 1 - i] = new Vector2(x, from - Dip(x));
        }
        return points;
    }

    /// <summary>How far below its ends the near half of the rim lies at <paramref name="x"/> from the pool's middle.</summary>
    private static float Dip(float x) => RIM_RY * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (POOL_RX * POOL_RX)));

    private static void Ball(SkeletonData data, string name, BoneData bone, Vector2 at, float r, Color colour)
    {
        Fill(data, name, bone, Shapes.Ellipse(at, r, r, 16), colour);
        Shape(data, name + "Shine", bone, Shapes.Ellipse(at + new Vector2(-r * 0.35f, r * 0.35f), r * 0.3f, r * 0.2f, 8), ToyArt.Flat(Color.White.WithAlpha(0.75f)));
    }
}
