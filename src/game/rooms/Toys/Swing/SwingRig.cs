/*
 * Builds the swing as two separate skeletons, so that the seat can turn while the frame stands
 * still. The frame is measured up from the floor, while the seat's origin is its hanging point and
 * its shapes are measured down from there. The two fit when the seat's origin sits at
 * PIVOT_HEIGHT; the seat's top is then 3.25 - 2.27 = 0.98 above the floor.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A swing set: a coral top bar on two sunny A-frames with a row of pennants, and a bubblegum seat on two ropes.</summary>
public static class SwingRig
{
    public const string FRAME = "swing_frame";
    public const string SEAT = "swing_seat";

    /// <summary>Where the seat hangs from, above the floor.</summary>
    public const float PIVOT_HEIGHT = 3.25f;

    /// <summary>The seat's top, below the pivot.</summary>
    public const float SEAT_DROP = 2.27f;

    public static SkeletonDataAsset Frame { get; } = new(FRAME, BuildFrame);

    public static SkeletonDataAsset Seat { get; } = new(SEAT, BuildSeat);

    private static SkeletonData BuildFrame()
    {
        var data = new SkeletonData(FRAME);
        BoneData root = data.AddBone("root");
        ToyArt.Shadow(data, root, 1.9f);
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 top = new(1.25f * side, PIVOT_HEIGHT);
            ToyArt.Shape(data, "legOut" + side, root, ToyArt.Post(new Vector2(1.65f * side, 0.02f), top, 0.17f), ToyArt.Paint(Palette.Sunny));
            ToyArt.Shape(data, "legIn" + side, root, ToyArt.Post(new Vector2(0.85f * side, 0.02f), top, 0.17f), ToyArt.Paint(Palette.Sunny));
            // At height 0.9 the legs have leaned in to about x = 1.54 and 0.96, so the brace's
            // ends fall close to their middle lines.
            ToyArt.Shape(data, "brace" + side, root, ToyArt.Post(new Vector2(1.52f * side, 0.9f), new Vector2(0.98f * side, 0.9f), 0.1f), ToyArt.Paint(Palette.Tangerine));
        }
        ToyArt.Shape(data, "bar", root, ToyArt.Post(new Vector2(-1.45f, PIVOT_HEIGHT), new Vector2(1.45f, PIVOT_HEIGHT), 0.22f), ToyArt.Paint(Palette.Coral));
        Color[] flags = { Palette.Bubblegum, Palette.Aqua, Palette.Sunny, Palette.Leaf, Palette.Lavender, Palette.Bubblegum, Palette.Aqua };
        for (int i = 0; i < flags.Length; i++)
        {
            float x = -0.95f + i * 0.32f;
            // Leaves room around the ropes at x = ±0.42: i = 2 (x = -0.31) and i = 4 (x = 0.33)
            // are skipped, so five of the seven colours show.
            if (System.MathF.Abs(x) > 0.3f && System.MathF.Abs(x) < 0.55f) continue;
            var flag = new[] { new Vector2(x - 0.11f, PIVOT_HEIGHT - 0.08f), new Vector2(x + 0.11f, PIVOT_HEIGHT - 0.08f), new Vector2(x, PIVOT_HEIGHT - 0.36f) };
            ToyArt.Shape(data, "flag" + i, root, flag, ToyArt.Paint(flags[i]));
        }
        return data;
    }

    private static SkeletonData BuildSeat()
    {
        var data = new SkeletonData(SEAT);
        BoneData root = data.AddBone("root");
        foreach (float x in new[] { -0.42f, 0.42f })
        {
            // The rope ends 0.05 below the seat's top, so it runs into the seat without a gap.
            ToyArt.Shape(data, "rope" + x, root, ToyArt.Post(new Vector2(x, 0f), new Vector2(x, -SEAT_DROP - 0.05f), 0.06f), ToyArt.Paint(Palette.Ginger));
            ToyArt.Shape(data, "ring" + x, root, Shapes.Ellipse(new Vector2(x, 0f), 0.07f, 0.07f), ToyArt.Paint(Palette.Silver));
        }
        // The centre lies half of the 0.18 thickness below the top, which puts the top at
        // -SEAT_DROP.
        ToyArt.Shape(data, "seat", root, Shapes.RoundedBox(new Vector2(0f, -SEAT_DROP - 0.09f), new Vector2(1.15f, 0.18f), 0.08f), ToyArt.Paint(Palette.Bubblegum));
        ToyArt.Shape(data, "seatShine", root, Shapes.Capsule(new Vector2(-0.4f, -SEAT_DROP - 0.05f), new Vector2(0.4f, -SEAT_DROP - 0.05f), 0.025f), ToyArt.Flat(Palette.Snow.WithAlpha(0.7f)));
        return data;
    }
}
