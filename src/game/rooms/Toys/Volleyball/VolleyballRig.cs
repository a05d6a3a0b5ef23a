/*
 * Builds two skeletons from plain geometric outlines, one for the net and one for the ball, each
 * with a single animation whose last key looks like its first. The static assets hold the builder
 * methods, which add bones first and then hang shapes on them. What a shape hangs on decides how
 * it moves: the pennants scale about their post tops, and the ball's stripes turn while its
 * highlight does not.
 */
using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A little volleyball net drawn from shapes, with pennants on its posts, and a striped beach ball that spins as it
/// flies.
/// </summary>
public static class VolleyballRig
{
    public const string IDLE = "idle";
    public const string SPIN = "spin";

    public const float NET_LOW = 0.95f;
    public const float NET_HIGH = 1.45f;
    public const float NET_HALF_WIDTH = 0.32f;
    public const int NET_COLUMNS = 4;
    public const float BALL_RADIUS = 0.28f;

    public static SkeletonDataAsset Net { get; } = new("volleyball_net", BuildNet);

    public static SkeletonDataAsset Ball { get; } = new("volleyball_ball", BuildBall);

    private static SkeletonData BuildNet()
    {
        var data = new SkeletonData("volleyball_net");
        BoneData root = Bone(data, "root", null);
        Shadow(data, root, 0.9f);
        var flags = new BoneData[2];
        for (int s = 0; s < 2; s++)
        {
            float x = s == 0 ? -NET_HALF_WIDTH : NET_HALF_WIDTH;
            string side = s == 0 ? "l" : "r";
            Fill(data, "foot_" + side, root, Shapes.Ellipse(new Vector2(x, 0.05f), 0.2f, 0.07f), Palette.Slate);
            Fill(data, "post_" + side, root, Shapes.Capsule(new Vector2(x, 0.05f), new Vector2(x, NET_HIGH + 0.2f), 0.07f), Palette.Violet);
            // The bone sits on the post's top, at height 1.45 + 0.2 = 1.65, and the pennant's
            // points start from (0, 0) there. Scaling the bone therefore stretches the pennant
            // away from the post instead of pulling it off.
            flags[s] = Bone(data, "flag_" + side, root, x, NET_HIGH + 0.2f);
            Fill(data, "flag_" + side, flags[s], new Vector2[] { new(0f, 0f), new(0f, 0.3f), new(0.34f, 0.15f) }, s == 0 ? Palette.Cherry : Palette.Sunny);
        }
        // A coloured mesh with strands both ways, so the net reads against the pale wall and floor.
        Shape(data, "mesh", root, Shapes.RoundedBox(new Vector2(0f, (NET_LOW + NET_HIGH) / 2f), new Vector2(NET_HALF_WIDTH * 2f, NET_HIGH - NET_LOW), 0.04f),
            new ShapeStyle(Palette.Sky.WithAlpha(0.4f), Palette.Cornflower, 0.035f, 0.01f));
        // Three strands split the net's height of 0.5 into quarters, at 1.075, 1.2 and 1.325; the
        // top edge gets the thicker band below instead.
        for (int i = 1; i < 4; i++)
        {
            float y = NET_LOW + (NET_HIGH - NET_LOW) * i / 4f;
            Shape(data, "strand_" + i, root, Shapes.Capsule(new Vector2(-NET_HALF_WIDTH, y), new Vector2(NET_HALF_WIDTH, y), 0.022f), ShapeStyle.Flat(Palette.Cornflower));
        }
        // Starts at 1 and stops before NET_COLUMNS, because the outer edges already have the mesh
        // outline and the posts: four columns need three strands, at x = -0.16, 0 and 0.16.
        for (int i = 1; i < NET_COLUMNS; i++)
        {
            float x = -NET_HALF_WIDTH + 2f * NET_HALF_WIDTH * i / NET_COLUMNS;
            Shape(data, "strand_v" + i, root, Shapes.Capsule(new Vector2(x, NET_LOW), new Vector2(x, NET_HIGH), 0.022f), ShapeStyle.Flat(Palette.Cornflower));
        }
        Fill(data, "band", root, Shapes.Capsule(new Vector2(-NET_HALF_WIDTH, NET_HIGH), new Vector2(NET_HALF_WIDTH, NET_HIGH), 0.05f), Palette.Cornflower);
        // The length must match the last key at 1.6, which repeats the first scale so the flutter
        // can loop without a jump. Halfway, each pennant is narrowed to 0.8 and stretched to 1.05
        // in height.
        Animation idle = data.AddAnimation(IDLE, 1.6f);
        foreach (BoneData flag in flags)
            idle.Scale(flag).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.8f, new Vector2(0.8f, 1.05f), KeyCurve.Smooth).Key(1.6f, Vector2.One);
        return data;
    }

    private static SkeletonData BuildBall()
    {
        var data = new SkeletonData("volleyball_ball");
        BoneData root = Bone(data, "root", null);
        // Whatever turns with the ball hangs on this bone. The shine hangs on the root instead, so
        // the light seems to stay at the upper left while the stripes pass under it.
        BoneData spin = Bone(data, "spin", root);
        float r = BALL_RADIUS;
        Fill(data, "ball", spin, Shapes.Ellipse(Vector2.Zero, r, r), Palette.Snow);
        Color[] stripes = { Palette.Cherry, Palette.Sunny, Palette.Sky };
        for (int i = 0; i < stripes.Length; i++)
            Shape(data, "stripe_" + i, spin, Lens(i * 120f, r), ShapeStyle.Flat(stripes[i]));
        Fill(data, "cap", spin, Shapes.Ellipse(Vector2.Zero, r * 0.18f, r * 0.18f, 12), Palette.Snow);
        Shine(data, "shine", root, new Vector2(-r * 0.4f, r * 0.45f), r * 0.2f, r * 0.14f);
        Animation spinning = data.AddAnimation(SPIN, 0.8f);
        // A full turn of -360 degrees looks the same as 0, so the loop has no visible seam, and
        // the two equal halves keep the speed even.
        spinning.Rotate(spin).Key(0f, 0f).Key(0.4f, -180f).Key(0.8f, -360f);
        return data;
    }

    /// <summary>A curved stripe from the ball's middle to its edge, turned by <paramref name="degrees"/>.</summary>
    private static Vector2[] Lens(float degrees, float r)
    {
        // The ellipse is centred half a radius up with a half-height of half a radius, so it
        // reaches from the ball's middle to its edge. Each point is then rotated counter-clockwise
        // about the middle: at 90 degrees the outer tip (0, r) lands on (-r, 0). The stripes use
        // 0, 120 and 240 degrees.
        Vector2[] lens = Shapes.Ellipse(new Vector2(0f, r * 0.5f), r * 0.24f, r * 0.5f, 14);
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        for (int i = 0; i < lens.Length; i++) lens[i] = new Vector2(lens[i].X * cos - lens[i].Y * sin, lens[i].X * sin + lens[i].Y * cos);
        return lens;
    }
}
